namespace Brask.Views.PaymentShop;

/// <summary>The two-tone fill that a tile's background takes, from top to bottom.</summary>
public sealed record TileGradient(Color Top, Color Bottom)
{
    public void ApplyTo(Shape shape)
    {
        shape.Fill = Top;
        shape.FillEnd = Bottom;
    }

    /// <summary>A white picture, such as rays behind a prize, in a light version of the gradient's colour.</summary>
    public void ApplyTo(Image image) => image.Color = Top.Shaded(1.8f).WithAlpha(0.45f);
}

namespace Brask.Shared.CustomUi;

/// <summary>Shows a <see cref="CurvedText"/> whose ellipse is centred on the lower edge of its rect.</summary>
public sealed class CurvedUiText : UiComponent
{
    /// <summary>Keeps the letters sharp in a window that is larger than the design size.</summary>
    private const float PixelsPerUnit = 2;

    public required CurvedText curvedText;
    public required TextureImage image;

    public void SetData(
        string text,
        Color color,
        Vector2 curveRadius,
        float curvePortion,
        float scaling,
        float textDensity
    )
    {
        curvedText.SetData(text, color, curveRadius, curvePortion, scaling, textDensity);
        Repaint();
    }

    protected override void OnEnabled() => Repaint();

    protected override void OnResized() => Repaint();

    private void Repaint()
    {
        var (width, height) = ((int)(Node.Size.X * PixelsPerUnit), (int)(Node.Size.Y * PixelsPerUnit));
        if (!IsRunning || width <= 0 || height <= 0)
        {
            return;
        }

        var texture = Texture.Painted(
            width,
            height,
            painter =>
                painter.Placed(
                    new Vector2(width / 2f, height),
                    0,
                    new Vector2(PixelsPerUnit),
                    () => curvedText.Draw(painter, Vector2.Zero)
                )
        );
        image.Texture = texture;
        texture.ReleaseWhenUnused();
    }
}

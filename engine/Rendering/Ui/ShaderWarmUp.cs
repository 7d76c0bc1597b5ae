namespace Brask.Engine;

/// <summary>
/// Skia compiles a shader the first time it needs it, which would stall the first screen that uses it. So the first
/// frames, while the game is loading anyway, each draw one sample and then clear it away.
/// </summary>
/// <remarks>
/// A software driver also makes its code for the smaller levels of a picture that a camera rendered, the first time
/// such a picture is drawn, and makes it apart for sides that are powers of two and sides that are not: a portrait or
/// a figure would pay that in the first frame that shows it. So two tiny rendered pictures of those kinds are drawn too.
/// </remarks>
internal sealed class ShaderWarmUp(GpuDevice device)
{
    private const float SampleSize = 96;

    /// <summary>Sides of rendered pictures: a power of two, and not.</summary>
    private static readonly int[] RenderedSides = [8, 12];

    private readonly IEnumerator<UiNode> _samples = Samples().GetEnumerator();

    public void DrawNext(CanvasDrawer canvases, RenderTarget screen)
    {
        if (_samples.MoveNext())
        {
            var sample = _samples.Current.Size(SampleSize);
            sample.Position = new Vector3(SampleSize, SampleSize, 0);
            var rendered = sample.Find<TextureImage>()?.Texture as RenderTexture;
            if (rendered is not null)
            {
                // As a camera leaves it: drawn into, its smaller levels to be made when it is next drawn.
                device.BeginRawDrawing(screen);
                device.TargetOf(rendered);
                device.EndRawDrawing();
            }
            canvases.Draw(sample, Viewpoint.Overlay(screen), screen);
            rendered?.Release();
        }
    }

    private static IEnumerable<UiNode> Samples()
    {
        const float Radius = 12;
        var faded = Color.Grey.WithAlpha(0.5f);
        var sprite = new Sprite(Texture.White);
        Func<Graphic>[] graphics =
        [
            () => new Shape { CornerRadius = Radius, EdgeWidth = 2 },
            () =>
                new Shape
                {
                    CornerRadius = Radius,
                    FillEnd = Color.Grey,
                    Shadow = new Shadow(faded, Vector2.Zero, Radius),
                },
            () => new Shape { FillEnd = Color.Clear },
            () => new Shape { CornerRadius = Shape.Round, EdgeWidth = 2 },
            () => new Label { Text = "<u>Aa</u>" },
            () => new Label { Text = "Aa", Gradient = new TextGradient(Color.White, Color.Grey) },
            () => new Image { Sprite = sprite },
            () => new Image { Sprite = sprite, Color = faded },
            () => new Image { Sprite = sprite, Effect = new Greyscale() },
            () =>
                new Image
                {
                    Sprite = sprite,
                    Mode = ImageMode.Filled,
                    FillAmount = 0.5f,
                },
        ];
        // First, since a start draws its first portrait within a few frames.
        foreach (var side in RenderedSides)
        {
            yield return Ui.Draw(new TextureImage { Texture = new RenderTexture(side, side) });
        }
        foreach (var make in graphics)
        {
            yield return Ui.Draw(make());
            yield return Ui.Draw(make()).With(new Shine { Progress = 0.5f });
            yield return Ui.Box(faded, Radius).With(new SpriteMask()).Containing(Ui.Draw(make()));
        }
        // A circle turned in the plane of the screen, as a badge that wiggles: its shaded fill and its edge each take
        // a program of their own once the circle is no longer upright.
        var turned = Ui.Draw(
            new Shape
            {
                CornerRadius = Shape.Round,
                FillEnd = Color.Grey,
                EdgeWidth = 2,
            }
        );
        turned.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
        yield return turned;
    }
}

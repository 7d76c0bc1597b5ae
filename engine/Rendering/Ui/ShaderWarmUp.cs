using System.Diagnostics;

namespace Brask.Engine;

/// <summary>
/// Skia compiles a shader the first time it needs it, which would stall the first screen that uses it. So the first
/// frames, while the game is loading anyway, draw samples and then clear them away.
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

    /// <summary>Shadows' blurs, spanning the kernels that Skia has apart before it blurs a smaller copy instead.</summary>
    private static readonly float[] ShadowBlurs = [2, 3, 4, 5, 6, 8, 10, 16, 24];

    /// <summary>How long the samples of one frame may take, compiling included, before the next waits for the next frame.</summary>
    private static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(4);

    private readonly IEnumerator<UiNode> _samples = Samples().GetEnumerator();

    public void DrawNext(CanvasDrawer canvases, RenderTarget screen)
    {
        // Most samples find their programs made by an earlier one and cost next to nothing, so a frame draws on
        // until one has had to compile.
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < FrameBudget)
        {
            if (!_samples.MoveNext())
            {
                return;
            }
            Draw(_samples.Current, canvases, screen);
            device.Skia.Flush();
        }
    }

    private void Draw(UiNode next, CanvasDrawer canvases, RenderTarget screen)
    {
        var sample = next.Size(SampleSize);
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

    private static IEnumerable<UiNode> Samples()
    {
        const float Radius = 12;
        var faded = Color.Grey.WithAlpha(0.5f);
        var sprite = new Sprite(Texture.White);
        var sliced = new Sprite(Texture.White) { Border = new SpriteBorder(0.25f) };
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
            () => new Image { Sprite = sprite, Color = Color.Grey },
            () => new Image { Sprite = sprite, Effect = new Greyscale() },
            () => new Image { Sprite = sliced, Mode = ImageMode.Sliced },
            () =>
                new Image
                {
                    Sprite = sliced,
                    Mode = ImageMode.Sliced,
                    Color = faded,
                },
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
        // Skia's programs also differ with what it knows of a draw's place: in perspective, as the world's canvases
        // are drawn; off the pixel grid, where edges are smoothed; and in a rounded clip that a rect clip cuts through,
        // as a rounded card scrolled part way out of a list. A sample draws a graphic in each of these at once.
        foreach (var make in graphics)
        {
            yield return Ui.Node(
                "Placed",
                Turned(Ui.Draw(make())),
                Turned(Ui.Draw(make()).With(new Shine { Progress = 0.5f })).Offset(SampleSize, 0),
                OffGrid(Ui.Box(faded, Radius).With(new SpriteMask()).Containing(Ui.Draw(make())))
                    .Offset(2 * SampleSize, 0),
                Ui.Node(
                        "Cut",
                        Ui.Box(faded, Radius).With(new SpriteMask()).Containing(Ui.Draw(make())).Offset(0, 2 * Radius)
                    )
                    .With(new RectMask())
                    .Offset(3 * SampleSize, 0),
                Ui.Draw(make()).With(new GroupFader { Alpha = 0.5f }).Offset(4 * SampleSize, 0)
            );
        }
        // A bar's tinted fill part way along its rounded groove, whose ends are smoothed, and the faded band at the foot
        // of a card's window, which the window's corners cut.
        yield return Ui.Node(
            "Window",
            Ui.Box(faded, 4)
                .With(new SpriteMask())
                .Containing(
                    Ui.Draw(
                        new Image
                        {
                            Sprite = sprite,
                            Color = Color.Grey,
                            Mode = ImageMode.Filled,
                            FillAmount = 0.3f,
                        }
                    )
                )
                .Size(120, 7.5f)
                .Offset(0, -80),
            Ui.Box(faded, 8)
                .With(new SpriteMask { ShowsGraphic = false })
                .Containing(Ui.Draw(new Shape { Color = faded }).Size(127.5f, 20).Offset(0, -62))
                .Size(127.5f, 144)
        );
        // A soft shadow is blurred in two passes, with a program for each reach of its kernel.
        foreach (var blur in ShadowBlurs)
        {
            yield return Ui.Draw(new Shape { CornerRadius = Radius, Shadow = new Shadow(faded, Vector2.Zero, blur) });
        }
        yield return Particles(sprite.Texture);
    }

    /// <summary>Turned out of the screen's plane, which draws it in perspective.</summary>
    private static UiNode Turned(UiNode sample)
    {
        sample.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.4f, 0.3f, 0);
        return sample;
    }

    private static UiNode OffGrid(UiNode sample)
    {
        sample.LocalScale = new Vector3(1.003f, 1.003f, 1);
        return sample;
    }

    /// <summary>A particle effect with one particle in sight.</summary>
    private static UiNode Particles(Texture texture)
    {
        var emitter = new ParticleEmitter
        {
            Style = new ParticleStyle { Texture = texture, Lifetime = 10 },
            Bursts = [new Burst(1)],
        };
        var sample = Ui.Draw(new UiParticles(emitter));
        emitter.Play();
        emitter.Advance(0.01f);
        return sample;
    }
}

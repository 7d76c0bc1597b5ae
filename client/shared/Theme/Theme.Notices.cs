using Brask.Art;

namespace Brask.Shared;

public static partial class Theme
{
    private const float RadianceSize = 880;
    private const float RaysTurnSeconds = 40;
    private const float PopUpSeconds = 0.25f;
    private const float PulseSeconds = 1.6f;

    /// <summary>A dialog that has to be answered: it has no close button, and its title may be a whole sentence.</summary>
    public static UiNode Notice(out Label label, Caption title, params IEnumerable<UiNode> children) =>
        Window("Notice", Heading(out label, title).Wrapping(), Ui.Gap(0), children)
            .Width(DialogWidth)
            .At(Anchor.Center)
            .PoppingUp();

    /// <summary>An icon on a round badge, to head a message. Its first shape takes any colour.</summary>
    public static UiNode Medallion(Sprite icon, Color color, float size)
    {
        var face = Lit(color, Shape.Round);
        (face.EdgeWidth, face.EdgeColor, face.Shadow) = (size / 32, Color.White.Shaded(1.5f), DropShadow);
        return Ui.Node(
                "Medallion",
                Ui.Box(SunkenColor.WithAlpha(0.55f), Shape.Round).Inset(size / 11),
                Ui.Icon(icon, size * 0.54f).At(Anchor.Center)
            )
            .Size(size)
            .With(face);
    }

    /// <summary>Sets a prize in front of a glow and slowly turning rays, which take no room.</summary>
    public static UiNode Radiance(out Graphic[] lights, UiNode prize)
    {
        var glow = Ui.Icon(out var glowImage, RadianceSize * 0.8f, UiArt.Glow).Tinted(AccentColor);
        var rays = Ui.Icon(out var raysImage, RadianceSize, UiArt.Rays).Tinted(AccentColor).Spinning(RaysTurnSeconds);
        lights = [glowImage, raysImage];
        return Ui.Stack(Ui.Node("Lights", glow.At(Anchor.Center), rays.At(Anchor.Center)).Floating(), prize)
            .Named("Radiance");
    }

    /// <summary>A dark strip between two bright lines, to run across the screen behind an announcement.</summary>
    public static UiNode Band(UiNode content) =>
        Ui.Stack(
                content,
                Ui.Box(AccentColor).Floating().Dock(Side.Top, 2 * EdgeWidth),
                Ui.Box(EdgeColor).Floating().Dock(Side.Bottom, EdgeWidth)
            )
            .Named("Band")
            .Padding(0, Spacing.ExtraLarge)
            .With(new Shape { Fill = Color.Lerp(PanelColor, RaisedColor, 0.5f), FillEnd = PanelColor });

    /// <summary>Darkens the foot of a picture into the colour of a panel, so that text can stand on it.</summary>
    public static UiNode FootShade() => Ui.Draw(new Shape { Fill = PanelColor.WithAlpha(0), FillEnd = PanelColor });

    /// <summary>Fades and pops the node in whenever it is shown.</summary>
    public static UiNode PoppingUp(this UiNode node, float delay = 0)
    {
        node.Fading(out var fader);
        return node.Playing(
            Clip.Once("PopUp")
                .Drive<float>(alpha => fader.Alpha = alpha, (delay, 0), (delay + PopUpSeconds / 2, 1))
                .Scale(node, (delay, 0.85f), (delay + PopUpSeconds, 1, Ease.Overshoot))
        );
    }

    /// <summary>Lets the node breathe, to show that the game is still at work.</summary>
    public static UiNode Pulsating(this UiNode node) =>
        node.Playing(
            Clip.Loop("Pulse", PulseSeconds).Scale(node, (0, 1), (PulseSeconds / 2, 1.08f), (PulseSeconds, 1))
        );
}

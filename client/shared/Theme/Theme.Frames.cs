using Brask.Art;
using Brask.Core.ViewManagement;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.Pictures;

namespace Brask.Shared;

public static partial class Theme
{
    public const float DialogWidth = 960;
    public const float SideScreenWidth = 720;

    private const float TitleBandHeight = 104;
    private const float ShowDuration = 0.2f;
    private const float HideDuration = 0.12f;
    private const float SlideDuration = 0.3f;

    /// <summary>Where a title must end, so that the top bar has room beside it.</summary>
    private const float ScreenTitleWidth = 520;

    /// <summary>
    /// The canvas of a full screen: backdrop, way back and title, with the content in the room below them. Nothing takes
    /// the back key here: a screen of the game is a <c>TopBarLayout.Screen</c>, whose bar does.
    /// </summary>
    public static UiNode Screen(string name, out ModularButton back, Caption title, UiNode content) =>
        Ui.Canvas(name, Backdrop(), ScreenContent(content), Header(out back, out _, title));

    /// <summary>The same for a title that the controller writes.</summary>
    public static UiNode Screen(string name, out ModularButton back, out Label title, UiNode content) =>
        Ui.Canvas(name, Backdrop(), ScreenContent(content), Header(out back, out title));

    /// <summary>The way back and the title, at the top left. On its own it serves a screen whose backdrop is the world.</summary>
    public static UiNode Header(out ModularButton back, out Label label, Caption title = default) =>
        Ui.Row(Spacing.Large, BackButton(out back), Title(out label, title).Outlined().MaxWidth(ScreenTitleWidth))
            .Named("Header")
            .At(Anchor.TopLeft, Spacing.Margin, -Spacing.Medium);

    /// <summary>The room below the header, inside the margins.</summary>
    public static UiNode ScreenContent(params IEnumerable<UiNode> children) =>
        Ui.Node("Content", children).Inset(Spacing.Margin, HeaderHeight, Spacing.Margin, Spacing.Margin);

    /// <summary>A desert night that covers the screen, quiet enough to put panels on.</summary>
    public static UiNode Backdrop() => Backdrop(KeyArt.Night);

    /// <summary>A picture that covers the screen in its own proportions.</summary>
    public static UiNode Backdrop(Sprite picture) =>
        Ui.Cover(picture.Size.X / picture.Size.Y, Ui.Image(picture)).Named("Backdrop").Floating();

    /// <summary>A backdrop that comes a frame after what stands on it while it has still to be painted.</summary>
    public static UiNode BackdropInTurn(Sprite picture) =>
        Ui.Cover(
                picture.Size.X / picture.Size.Y,
                Ui.Image(out var image, picture).With(new MadeInTurn { image = image })
            )
            .Named("Backdrop")
            .Floating();

    /// <summary>Dims what lies behind a dialog, and keeps pointers from it.</summary>
    public static UiNode Scrim() => Ui.Box(SunkenColor.WithAlpha(0.78f)).Named("Scrim").Floating();

    /// <summary>A scrim that closes what is on it when it is tapped.</summary>
    public static UiNode Scrim(out ModularButton outside) => Scrim().Tappable(out outside);

    /// <summary>A centred window with a title band and a close button, as tall as the column of its children.</summary>
    public static UiNode Dialog(
        out Label label,
        out ModularButton close,
        Caption title,
        params IEnumerable<UiNode> children
    ) =>
        Window("Dialog", Heading(out label, title), CloseButton(out close), children)
            .Width(DialogWidth)
            .At(Anchor.Center);

    /// <summary>A window that fills the rect it is given, at the side of a screen.</summary>
    public static UiNode SidePanel(
        out Label label,
        out ModularButton close,
        Caption title,
        params IEnumerable<UiNode> children
    ) => Window("SidePanel", Heading(out label, title), CloseButton(out close), children);

    /// <summary>The buttons at the foot of a dialog or a panel, with the main one last.</summary>
    public static UiNode ButtonRow(params IEnumerable<UiNode> buttons) =>
        Ui.Row(Spacing.Large, buttons).Named("Buttons").Align(Anchor.Right);

    /// <summary>Gives a view's root the clips that show and hide it: a fade, in which the panel, if any, pops up.</summary>
    public static UiNode Animated(this UiNode root, out SimpleAnimation animation, UiNode? panel = null)
    {
        var fader = root.Find<GroupFader>() ?? root.Attach(new GroupFader());
        void Fade(float alpha) => fader.Alpha = alpha;
        var show = Clip.Once(AView.ShowClip).Drive<float>(Fade, (0, 0), (ShowDuration, 1));
        var hide = Clip.Once(AView.HideClip).Drive<float>(Fade, (0, 1), (HideDuration, 0));
        if (panel is not null)
        {
            show.Scale(panel, (0, 0.9f), (ShowDuration, 1, Ease.Overshoot));
            hide.Scale(panel, (0, 1), (HideDuration, 0.95f));
        }

        return root.With(new SimpleAnimation(new(AView.ShowClip, show), new(AView.HideClip, hide)), out animation);
    }

    /// <summary>Gives a node the clips that slide its content in from an offset and out again. Hidden, it takes no taps.</summary>
    public static UiNode SlidingIn(out SimpleAnimation animation, Vector2 from, params IEnumerable<UiNode> children)
    {
        var content = Ui.Node("Content", children).Fading(out var fader);
        void Pose(float shown) =>
            (content.AnchoredPosition, fader.Alpha, fader.BlocksPointers) = (from * (1 - shown), shown, shown > 0);

        var show = Clip.Once(AView.ShowClip).Drive<float>(Pose, (0, 0), (SlideDuration, 1, Ease.Out));
        var hide = Clip.Once(AView.HideClip).Drive<float>(Pose, (0, 1), (ShowDuration, 0, Ease.In));
        return Ui.Node("SlidingIn", content)
            .With(new SimpleAnimation(new(AView.ShowClip, show), new(AView.HideClip, hide)), out animation);
    }

    /// <summary>The canvas of a screen that slides in over the right of the district, below its top bar.</summary>
    public static UiNode SideScreen(out SimpleAnimation animation, UiNode panel) =>
        Ui.Canvas(
            "SideScreen",
            SlidingIn(
                out animation,
                new Vector2(SideScreenWidth / 2, 0),
                panel
                    .Dock(Side.Right, SideScreenWidth)
                    .Inset(top: HeaderHeight, right: Spacing.Margin, bottom: Spacing.Margin)
            )
        );

    private static UiNode Window(string name, UiNode title, UiNode close, IEnumerable<UiNode> children)
    {
        var band = Ui.Row(Spacing.Medium, title.Grow(), close)
            .Named("TitleBand")
            .Padding(Spacing.ExtraLarge, top: 12, Spacing.Medium, bottom: Spacing.Medium)
            .MinHeight(TitleBandHeight - Spacing.Small)
            .With(Lit(RaisedColor, SmallCornerRadius))
            .Containing(Ui.Box(AccentColor, Shape.Round).Floating().Size(6, 48).At(Anchor.Left, Spacing.Small, 0));
        var body = Ui.Column(Spacing.Large, children).Named("Body").Padding(Spacing.Large).Grow();
        return Panel(name, Ui.Column(0, band, body))
            .Padding(Spacing.Small)
            .Set((Shape shape) => shape.Shadow = DropShadow);
    }
}

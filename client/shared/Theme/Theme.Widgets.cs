using Brask.Art;
using Brask.Art.Particles;
using Brask.Shared.Audio;
using Brask.Shared.CustomUi;
using Brask.Shared.PageableContent;

namespace Brask.Shared;

public static partial class Theme
{
    private const float MarqueeSpeed = 80;

    /// <summary>Plays a clip whenever the node is shown, with no controller to start it.</summary>
    public static UiNode Playing(this UiNode node, Clip clip) => node.With(new AmbientClip(clip));

    /// <summary>Turns the node clockwise for as long as it is shown.</summary>
    public static UiNode Spinning(this UiNode node, float secondsPerTurn) =>
        node.Playing(Clip.Loop("Spin", secondsPerTurn).Roll(node, (0, 0), (secondsPerTurn, -360, Ease.Linear)));

    /// <summary>The turning wheel that stands for waiting.</summary>
    public static UiNode Spinner(float size = 96) => Ui.Icon(KeyArt.Wheel, size).Named("Spinner").Spinning(1.1f);

    /// <summary>An icon and a name, with the value at the far end.</summary>
    public static UiNode StatRow(out Label value, Sprite icon, Caption name = default) =>
        Ui.Row(Spacing.Medium, Ui.Icon(icon, 40).Tinted(AccentColor), Note(name).Grow(), Number(out value))
            .Named("Stat");

    /// <summary>A weapon's level above its three values.</summary>
    public static UiNode WeaponStats(out StatsDisplay stats) =>
        Ui.Column(
                Spacing.Small,
                Subheading(out var level).Tinted(AccentColor),
                Ui.Row(
                    Spacing.ExtraLarge,
                    Amount(out var damage, Icons.Damage, SubheadingSize),
                    Amount(out var rateOfFire, Icons.RateOfFire, SubheadingSize),
                    Amount(out var precision, Icons.Precision, SubheadingSize)
                )
            )
            .With(
                new StatsDisplay
                {
                    levelText = level,
                    damageText = damage,
                    rateOfFireText = rateOfFire,
                    precisionText = precision,
                },
                out stats
            );

    /// <summary>A small button that shows which way a list is sorted by its value.</summary>
    public static UiNode SortButton(out ModularButton button, Sprite icon, Caption text = default)
    {
        const float ArrowSize = 24;
        var arrows = Ui.Stack(
            Ui.Icon(out var down, ArrowSize, Icons.ArrowDown).Inactive(),
            Ui.Icon(out var up, ArrowSize, Icons.ArrowUp).Inactive(),
            Ui.Icon(out var none, ArrowSize, Icons.Sort)
        );
        var content = Ui.Row(Spacing.Small, Ui.Icon(out var image, 36), Subheading(out var label, text), arrows)
            .Align(Anchor.Center)
            .Padding(Spacing.Medium, 0);
        var node = RaisedButton(out button, PrimaryColor, content).Height(ButtonSize.Small.Height);

        // A list that is not sorted by this value shows the button as disabled, and it is still meant to be tapped.
        InviteDisabledClicks(button);
        button.sortIconModule = node.Attach(
            new ButtonSortIconModule
            {
                baseButton = button,
                downArrow = down,
                upArrow = up,
                noSort = none,
            }
        );
        return node.WithLabel(label).WithIcon(image, icon);
    }

    /// <summary>One line that scrolls when it is too long. The text gives it its style.</summary>
    public static UiNode Marquee(out ScrollingText marquee, UiNode text) =>
        Ui.Node("Marquee", text.Out(out Label label))
            .Height(label.FontSize * 1.5f)
            .Clipped()
            .As(out var container)
            .With(
                new ScrollingText
                {
                    container = container,
                    textComponent = label,
                    spacing = Spacing.Large,
                    speed = MarqueeSpeed,
                },
                out marquee
            );

    /// <summary>Makes the links in a text open in the browser.</summary>
    public static UiNode WithLinks(this UiNode text, Color? linkColor = null) =>
        text.With(new LinkBehaviour { label = text.Get<Label>(), linkColor = linkColor ?? Colors.LightTeal });

    /// <summary>What is missing for an upgrade.</summary>
    public static UiNode Requirements(out RequirementsDisplay display) =>
        Well(Ui.Row(Spacing.Medium, Ui.Icon(Icons.Lock, 44).Tinted(WarningColor), Body(out var text).Grow()))
            .With(new RequirementsDisplay { actualRequirements = text }, out display);

    /// <summary>The swing of a rattle: out, back past the middle, and dying away.</summary>
    public static Curve ShakeCurve { get; } =
        new(new(0, 0), new(0.15f, 1), new(0.4f, -0.8f), new(0.62f, 0.5f), new(0.82f, -0.25f), new(1, 0));

    /// <summary>A padlock that rattles when it can be opened.</summary>
    public static UiNode ShakingLock(out ShakingLock shakingLock, float size = 128)
    {
        var sparks = new UiParticles(ParticlePresets.Sparks()) { Scale = size };
        var shine = new Shine();
        var padlock = Ui.Node(
                "Lock",
                Ui.Icon(out var shadow, size, Icons.Lock).Tinted(Colors.OverlayT60),
                Ui.Icon(out var image, size, Icons.Lock).Tinted(MutedColor).With(shine)
            )
            .Tappable(out var button);
        return Ui.Node("ShakingLock", padlock, Ui.Draw(sparks))
            .Size(size)
            .With(
                new ShakingLock
                {
                    lockButton = button,
                    lockImage = image,
                    shadowImage = shadow,
                    shiny = shine,
                    shakingCurve = ShakeCurve,
                    particleSystems = [sparks],
                },
                out shakingLock
            );
    }

    /// <summary>Pages between two arrows. They are given to the pager's <see cref="PagingController.Init"/> as well.</summary>
    public static UiNode Pager(out PagingController pager, params UiNode[] pages)
    {
        var window = Ui.Node("Pages", pages).Clipped().Grow();
        var row = Ui.Row(
            Spacing.Medium,
            Ui.Node("Previous", IconButton(out var left, Icons.Back, color: PrimaryColor)).Width(IconButtonSize),
            window,
            Ui.Node("Next", IconButton(out var right, Icons.Next, color: PrimaryColor)).Width(IconButtonSize)
        );
        pager = new PagingController
        {
            transitions = new PagingTransitions(window, left, right),
            leftButton = left,
            rightButton = right,
        };
        pager.Init(pages);
        return row.Named("Pager").With(pager);
    }

    /// <summary>Main content, and a panel that slides in over the right third, or pushes the content aside.</summary>
    public static UiNode Sliding(
        out SidePanelController controller,
        UiNode main,
        UiNode side,
        bool narrowsMain = true
    ) =>
        Ui.Node("Sliding", Ui.Node("Main", main).As(out var mainArea), Ui.Node("Side", side).As(out var sideArea))
            .Clipped()
            .With(
                new SidePanelController
                {
                    transitions = new SidePanelTransitions(mainArea, sideArea),
                    shouldMinimizeMainPanel = narrowsMain,
                },
                out controller
            );
}

/*
 * Builds a header above three columns and wires their controls to Report, which prints a line for
 * each event it is told of. Build sets the sprite source, assembles the tree from Header, Roster,
 * Briefing and Showcase, puts it on the stage and only then starts the report of places. Looks
 * come from Look, while the names given to nodes here are what ties them to that report.
 */
namespace Brask.Gallery.Interface;

/// <summary>
/// Nested groups, rich text, a masked list, the controls and a card to flip. It prints what is done to it, and where its
/// controls are on each screen size, so that a script can drive it with real input.
/// </summary>
internal sealed class InterfaceScene : IGalleryScene
{
    private const int RiderCount = 30;

    private static readonly string[] Names = ["Old Man Rust", "Dozer", "June", "Spike", "Tank", "Mama Torque", "Slim"];
    /// <summary>
    /// Matches the first three of Look.Icons by index. The fourth icon has no colour here, so Icon
    /// takes only 0 to 2.
    /// </summary>
    private static readonly Color[] IconColors = [Look.Yellow, Look.Red, Look.Teal];
    /// <summary>
    /// Each entry must equal a name given to a node below, through Named or Ui.Node. Rename both
    /// together.
    /// </summary>
    private static readonly string[] ReportedNodes = ["Roster", "Message", "Send", "Card", "Throttle"];

    public void Build(Stage stage)
    {
        // The sprite tags in Briefing use these indexes. An index outside the array gives the
        // default value instead of throwing.
        RichText.SpriteSheet = Look.Icons.ElementAtOrDefault;
        var screen = Ui.Canvas(
            "Interface",
            Look.Backdrop(),
            Ui.Column(24, Header(), Ui.Row(24, Roster().Grow(3), Briefing().Grow(4), Showcase().Grow(3)).Grow())
                .Padding(32)
        );
        stage.Add(screen);
        PlaceReport.Start(stage, screen, ReportedNodes);
    }

    private static UiNode Header() =>
        Ui.Row(
            16,
            Look.Heading("Clubhouse", 64),
            Ui.Spacer(),
            Counter(0, "12,400"),
            Counter(1, "275"),
            Counter(2, "9")
        );

    private static UiNode Counter(int icon, string amount) =>
        Look.Panel(Ui.Row(16, Icon(icon, 40), Look.Heading(amount, 40))).Padding(24, 8).FitHeight();

    private static UiNode Icon(int index, float size) => Ui.Icon(Look.Icons[index], size).Tinted(IconColors[index]);

    /// <summary>
    /// The name goes on the scrolling list and not on the panel round it, so the place reported for
    /// it leaves out the heading.
    /// </summary>
    private static UiNode Roster()
    {
        var list = Ui.Scroll(out var view, Axis.Vertical, Ui.Column(8, Enumerable.Range(0, RiderCount).Select(Rider)));
        view.Scrolled += _ => Report($"scrolled {view.Content.AnchoredPosition.Y:F0}");
        return Look.Panel(Ui.Column(16, Look.Heading("Roster"), list.Named("Roster")));
    }

    /// <summary>
    /// Names and icons repeat by remainder while level and number run in opposite directions. Index
    /// 0 is Old Man Rust, level 30, #1; index 7 is Old Man Rust again, level 23, #8; index 29 is
    /// Dozer, level 1, #30.
    /// </summary>
    private static UiNode Rider(int index) =>
        Look.Well(
                Ui.Row(
                    16,
                    Icon(index % IconColors.Length, 56),
                    Ui.Column(
                            0,
                            Look.Heading(Names[index % Names.Length], 34),
                            Look.Body($"Level {RiderCount - index}")
                        )
                        .Grow(),
                    Look.Heading($"#{index + 1}", 40).Tinted(Look.Yellow)
                )
            )
            .Padding(24, 8)
            .OnClick(() => Report($"rider {index + 1}"));

    /// <summary>
    /// The controls come back through out variables while the tree is being built, so their values
    /// and handlers can be set only after it.
    /// </summary>
    private static UiNode Briefing()
    {
        var panel = Look.Panel(
            Ui.Column(
                24,
                Look.Heading("Tonight's ride"),
                Look.Body(
                    "Meet at the <b><color=#EBEBEB>old depot</color></b> before <i>sundown</i>. Every rider earns "
                        + "<sprite=0 color=#ECA400><color=#ECA400>350</color> and heals <sprite=1 color=#C83732>25, "
                        + "but the road <u>costs</u> <size=40><sprite=2 color=#0B8F99>3</size>."
                ),
                Ui.Grid(
                    new Vector2(96),
                    16,
                    Enumerable.Range(0, 8).Select(index => Look.Well(Icon(index % IconColors.Length, 56)))
                ),
                Ui.Row(24, Look.Body("Throttle"), Look.Slider(out var slider).Named("Throttle").Grow()),
                Ui.Row(
                    24,
                    Look.Toggle("Night ride", out var toggle).Grow(),
                    Look.DropDown(out _, "Highway", "Back roads", "Desert").Grow()
                ),
                Ui.Spacer(),
                Ui.Row(
                    16,
                    Look.TextField("Say something", out var field).Named("Message").Grow(),
                    Look.Button("Send", out var send).Named("Send")
                )
            )
        );
        // Set before the handler is attached, so the starting value prints nothing. A later change
        // to 0.6 prints "throttle 60".
        slider.Value = 0.6f;
        toggle.IsOn = true;
        slider.Changed += value => Report($"throttle {value * 100:F0}");
        field.FocusChanged += isFocused => Report(isFocused ? "editing" : "done editing");
        // Reads the field at the moment of the click, so it prints the text as it stands then.
        send.Clicked += () => Report($"sent {field.Text}");
        return panel;
    }

    /// <summary>
    /// Both faces are children of the card and are also handed to FlipCard, which shows one of them
    /// at a time.
    /// </summary>
    private static UiNode Showcase()
    {
        var card = Ui.Node(
                "Card",
                Face(0, "Old Man Rust", Color.Hex(0x9b20c0)).As(out var front),
                Face(1, "5,210 health", Look.Teal).As(out var back)
            )
            .With(new FlipCard { Front = front, Back = back }, out var flip);
        // Raised by the click itself, so the line appears before the card has turned. A script
        // that wants to see the new face has to wait for the turn.
        flip.Turned += showsBack => Report(showsBack ? "card back" : "card front");
        return Look.Panel(Ui.Column(16, Look.Heading("Tap to flip"), Ui.Aspect(0.7f, card).Grow()));
    }

    private static UiNode Face(int icon, string caption, Color color) =>
        Ui.Draw(
                new Shape
                {
                    Fill = color,
                    FillEnd = color.Shaded(0.35f),
                    CornerRadius = 24,
                    EdgeWidth = 6,
                    EdgeColor = color,
                }
            )
            .With(
                new Shine
                {
                    Loops = true,
                    PlaysWhenEnabled = true,
                    LoopPause = 2,
                }
            )
            .Containing(Icon(icon, 240).Offset(0, 40), Look.Heading(caption, 56).At(Anchor.Bottom).Inset(40));

    /// <summary>
    /// Standard output is the channel that a driving script reads, so changing the wording of a
    /// line changes what the script must match.
    /// </summary>
    private static void Report(string line) => Console.WriteLine(line);
}

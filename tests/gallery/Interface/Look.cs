/*
 * Supplies the colours, icons, containers, text and controls from which the interface scene is put
 * together. Panel and Well are the two backgrounds, Heading and Body the two kinds of text, and
 * the controls are composed of these. A control's method builds its visible nodes first, hands the
 * moving parts to the component and returns that component through an out parameter, so that the
 * caller can set values and attach handlers.
 */
namespace Brask.Gallery.Interface;

/// <summary>A small theme for the test scene, since the game's own is not the engine's to know.</summary>
internal static class Look
{
    public static readonly Color White = Color.Bytes(235, 235, 235);
    public static readonly Color Silver = Color.Bytes(150, 175, 190);
    public static readonly Color Yellow = Color.Bytes(236, 164, 0);
    public static readonly Color Teal = Color.Bytes(11, 143, 153);
    public static readonly Color Red = Color.Bytes(200, 55, 50);
    public static readonly Color Green = Color.Bytes(60, 165, 90);

    private static readonly Color Dark = Color.Bytes(10, 24, 33);
    private static readonly Color Edge = Color.Bytes(62, 96, 108);

    /// <summary>
    /// White shapes, to be coloured by a tint. The order matters: callers pick by index, and
    /// DropDown uses the last, a triangle that points down.
    /// </summary>
    public static Sprite[] Icons { get; } =
    [
        Icon("M32 3l9 19 21 3-15 15 4 21-19-10-19 10 4-21L2 25l21-3z"),
        Icon("M32 58C8 40 3 29 3 21 3 5 24 1 32 17 40 1 61 5 61 21c0 8-5 19-29 37z"),
        Icon("M38 2L10 37h18l-4 25 30-37H35z"),
        Icon("M6 16h52L32 52z"),
    ];

    public static UiNode Backdrop() => Ui.Draw(new Shape { Fill = Color.Hex(0x3b3350), FillEnd = Color.Hex(0xa85a38) });

    /// <summary>
    /// The padding of 32 is a starting point; callers may set their own afterwards, as the list of
    /// DropDown does with 8.
    /// </summary>
    public static UiNode Panel(params IEnumerable<UiNode> children) =>
        Ui.Stack(children)
            .Padding(32)
            .With(
                new Shape
                {
                    Fill = Dark,
                    CornerRadius = 16,
                    EdgeWidth = 2,
                    EdgeColor = Edge,
                }
            );

    public static UiNode Well(params IEnumerable<UiNode> children) =>
        Ui.Stack(children).With(new Shape { Fill = Color.Bytes(26, 44, 55), CornerRadius = 12 });

    public static UiNode Heading(string text, float size = 48) =>
        Ui.Draw(
            new Label
            {
                Text = text,
                Font = Font.Heading,
                FontSize = size,
                IsUpperCase = true,
                Color = White,
            }
        );

    public static UiNode Body(string text) =>
        Ui.Draw(
            new Label
            {
                Text = text,
                FontSize = 30,
                Color = Silver,
            }
        );

    public static UiNode Button(string text, out Button button)
    {
        // One shape serves twice: it is drawn on the node and given to the button as its face, so
        // both refer to the same object.
        var face = new Shape
        {
            Fill = Teal,
            FillEnd = Teal.Shaded(0.6f),
            CornerRadius = 12,
            EdgeWidth = 2,
            EdgeColor = Teal.Shaded(1.4f),
            Shadow = new Shadow(Teal.Shaded(0.3f), new Vector2(0, -6)),
        };
        return Ui.Stack(Heading(text, 40).At(Anchor.Center))
            .Padding(40, 0)
            .Height(80)
            .With(face)
            .With(new Button { Face = face }, out button);
    }

    /// <summary>
    /// The side padding of 18 is half the handle's 36, which leaves room for the handle at both
    /// ends of the track.
    /// </summary>
    public static UiNode Slider(out Slider slider) =>
        Ui.Node(
                "Slider",
                Ui.Box(Color.Black, Shape.Round).Height(14).Containing(Ui.Box(Yellow, Shape.Round).As(out var fill)),
                Ui.Box(White, Shape.Round).Size(36).As(out var handle)
            )
            .Padding(18, 0)
            .Height(56)
            .With(new Slider { Fill = fill, Handle = handle }, out slider);

    /// <summary>
    /// The component sits on the whole row, so the text belongs to the toggle as well as the box.
    /// The mark is 56 - 2 x 12 = 32 wide.
    /// </summary>
    public static UiNode Toggle(string text, out Toggle toggle) =>
        Ui.Row(16, Well(Ui.Box(Green, 6).Inset(12).As(out var mark)).Size(56), Body(text))
            .With(new Toggle { Mark = mark }, out toggle);

    /// <summary>
    /// The caption starts empty and is handed to the component along with the options. The panel
    /// and its entries are given as functions, so they can be built when the list is needed.
    /// </summary>
    public static UiNode DropDown(out DropDown dropDown, params string[] options) =>
        Well(Ui.Row(16, Body("").Tinted(White).Grow().Out(out Label caption), Ui.Icon(Icons[3], 24)))
            .Padding(24, 0)
            .Height(64)
            .With(
                new DropDown
                {
                    Caption = caption,
                    Options = options,
                    BuildPanel = () => Panel().Padding(8),
                    BuildOption = Option,
                },
                out dropDown
            );

    public static UiNode TextField(string placeholder, out TextField field)
    {
        var line = Ui.TextField(out field, new Label { Color = White }, Yellow).Padding(24, 0);
        // The placeholder is reached through the field, so this has to follow the call that
        // creates it.
        field.Parts.Placeholder.Text = placeholder;
        return Well(line).Height(80);
    }

    /// <summary>
    /// The chosen entry differs from the others only in its yellow text.
    /// </summary>
    private static UiNode Option(string text, bool isChosen) =>
        Ui.Stack(Body(text).Tinted(isChosen ? Yellow : White)).Padding(16, 8);

    /// <summary>
    /// Takes just the path data, drawn for a 64-unit square, and renders it at four times that
    /// size.
    /// </summary>
    private static Sprite Icon(string path) =>
        Sprite.FromSvg(
            $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64"><path fill="#fff" d="{path}"/></svg>""",
            256,
            256
        );
}

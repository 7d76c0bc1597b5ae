/*
 * Builds the controls that a player sets: tabs, tick boxes, sliders, drop-downs and text fields.
 * Each method puts the node tree together, attaches the control that holds the behaviour and
 * returns it through an out parameter for a controller to use. Field gives the tick box, the
 * drop-down and the text field their common sunken box, and Tab makes the pieces that Tabs links.
 * Colours that follow a state are either handed to a module or control, or set by a handler on the
 * control's event.
 */
using Brask.Art;
using Brask.Shared.Audio;
using Brask.Shared.CustomUi;

namespace Brask.Shared;

public static partial class Theme
{
    public const float ControlHeight = 72;

    /// <summary>
    /// This also sizes the icon of a tab and the tick of a toggle, not just the handle of a slider.
    /// </summary>
    private const float KnobSize = 40;

    /// <summary>Links tabs into a row of equal ones. None is selected until a controller says so.</summary>
    public static UiNode Tabs(params UiNode[] tabs)
    {
        // Every node must carry a Tab, as those from the Tab method do. The list makes Grow run
        // once per node; left lazy, the query would run again for each pass of the Zip below.
        var row = tabs.Select(node => node.Grow().Get<Tab>()).ToList();
        // Pairs each tab with the next: A, B, C give (A, B) and (B, C), so B gets both neighbours
        // while A gets no left one and C no right one. A single tab makes no pair.
        foreach (var (left, right) in row.Zip(row.Skip(1)))
        {
            (left.rightTab, right.leftTab) = (right, left);
        }

        return Ui.Row(Spacing.Small, tabs).Named("Tabs").Height(ControlHeight);
    }

    /// <summary>One tab for <see cref="Tabs"/>.</summary>
    public static UiNode Tab(out Tab tab, Caption text = default, Sprite? icon = null)
    {
        var face = Lit(PrimaryColor, SmallCornerRadius);
        (face.EdgeWidth, face.EdgeColor) = (EdgeWidth, Color.White.Shaded(1.5f));
        // Floating takes the marker out of the row's layout, so it lies along the bottom edge and
        // does not push the icon and caption aside.
        var marker = Ui.Box(AccentColor, Shape.Round).Floating().Dock(Side.Bottom, 5).Inset(Spacing.Medium, 0);
        var node = Ui.Row(Spacing.Small, Ui.Icon(out var image, KnobSize), Subheading(out var label, text), marker)
            .Named("Tab")
            .Align(Anchor.Center)
            .Padding(Spacing.Medium, 0)
            .MinHeight(ControlHeight)
            .With(face)
            .Tappable(out var button)
            .WithLabel(label)
            .WithIcon(image, icon);
        // Recoloring takes the enabled colour from the face as it is now, so the face must have
        // its colour before this.
        button.multiColorModule = node.Attach(Recoloring(face, SecondaryColor, refused: EdgeColor));
        button.activationModule = node.Attach(new ButtonActivationModule { target = marker });
        // An enabled tab is the selected one. A click on it is silent, while a click on a disabled
        // tab, which asks for selection, makes the sound.
        button.SetEnabledTrack(Track.None);
        button.SetDisabledTrack(Track.Tabs);
        // This stays after the modules are assigned, so that they are in place when the state
        // changes.
        button.SetEnabled(false);
        return node.With(new Tab { button = button }, out tab);
    }

    /// <summary>A box to tick, with its caption.</summary>
    public static UiNode Toggle(out Toggle toggle, Caption text = default)
    {
        var mark = Ui.Icon(Icons.Check, KnobSize).Tinted(AccentColor);
        // These calls override the padding and height that Field has just set, and Out fetches the
        // Shape that Field attached, so the toggle can recolour it.
        var box = Field(mark).Padding(0).Size(56).Out(out Shape face);
        var node = Ui.Row(Spacing.Medium, box, Body(text))
            .Named("Toggle")
            .With(new Toggle { Mark = mark, Face = face }, out toggle);
        return node.With(new ClickSound());
    }

    /// <summary>
    /// The bright rim and tick of the chosen one of several choices, such as a swatch. It lies just outside the node that
    /// it is put into, and its controller shows it on the chosen one only.
    /// </summary>
    public static UiNode SelectionMark(float cornerRadius)
    {
        const float TickSize = 34;
        var rim = Edged(Colors.FullyTransparent, AccentColor, cornerRadius);
        rim.EdgeWidth = 2 * EdgeWidth;
        var tick = Ui.Node("Tick", Ui.Icon(Icons.Check, 22).Tinted(PanelColor).At(Anchor.Center))
            .With(Lit(AccentColor, Shape.Round))
            .Size(TickSize)
            .At(Anchor.TopRight, Spacing.Small, Spacing.Small);
        // The negative inset lets the rim stand out 4 units on each side, so a swatch of 100 gets
        // a rim of 108.
        return Ui.Node("Checkmark", tick).With(rim).Floating().Inset(-Spacing.Tiny);
    }

    public static UiNode Slider(out Slider slider)
    {
        var knob = Lit(TextColor, Shape.Round);
        knob.Shadow = new Shadow(LipShade, new Vector2(0, -3));
        // The side padding is half the knob, 20 units, which leaves room for the handle to
        // overhang the groove at either end.
        return Ui.Node(
                "Slider",
                Groove(Ui.Draw(Lit(AccentColor, Shape.Round)).As(out var fill)).Height(BarHeight),
                Ui.Draw(knob).Size(KnobSize).As(out var handle)
            )
            .Padding(KnobSize / 2, 0)
            .Height(56)
            .With(new Slider { Fill = fill, Handle = handle }, out slider);
    }

    public static UiNode DropDown(out DropDown dropDown)
    {
        var arrow = Ui.Icon(Icons.Down, 28).Tinted(AccentColor);
        // The caption grows and the arrow does not, so a long choice is cut short with an ellipsis
        // instead of pushing the arrow out.
        return Field(Ui.Row(Spacing.Medium, Body(out var caption).Ellipsis().Grow(), arrow))
            .Named("DropDown")
            .With(
                new DropDown
                {
                    Caption = caption,
                    BuildPanel = () => Panel("Options").Padding(Spacing.Small),
                    BuildOption = Option,
                },
                out dropDown
            )
            .With(new ClickSound());
    }

    /// <summary>An editable line, whose edge lights up while it has the keyboard.</summary>
    public static UiNode TextField(out TextField field, Caption placeholder = default)
    {
        var line = Ui.TextField(out field, new Label { Color = TextColor, FontSize = BodySize }, AccentColor);
        var hint = field.Parts.Placeholder;
        // A plain text is shown as it stands. A key has no text, so the hint starts empty and the
        // localizer attached below gets the key. A default caption has neither and leaves the hint
        // empty.
        hint.Text = placeholder.Text ?? "";
        if (placeholder.Key is { } key)
        {
            line.Attach(new LocalizerComponent { textField = hint, key = key });
        }

        // The padding sits on the line, not on the field, so the line itself reaches to the edges
        // of the box.
        var box = Field(line.Padding(Spacing.Large, 0)).Padding(0).Out(out Shape shape);
        field.FocusChanged += isFocused => shape.EdgeColor = isFocused ? AccentColor : EdgeColor;
        return box;
    }

    /// <summary>
    /// Callers may override the padding and size afterwards, but Toggle and TextField look up the
    /// Shape, so one must stay attached here.
    /// </summary>
    private static UiNode Field(UiNode content) =>
        Ui.Stack(content)
            .Named("Field")
            .Padding(Spacing.Large, 0)
            .Height(ControlHeight)
            .With(Edged(SunkenColor, EdgeColor, SmallCornerRadius));

    /// <summary>
    /// The string becomes a Caption that is shown as it stands, not looked up as a key. The colours
    /// are fixed when the option is built, so a new choice shows only on options built after it.
    /// </summary>
    private static UiNode Option(string text, bool isChosen) =>
        Ui.Stack(Body(text).Ellipsis().Tinted(isChosen ? AccentColor : TextColor))
            .Padding(Spacing.Medium, 12)
            .With(new Shape { Color = isChosen ? RaisedColor : Color.Clear, CornerRadius = SmallCornerRadius })
            .With(new ClickSound());
}

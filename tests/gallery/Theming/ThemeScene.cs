/*
 * Lays out samples of the theme's pieces in three columns: texts, buttons and controls. Each
 * column is one nested expression, in which Writing, Set and Filled put a piece into the state to
 * be shown without leaving the expression. Build then shows the sheet and starts the one animation
 * that needs a lookup in the finished tree.
 */
using Brask.Art;
using Brask.Core.Extensions;
using Brask.Shared;
using Brask.Shared.Character;
using Brask.Shared.CustomUi;

namespace Brask.Gallery.Theming;

/// <summary>The contact sheet of the theme's pieces.</summary>
internal sealed class ThemeScene : IGalleryScene
{
    public void Build(Stage stage)
    {
        var sheet = Ui.Row(Spacing.Large, Texts().Grow(), Buttons().Grow(1.25f), Controls().Grow());
        ThemedStage.Show(stage, Theme.Backdrop(), sheet.Inset(Spacing.Margin));
        // Controls discards the lock's out variable, so the lock is looked up here. The line
        // relies on Controls having one.
        sheet.FindBelow<ShakingLock>()!.SetShaking(true);
    }

    private static UiNode Group(params IEnumerable<UiNode> pieces) =>
        Theme.Panel("Group", Ui.Column(Spacing.Large, pieces));

    /// <summary>
    /// The params collection takes separate nodes as well as a single query, which Buttons uses to
    /// pass one button for each sort order.
    /// </summary>
    private static UiNode Row(params IEnumerable<UiNode> pieces) => Ui.Row(Spacing.Medium, pieces);

    /// <summary>
    /// C# evaluates a call's receiver, with its arguments, before the calls chained to it. So level
    /// and coins are already assigned when Writing fills them after the row is built. The inline
    /// icons come from the enum in order of value, and SkipLast leaves out the highest one.
    /// </summary>
    private static UiNode Texts() =>
        Group(
            Theme.Display("Victory").Tinted(Theme.AccentColor),
            Theme.Title("Old Man Rust"),
            Row(Theme.Heading("Heading"), Theme.Subheading("Subheading"), Theme.Number("4m 12s")),
            Theme
                .Body(
                    "Running text wraps, and has "
                        + "links".Color(Colors.LightTeal).LinkTo("https://example.org")
                        + " in it."
                )
                .WithLinks(),
            Arch("Text on an ellipse"),
            Theme.SectionHeading("Inline icons"),
            Theme.Body(
                string.Join(' ', Enum.GetValues<TextSpriteIndex>().SkipLast(1).Select(index => "".AppendSprite(index)))
            ),
            Theme.Marquee(out _, Theme.Note("A marquee scrolls a line that is far too long for the room that it has.")),
            Row(
                    Theme.Badge(out _),
                    Theme.Badge(out _, "128"),
                    Theme.LevelBadge(out var level),
                    Theme.Tag(out _, Colors.Epic, "Epic"),
                    Theme.Tag(out _, Theme.ConfirmColor, "New"),
                    Theme.Plate(Theme.Amount(out var coins, Icons.Coin))
                )
                .Writing(level, "12")
                .Writing(coins, "350"),
            Theme.Well(
                Ui.Column(
                    Spacing.Small,
                    Rank("Harbour Rats", Theme.RaisedColor),
                    Rank("Dust Devils", Colors.PlayerBackground)
                )
            )
        );

    private static UiNode Arch(string text)
    {
        // The arch and the node must share this one image: the arch is given it as its target, and
        // the node draws it.
        var image = new TextureImage();
        var arch = new CurvedUiText { curvedText = new(Font.Heading, 30), image = image };
        var node = Ui.Draw(image).Height(72).With(arch);
        // Comes last, when the arch has its font and image and is attached to a node.
        arch.SetData(text, Theme.AccentColor, new Vector2(220, 52), curvePortion: 80, scaling: 1, textDensity: 0.85f);
        return node;
    }

    /// <summary>
    /// Only the name and the tint vary; the trophy and the number are the same for each row.
    /// </summary>
    private static UiNode Rank(string name, Color color) =>
        Theme
            .ListRow(Ui.Icon(Icons.GoldTrophy, 56), Theme.Subheading(name).Grow(), Theme.Number("1,240"))
            .Tinted(color);

    /// <summary>
    /// The parameter type of each lambda tells Set which component to look for. Where the parameter
    /// is a discard, Set only serves to run a statement inside the expression: one switches on the
    /// badge of the battle button, the other selects the "Guns" tab through the variable captured
    /// from the middle tab. The sort buttons follow the SortOrder enum, so a new value there adds a
    /// button.
    /// </summary>
    private static UiNode Buttons() =>
        Group(
            Row(
                Theme.PrimaryButton(out _, "Train").WithSubCaption(out _, "12m 30s"),
                Theme.SecondaryButton(out _, "Cancel")
            ),
            Row(
                Theme.ConfirmButton(out _, "Buy").WithCost(out var cost, Icons.Coin).Writing(cost, "120"),
                Theme.PrimaryButton(out _, "Disabled").Set((ModularButton button) => button.SetEnabled(false))
            ),
            Row(
                Theme.HudButton(out _, Icons.Crew, "Crew"),
                Theme.HudButton(out _, Icons.Chat, "Chat"),
                Theme
                    .DangerButton(out _, "Battle", Icons.Skull, ButtonSize.Large)
                    .WithBadge(out var flag)
                    .Set((ModularButton _) => flag.Node.SetActive(true))
            ),
            Row(
                Theme.BackButton(out _),
                Theme.CloseButton(out _),
                Theme.IconButton(out _, Icons.Settings),
                Theme.IconButton(out _, Icons.Plus, 56, Theme.ConfirmColor),
                Theme.GlyphButton(out _, Icons.Info),
                Theme
                    .Button(out _, Colors.DefaultOrange, "Claim", Icons.Gift, ButtonSize.Small)
                    .Set((ModularButton button) => button.EnableLightSweep(true))
            ),
            Row(
                Enum.GetValues<SortOrder>()
                    .Select(order =>
                        Theme
                            .SortButton(out _, Icons.Health)
                            .Set((ModularButton button) => button.RefreshCharSort(order))
                    )
            ),
            Theme
                .Tabs(
                    Theme.Tab(out _, "Crew", Icons.Crew),
                    Theme.Tab(out var tab, "Guns", Icons.Pistol),
                    Theme.Tab(out _, "Bikes", Icons.Bike)
                )
                .Set((Tab _) => tab.Select()),
            Theme.Pager(out _, Page("First page"), Page("Second page")).Grow()
        );

    private static UiNode Page(string text) => Theme.Card(Theme.Heading(text).Centered());

    /// <summary>
    /// Gives each control a value that differs from an empty one, so that its filled part can be
    /// seen. Slider and meter are both set through a Slider component, while the bars and the ring
    /// go through Filled. The health bar appears twice, full and at 0.05, to show both ends of its
    /// range.
    /// </summary>
    private static UiNode Controls() =>
        Group(
            Theme.TextField(out _, "Name your club"),
            Theme.DropDown(out _).Set((DropDown list) => list.Options = ["Open to all", "By request", "Closed"]),
            Row(Theme.Toggle(out _, "Music").Set((Toggle toggle) => toggle.IsOn = true), Theme.Toggle(out _, "Sound")),
            Theme.Slider(out _).Set((Slider slider) => slider.Value = 0.4f),
            Theme.Divider(),
            Theme.StatRow(out var damage, Icons.Damage, "Damage").Writing(damage, "1,840"),
            Filled(Theme.Bar(out _, Theme.AccentColor, 32), 0.65f),
            Filled(Theme.HealthBar(out _), 1),
            Filled(Theme.HealthBar(out _), 0.05f),
            Filled(Theme.FillBar(out _, Colors.LightTeal), 0.5f),
            Theme.Meter(out _, Theme.DangerColor).Set((Slider meter) => meter.Value = 0.8f),
            Row(
                Filled(Theme.VerticalBar(out _, Colors.DefaultGreen, 112, 24), 0.6f),
                Filled(Theme.Ring(out _, Theme.AccentColor, 112), 0.7f),
                Theme.Spinner(),
                Theme.ShakingLock(out _, 96)
            )
        );

    /// <summary>
    /// Works on the shared base class, so one helper serves straight bars, upright bars and the
    /// ring. The share is a fraction: 0.65 fills 65 percent and 1 fills the bar.
    /// </summary>
    private static UiNode Filled(UiNode bar, float share) =>
        bar.Set((AProgressBar progress) => progress.Refresh(share));
}

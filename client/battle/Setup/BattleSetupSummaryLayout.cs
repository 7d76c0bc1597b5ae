/*
 * Builds the panel that sets the player's side against the opponent's and hands out the component
 * that holds its widgets. Build calls Side once for each half; each call returns a column of nodes
 * and passes the widgets in it out as a SummarySide. Both halves get the same frames, title, trait
 * row and totals, while the empty silhouettes go to the player's half and the note about missing
 * traits to the opponent's. The frames start inactive, and SummarySide later shows and fills them.
 */
using Brask.Art;
using Brask.Shared;
using Brask.Shared.Frames.UnitFrames;

namespace Brask.Views.BattleSetup;

internal static class BattleSetupSummaryLayout
{
    /// <summary>
    /// Sizes the frames, the silhouettes and the column width alike. SummarySide.ShowFrames walks
    /// through the frames, so a sixth character would get none.
    /// </summary>
    private const int LargestLineUp = 5;
    private const float FrameGap = 12;
    /// <summary>
    /// Also fixes the height of the title row, which therefore stays the same while it holds no
    /// traits.
    /// </summary>
    private const float TraitSize = 44;
    private const float TraitBorder = 3;
    private const float ValueIconSize = 40;
    /// <summary>
    /// Fixed, so the bar keeps its length whatever the number of digits. The damage icon's box is
    /// wider by Spacing.Large and the damage number narrower by as much, so that pair takes 40 +
    /// 128 = 168, like the health pair.
    /// </summary>
    private const float ValueWidth = 128;

    /// <param name="summary">Is not attached yet: the screen decides when it is enabled.</param>
    public static UiNode Build(out BattleSetupSummary summary)
    {
        // Made into an array at once because the row and the summary must hold the same nodes; a
        // bare query would build new ones each time it is walked through.
        UiNode[] silhouettes = [.. Enumerable.Range(0, LargestLineUp).Select(_ => UnitFrameLayout.EmptySlot())];
        var blocked = Ui.Row(
                Spacing.Small,
                Theme.Note(TextKey("battlesetup.notraits")),
                Ui.Icon(Icons.Blocked, Theme.SubheadingSize).Tinted(Theme.MutedColor)
            )
            .Align(Anchor.Right);
        var panel = Theme.Panel(
            "SummaryPanel",
            Ui.Row(
                Spacing.Medium,
                Side(out var mine, isOpponent: false, silhouettes, []),
                Theme.Display(TextKey("battlesetup.versus")).FontSize(72).Tinted(Theme.AccentColor).Grow(),
                Side(out var theirs, isOpponent: true, [], [blocked])
            )
        );
        summary = new BattleSetupSummary
        {
            mySide = mine,
            opponentSide = theirs,
            myCharSilhouettes = silhouettes,
            defenderBlockedGo = blocked,
            traitTemplate = new Template<TraitImageDisplay>(TraitImage),
        };
        return panel.Padding(Spacing.Large, Spacing.Medium);
    }

    private static UiNode Side(out SummarySide side, bool isOpponent, UiNode[] afterFrames, UiNode[] afterTraits)
    {
        // Filled by the query below through its out argument, so it is complete only after the
        // spread has run that query.
        var frames = new UF_MainFrame[LargestLineUp];
        UiNode[] cards =
        [
            .. Enumerable
                .Range(0, LargestLineUp)
                .Select(slot => UnitFrameLayout.Fighter(out frames[slot], isOpponent).Inactive()),
        ];
        var title = Theme.Subheading(TextKey(isOpponent ? "battlesetup.opponent" : "battlesetup.mycrew"));
        var column = Ui.Column(
            FrameGap,
            Ui.Row(
                    Spacing.Medium,
                    [title, Ui.Row(Spacing.Tiny).Align(Anchor.Right).Grow().As(out var traits), .. afterTraits]
                )
                .Height(TraitSize),
            Ui.Row(FrameGap, [.. cards, .. afterFrames]).Align(Anchor.Left).Height(UnitFrameLayout.SmallSize.Y),
            Ui.Row(
                Spacing.Small,
                Ui.Icon(Icons.Health, ValueIconSize).Tinted(Theme.WarningColor),
                Theme.Number(out var health).Width(ValueWidth),
                Theme.Bar(out var healthBar, isOpponent ? Theme.WarningColor : Theme.ConfirmColor).Grow(),
                Ui.Node(
                        "Damage",
                        Ui.Icon(Icons.Damage, ValueIconSize)
                            .Tinted(Theme.AccentColor)
                            .At(Anchor.Right)
                            .As(out var damageImage)
                    )
                    .Width(ValueIconSize + Spacing.Large),
                Theme.Number(out var damage).Width(ValueWidth - Spacing.Large)
            )
        );
        side = new SummarySide
        {
            frames = frames,
            healthBar = healthBar,
            healthText = health,
            damageImage = damageImage,
            damageText = damage,
            traits = traits,
        };
        // Room for five frames and the four gaps between them: five times frame and gap has one
        // gap too many. A frame 100 wide would give 5 * 112 - 12 = 548. The silhouettes in the
        // player's row are not counted.
        return column
            .Named(isOpponent ? "OpponentSide" : "MySide")
            .Width(LargestLineUp * (UnitFrameLayout.SmallSize.X + FrameGap) - FrameGap);
    }

    /// <summary>
    /// The icon is 44 - 2 * 3 = 38 wide, which leaves 3 of the border image on each side. SetData
    /// gives both images the same sprite, so the larger tinted one works as an outline.
    /// </summary>
    private static Node TraitImage() =>
        Ui.Node("Trait", Ui.Icon(out var border, TraitSize), Ui.Icon(out var icon, TraitSize - 2 * TraitBorder))
            .Size(TraitSize)
            .With(new TraitImageDisplay { traitImage = icon, borderImage = border });
}

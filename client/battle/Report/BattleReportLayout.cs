/*
 * Creates the node tree of the battle report and connects it to its components. Build nests the
 * pieces made by Strip, Loot and Card, gathers references to them, and hands these to
 * BattleReportTransitions, which moves them, and BattleReportController, which fills them. Some
 * sizes have to agree with distances in the transitions, so the two are to be changed together.
 */
using Brask.Art;
using Brask.Shared;
using Brask.Shared.Battle;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.Frames.UnitFrames;

namespace Brask.Views.BattleReport;

internal static class BattleReportLayout
{
    private const int LargestParty = 5;
    private const float CardScale = 1.25f;
    private const float ContinueWidth = 360;

    // The transitions rest the loot 550 from the left of its lane, and grow the strip by 180 from nothing.
    private const float LootLaneWidth = 1100;
    private const float StripGrowth = 180;
    private const float StripHeight = 568;
    private const float StripDrop = 16;

    // Beside the buttons, in what room they leave at 16:9.
    private const float OutcomeWidth = 640;

    public static Node Build()
    {
        // The same wares and coins displays are given to the heal button, and the wares display
        // also receives the loot.
        var bar = TopBarLayout
            .Build(out var topBar, TopBarParts.Wares | TopBarParts.Shop, TextKey("battlereport.title"))
            .Out(out WareDisplay wares)
            .Out(out CoinDisplay coins);
        // All five cards are made up front and kept in this order, as the controller matches frame
        // and fighter by index.
        UiNode[] cards = [.. Enumerable.Range(0, LargestParty).Select(_ => Card())];
        // HealPlace keeps the heal button's room in the row, so that a shake moves the button
        // inside it and position zero is its resting place. Outcome starts inactive and is
        // switched by Setup through the label's parent, so the label has to stay directly within
        // the plate. LootLane is centred, which puts 550, half its width, in the middle of the
        // screen at whatever screen width.
        var screen = Ui.Canvas(
            nameof(BattleReportView),
            SnapshotBackdrop.Build(out var background),
            Lane(StripGrowth, Strip().As(out var strip)),
            Lane(StripHeight, Ui.Row(Spacing.Huge, cards).Named("Party").Align(Anchor.Center).As(out var party)),
            Ui.Node("LootLane", Loot(out var lootText).As(out var loot)).Size(LootLaneWidth, 0).At(Anchor.Top),
            Theme
                .Plate(Theme.Subheading(out var outcomeText).Wrapping())
                .Named("Outcome")
                .Padding(Spacing.Large, Spacing.Small)
                .Width(OutcomeWidth)
                .At(Anchor.BottomLeft, Spacing.Margin, Spacing.ExtraLarge)
                .Inactive(),
            Ui.Node(
                    "Buttons",
                    Ui.Row(
                            Spacing.Large,
                            Ui.Node(
                                    "HealPlace",
                                    HealAllButtonLayout.Build(out var healAll, wares, coins).As(out var healButton)
                                )
                                .Size(HealAllButtonLayout.Width, ButtonSize.Large.Height),
                            Theme
                                .PrimaryButton(
                                    out var leave,
                                    TextKey("battlereport.continue"),
                                    Icons.Next,
                                    ButtonSize.Large
                                )
                                .Width(ContinueWidth)
                        )
                        .At(Anchor.BottomRight, -Spacing.Margin, Spacing.ExtraLarge)
                )
                .As(out var buttons),
            Ui.Node("TopBarSlider", bar).As(out var topBarSlider)
        );
        var transitions = new BattleReportTransitions
        {
            healButtonRtx = healButton,
            topBarRtx = topBarSlider,
            battleRewardRtx = loot,
            charContainerRtx = strip,
            charContentRtx = party,
            buttonsRtx = buttons,
        };
        var controller = new BattleReportController
        {
            topBar = topBar,
            rewardText = lootText,
            outcomeText = outcomeText,
            background = background,
            unitFrames = [.. cards.Select(card => card.Get<BattleReportUnitFrame>())],
            healAllButton = healAll,
            continueButton = leave,
            wareDisplay = wares,
            transitions = transitions,
        };
        return screen.With(transitions, controller, new BattleReportView { controller = controller });
    }

    /// <summary>
    /// Strip and party get lanes with the same centre, 16 below that of the screen, so the cards
    /// stay in the middle of the band as it unfolds.
    /// </summary>
    private static UiNode Lane(float height, UiNode content) =>
        Ui.Node("Lane", content).At(Anchor.Center, 0, -StripDrop).FillWidth().Height(height);

    /// <summary>The band reaches beyond its container in proportion, and so unfolds with it.</summary>
    private static UiNode Strip()
    {
        // 568 / 180 is about 3.16, so about 1.08 of the container's height is added above and
        // below. With the container at 180 the band is 568 high, at 90 it is 284, and at 0 it is
        // gone.
        const float Overhang = (StripHeight / StripGrowth - 1) / 2;
        return Ui.Node("Strip", Theme.Band(Ui.Node("Paper")).Area(bottom: -Overhang, top: 1 + Overhang));
    }

    /// <summary>
    /// The pivot is central, so a slide places the middle of the plate, however long its text.
    /// </summary>
    private static UiNode Loot(out Label wares) =>
        Theme
            .Plate(
                Ui.Row(
                    Spacing.Large,
                    Theme.Heading(TextKey("battlereport.loot")).Tinted(Theme.AccentColor),
                    Theme.Number(out wares).FontSize(Theme.TitleSize)
                )
            )
            .Named("Loot")
            .Padding(Spacing.ExtraLarge, Spacing.Small)
            .At(Anchor.TopLeft)
            .Pivot(Anchor.Center);

    private static UiNode Card()
    {
        // The frame is shown scaled, so the place reserved for it has to grow by the same factor.
        var size = UnitFrameLayout.MediumSize * CardScale;
        var card = UnitFrameLayout
            .Report(out var frame)
            .Out(out UF_XpModule xpBar)
            .At(Anchor.Center)
            .ScaledBy(CardScale);
        // Inactive until the controller has a fighter for it. Shaker lies in a place of fixed
        // size, so the card can move without shifting the numbers below it.
        return Ui.Column(
                Spacing.Tiny,
                Ui.Node("Place", Ui.Node("Shaker", card).As(out var shaker)).Size(size.X, size.Y),
                Theme.Number(out var gain).Centered().Height(64),
                Theme.Number(out var vipGain).FontSize(Theme.SubheadingSize).Centered().Height(44)
            )
            .Named("Fighter")
            .Padding(top: Spacing.ExtraLarge)
            .Width(size.X)
            .At(Anchor.Center)
            .Inactive()
            .With(
                new BattleReportUnitFrame
                {
                    unitFrame = frame,
                    content = shaker,
                    xpGainText = gain,
                    vipXpGainText = vipGain,
                    progressor = xpBar.progressor,
                }
            );
    }
}

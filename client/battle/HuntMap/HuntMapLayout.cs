/*
 * Builds the whole node tree of the hunt map in code and wires it to the components that run it.
 * Build makes the pieces in turn, leaving the diamonds, boss frames, refresh dialog and details
 * panel to a helper each. A helper returns its node and passes the component that drives it back
 * through an out parameter. Build then gathers these into a HuntMapController and attaches that,
 * with a HuntMapView pointing at it, to the canvas. Pieces that start inactive wait for a
 * component to show them.
 */
using Brask.Art;
using Brask.Art.Posters;
using Brask.Shared;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.RewardBox.ShakingRewardBox;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.Frames.UnitFrames;
using Brask.Shared.Rewards;
using Brask.Views.Campaign;

namespace Brask.Views.HuntMap;

/// <summary>
/// The hunt's map: battles on the road across the middle, the five bosses along the foot, the countdown to new
/// battles at the top right, and the panel for a tapped battle or boss, which slides in from the right.
/// </summary>
internal static class HuntMapLayout
{
    /// <summary>
    /// Besides setting the width of the docked panel, a quarter of this, 150, is how far left of
    /// the centre the boss row and the final reward box stand, so a change here moves them too.
    /// </summary>
    public const float PanelWidth = 600;
    private const float DiamondSide = 104;
    private const float MarkerSize = 22;
    private const float FaceSize = 200;
    private const float BeatenFaceSize = 400;
    /// <summary>
    /// Sizes the array of diamonds and the range that fills it, so the two can't drift apart.
    /// </summary>
    private const int Diamonds = 5;
    private const float FirstDiamondX = 240;
    /// <summary>
    /// Measured from one diamond's offset to the next: with the first at 240 the five lie at 240,
    /// 570, 900, 1230 and 1560, so a sixth would need 1890.
    /// </summary>
    private const float DiamondStep = 330;

    /// <summary>
    /// The position in this array is also the boss's index in the controller's bossFrames, so
    /// reordering it changes both the row on screen and which frame an index means.
    /// </summary>
    private static readonly MissionWire.HuntBossId[] BossOrder =
    [
        MissionWire.HuntBossId.HuntBoss1,
        MissionWire.HuntBossId.HuntBoss2,
        MissionWire.HuntBossId.HuntBoss3,
        MissionWire.HuntBossId.HuntBoss4,
        MissionWire.HuntBossId.HuntBossFinal,
    ];

    public static UiNode Build()
    {
        // The hunt's backdrops are horizons, and its battles lie at heights of their own: the campaign's road would
        // run across the sky.
        var background = CampaignLayout.Background(out _, out var road, out var mapBackground);
        road.Inactive();
        // The slots are null until the lambda below runs, and Select is lazy: it runs only as the
        // sequence is walked. Walking it a second time would build new diamonds and overwrite the
        // slots, leaving the array pointing at others than those first made.
        var diamonds = new HuntBattleDiamond[Diamonds];
        var field = Ui.Node(
                "Battles",
                Enumerable
                    .Range(0, Diamonds)
                    .Select(index =>
                        Diamond(out diamonds[index]).At(Anchor.Left, FirstDiamondX + DiamondStep * index, 0)
                    )
            )
            .Floating()
            .Inset(top: 200, bottom: 330);
        // Filled in the same lazy way as the diamonds, one slot for each entry of BossOrder.
        var frames = new HuntBossFrame[BossOrder.Length];
        var bosses = Ui.Row(Spacing.Large, BossOrder.Select((bossId, index) => BossFrame(out frames[index], bossId)))
            .Named("Bosses")
            .Fit()
            .At(Anchor.Bottom, -PanelWidth / 4, Spacing.Medium);
        var level = Theme.Tag(out var levelText, Theme.RaisedColor).At(Anchor.Top, 0, -Theme.HeaderHeight);
        var refresh = Theme
            .Plate(
                Ui.Row(
                    Spacing.Medium,
                    Ui.Icon(Icons.Time, 40),
                    Theme.Subheading(out var countdown),
                    Theme.IconButton(out var openRefresh, Icons.Refresh, 64).Named("RefreshBattles")
                )
            )
            .Named("Refresh")
            .At(Anchor.TopRight, -Spacing.Margin, -Theme.HeaderHeight);
        // Only the dialog's own close button gets its callback in the helper; the coin, advert and
        // cancel buttons go to the controller along with the button that belongs to opening it.
        var dialog = RefreshDialog(out var coinButton, out var coinText, out var adButton, out var cancel);
        var finalBox = ShakingRewardBoxLayout
            .Build(out var finalReward, 300)
            .Named("FinalReward")
            .At(Anchor.Center, -PanelWidth / 4, 60)
            .Inactive();
        var details = Details(out var detailsPanel);
        var topBar = TopBarLayout.Build(out var bar, TopBarParts.Navigation | TopBarParts.Coins);
        // The initializer reads locals that the calls above have filled through out parameters, so
        // each piece has to be built before this point. The controller gets the same nodes that go
        // into the canvas below, not copies to be matched up later.
        var controller = new HuntMapController
        {
            topBar = bar,
            levelRange = levelText,
            finalRewardBox = finalReward,
            details = detailsPanel,
            diamondsContainer = field,
            missionDiamonds = diamonds,
            bossFrames = frames,
            refreshContent = refresh,
            refreshDialogContent = dialog,
            refreshDialogButton = openRefresh,
            refreshCoinButton = coinButton,
            refreshAdButton = adButton,
            refreshCancelButton = cancel,
            refreshCountdown = countdown,
            coinText = coinText,
            backgroundImage = mapBackground,
            possibleBGs = [.. MapBackdrops.Hunt],
            possibleBlurBGs = [.. MapBackdrops.HuntBlurred],
        };
        // Controller and view sit on the same node, the canvas root, and the view forwards to the
        // controller it is given here.
        return Ui.Canvas(
                nameof(HuntMapView),
                background,
                field,
                bosses,
                level,
                refresh,
                finalBox,
                details,
                topBar,
                dialog
            )
            .With(controller, new HuntMapView { controller = controller });
    }

    /// <summary>
    /// Nests the tappable pin in an outer node of the same size, 160, and puts the
    /// HuntBattleDiamond on the outer one. The component can thus hide or move its content without
    /// touching the node that Build has positioned.
    /// </summary>
    private static UiNode Diamond(out HuntBattleDiamond diamond)
    {
        // Kept in a local because one instance serves twice: it is drawn as the face, and the
        // button's colour module takes it as its graphic. A second Shape there would leave the
        // module working on something that isn't on screen.
        var shape = new Shape
        {
            CornerRadius = 22,
            EdgeWidth = 5,
            EdgeColor = Colors.DefaultWhite.WithAlpha(0.85f),
        };
        // Turned by 45 degrees, a square of side 104 measures about 147 from corner to corner (104
        // × 1.414), which still fits the 160 of the pin around it.
        var face = Ui.Draw(shape).Size(DiamondSide).At(Anchor.Center).Rotated(45);
        // Wares and hint icons share the centre, and nothing here chooses between them; both are
        // handed to the HuntBattleDiamond.
        var wares = Ui.Icon(out var waresIcon, 64, Icons.Crate).At(Anchor.Center);
        var hint = Ui.Icon(out var hintIcon, 64, Icons.Search).At(Anchor.Center);
        var content = Ui.Node("Pin", face, wares, hint).Size(160).At(Anchor.Center).Tappable(out var button);
        button.colorModule = content.Attach(new ButtonColorModule { graphic = shape });
        return Ui.Node("BattleDiamond", content)
            .Size(160)
            .With(
                new HuntBattleDiamond
                {
                    button = button,
                    content = content,
                    waresIcon = waresIcon,
                    hintIcon = hintIcon,
                },
                out diamond
            );
    }

    /// <summary>
    /// Stacks the portrait with its chest, the hint markers and the health bar in one column, then
    /// attaches the transitions and the HuntBossFrame to that column. Both components get the same
    /// state icons, so a change to an icon reaches the two of them.
    /// </summary>
    private static UiNode BossFrame(out HuntBossFrame frame, MissionWire.HuntBossId bossId)
    {
        var card = UnitFrameLayout.Boss(out var mainFrame);
        var isFinal = bossId == MissionWire.HuntBossId.HuntBossFinal;
        // The three state icons lie on top of one another over the card, and ignore pointers so
        // that a tap on them still reaches the content beneath.
        var icons = Ui.Node(
                "States",
                Ui.Icon(out var lockIcon, 64, Icons.Lock).Tinted(Colors.DefaultSilver).At(Anchor.Center),
                Ui.Icon(out var unlockedIcon, 64, Icons.Unlock).Tinted(Colors.DefaultGreen).At(Anchor.Center),
                Ui.Icon(out var completedIcon, 140, Icons.Check).Tinted(Colors.DefaultGreen).At(Anchor.Center)
            )
            .Floating()
            .IgnorePointers();
        var hint = Ui.Icon(out var hintIcon, 72, Icons.Search).At(Anchor.Center, 40, -35).Inactive();
        // A sibling of the content inside \"Frame\" rather than a child, which keeps it out of the
        // node made tappable. The offset of 24 each way lets it stick out past the corner.
        var chest = ShakingRewardBoxLayout.Build(out var rewardBox, 112).At(Anchor.TopRight, 24, 24).Inactive();
        var content = Ui.Node("Content", card, icons, hint)
            .Size(UnitFrameLayout.MediumSize.X, 264)
            .Tappable(out var tap);
        // Starts empty. The frame receives it as markerContainer, together with a template whose
        // lambda builds a new disc on each call.
        var markers = Ui.Row(Spacing.Small).Named("Hints").At(Anchor.Center);
        var health = Theme.HealthBar(out var healthBar).Width(UnitFrameLayout.MediumSize.X);
        // The final boss stands out at full size; for the others the frame's height of 264 comes
        // to about 216 (264 × 0.82).
        var scale = isFinal ? 1 : 0.82f;
        var root = Ui.Column(
                Spacing.Small,
                Ui.Node("Frame", content, chest).Size(UnitFrameLayout.MediumSize.X, 264),
                markers,
                health
            )
            .Named(isFinal ? "FinalBoss" : $"Boss{(int)bossId + 1}")
            .Fit()
            .ScaledBy(scale);
        // Both curves overshoot before they settle at 1: the hint starts at 0.6 and peaks at 1.3,
        // the stamp grows from 0 to 1.08. The casts hold because Ui.Icon makes these nodes; an
        // icon on another kind of node would throw here.
        var transitions = new HuntBossFrameTransitions
        {
            hintIcon = hintIcon,
            hintIconTx = hint,
            content = content,
            hintScaling = Curve.Smooth((0, 0.6f), (0.3f, 1.3f), (1, 1)),
            stampCurve = Curve.Smooth((0, 0), (0.7f, 1.08f), (1, 1)),
            mainFrame = mainFrame,
            lockIcon = lockIcon,
            lockIconTx = (UiNode)lockIcon.Node,
            unlockedIcon = unlockedIcon,
            unlockedIconTx = (UiNode)unlockedIcon.Node,
            completedIcon = completedIcon,
            completedIconTx = (UiNode)completedIcon.Node,
        };
        // The transitions are attached first, and the frame then refers to that same instance.
        return root.With(transitions)
            .With(
                new HuntBossFrame
                {
                    appliedBossId = bossId,
                    mainFrame = mainFrame,
                    transitions = transitions,
                    healthBar = healthBar,
                    healthGradient = Gradients.Health,
                    rewardBox = rewardBox,
                    hintMarkerTemplate = new(() => Ui.Image(UiArt.Disc).Size(MarkerSize).Named("HintMarker")),
                    markerContainer = markers,
                    unlockedIcon = unlockedIcon,
                    completedIcon = completedIcon,
                    lockIcon = lockIcon,
                    frameButton = tap,
                },
                out frame
            );
    }

    private static UiNode RefreshDialog(
        out ModularButton coins,
        out Label coinText,
        out ModularButton ad,
        out ModularButton cancel
    )
    {
        var window = Theme.Dialog(
            out _,
            out var close,
            TextKey("hunt.map.refresh.title"),
            Theme.Body(TextKey("hunt.map.refresh.message")).Wrapping(),
            Theme.ButtonRow(
                Theme.SecondaryButton(out var wait, TextKey("hunt.map.refresh.cancel")).Named("RefreshCancel"),
                Theme.SecondaryButton(out ad, TextKey("hunt.map.refresh.ad"), Icons.Video).Named("RefreshAd"),
                Theme
                    .ConfirmButton(out coins, TextKey("hunt.map.refresh.coins"))
                    .WithCost(out coinText, Icons.Coin)
                    .Named("RefreshCoins")
            )
        );
        // The window has no parent yet: it gets one in the return below. Parent is read only when
        // the button is pressed, and by then it is the \"RefreshDialog\" node, so scrim and window
        // vanish together.
        close.SetCallback(() => window.Parent!.SetActive(false));
        cancel = wait;
        return Ui.Node("RefreshDialog", Theme.Scrim(), window).Floating().Inactive();
    }

    /// <summary>
    /// Puts the panel in a slot that covers its parent, and the components on the slot. The panel
    /// starts inactive while the slot does not, so the components aren't switched off with it.
    /// </summary>
    private static UiNode Details(out HuntMapDetails details)
    {
        var face = Ui.Node(
                "Face",
                Ui.Box(Colors.FullBlack.WithAlpha(0.35f), Theme.SmallCornerRadius).Out(out Shape fade).Floating(),
                Ui.Picture(out var picture).Size(FaceSize).At(Anchor.Center),
                Ui.Icon(out var logo, 150).At(Anchor.Center)
            )
            .Size(FaceSize);
        // A beaten boss has neither rewards nor a battle: his last picture takes their room.
        var beatenFace = Ui.Node(
                "BeatenFace",
                Ui.Box(Colors.FullBlack.WithAlpha(0.35f), Theme.SmallCornerRadius).Floating(),
                Ui.Picture(out var beatenPicture).Size(BeatenFaceSize).At(Anchor.Center),
                Ui.Icon(out var done, 150, Icons.Check).Tinted(Colors.DefaultGreen).At(Anchor.BottomRight, -8, 8)
            )
            .Size(BeatenFaceSize)
            .At(Anchor.Center)
            .Inactive();
        var rewards = Ui.Grid(4, new Vector2(RewardLayout.TileSize), Spacing.Small)
            .Named("PossibleRewards")
            .At(Anchor.Center);
        // Rewards and the beaten face both have a place in this column, with the beaten face
        // inactive at first. The spacer takes up the free height, which keeps the battle button at
        // the foot whichever of them shows.
        var body = Ui.Column(
            Spacing.Medium,
            Ui.Row(
                    Spacing.Medium,
                    Theme.GlyphButton(out var explanation, Icons.Help).Named("HuntKnockdownExplanation"),
                    Theme
                        .CloseButton(out var close)
                        .Named("CloseDetails")
                        .With(new BackKeyCloser { closeButton = close })
                )
                .At(Anchor.Right),
            Ui.Row(
                Spacing.Large,
                face,
                Ui.Column(Spacing.Small, Theme.Heading(out var title).Wrapping(), Theme.Body(out var info).Wrapping())
                    .Grow()
            ),
            rewards,
            beatenFace,
            Ui.Spacer(),
            Theme
                .DangerButton(out var battle, default, Icons.Battle, ButtonSize.Large)
                .Out(out Label battleText)
                .Named("HuntFight")
                .At(Anchor.Right)
        );
        var panel = Theme
            .Panel("HuntDetails", body)
            .Dock(Side.Right, PanelWidth)
            .Inset(top: Theme.HeaderHeight, bottom: Spacing.Large)
            .Inactive();
        // The transition moves the panel's pivot from 0 to 1 across, which shifts it by its own
        // full width, 600, in 0.2 seconds.
        var transitions = new HuntMapDetailsTransitions { content = panel };
        return Ui.Node("DetailsSlot", panel)
            .Floating()
            .With(transitions)
            .With(
                new HuntMapDetails
                {
                    closeButton = close,
                    infoText = info,
                    transitions = transitions,
                    explanationButton = explanation,
                    titleText = title,
                    portrait = picture,
                    face = face,
                    beatenFace = beatenFace,
                    beatenPortrait = beatenPicture,
                    fade = fade,
                    doneIcon = done,
                    factionLogo = logo,
                    battleButton = battle,
                    battleButtonText = battleText,
                    rewardContent = rewards,
                },
                out details
            );
    }
}

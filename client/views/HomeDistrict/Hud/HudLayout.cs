/*
 * Builds the HUD's tree of nodes and connects it to its controllers. Build makes the content
 * first, wraps each piece in an area that slides and waits for a tutorial step, and then hands
 * buttons, badges and areas to a HomeDistrictUiController. The parts travel through out
 * parameters, so content has to exist before its area, and the areas before the controller. Battle
 * and HangLabelOn make the two layered pieces: the battle button under its lock, and the label
 * below the dealer button.
 */
using Brask.Art;
using Brask.Shared;
using Brask.Shared.Audio;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.TopBar;
using static Generated.Quarrin.Services.Tutorial.StepType;

namespace Brask.Views.HomeDistrict.Hud;

internal static class HudLayout
{
    private const float SideButtonSize = 108;
    /// <summary>
    /// Measured down from the top edge, hence the minus sign where it is used.
    /// </summary>
    private const float SideButtonsTop = 200;
    private const float SlideDistance = 160;
    private const float BattleLockSize = 96;
    private static readonly Vector2 BattleSize = new(320, 156);

    public static HudParts Build()
    {
        var bar = TopBarLayout
            .Build(out var topBar, TopBarParts.Wares | TopBarParts.Shop)
            .Out(out WareDisplay wares)
            .Out(out CoinDisplay coins);
        var profile = ProfileLayout
            .Build(out var profileButton, out var portrait, out var name, out var profileFlag)
            .BlockPointers()
            .Out(out FameButtonController fameController);
        var club = Ui.Column(
                Spacing.Medium,
                Theme
                    .HudButton(out var group, Icons.Group, TextKey("hud.group"), SideButtonSize)
                    .Named("GroupButton")
                    .WithBadge(out var groupFlag),
                Theme
                    .HudButton(out var ranking, Icons.Ranking, TextKey("hud.ranking"), SideButtonSize)
                    .Named("RankingButton"),
                Theme
                    .HudButton(out var achievements, Icons.Medal, TextKey("hud.achievements"), SideButtonSize)
                    .Named("AchievementsButton")
                    .WithBadge(out var achievementsFlag)
            )
            .BlockPointers()
            .At(Anchor.TopLeft, Spacing.Margin, -SideButtonsTop);
        var buildAndChat = Ui.Row(
                Spacing.Medium,
                Theme.HudButton(out var build, Icons.Build, TextKey("hud.build")).Named("BuildButton"),
                Theme
                    .HudButton(out var chat, Icons.Chat, TextKey("hud.chat"))
                    .Named("ChatButton")
                    .WithBadge(out var chatFlag)
            )
            .At(Anchor.BottomLeft, Spacing.Margin, Spacing.ExtraLarge);
        var battleAndCrew = Ui.Row(
                Spacing.Medium,
                Ui.Node(
                        "Crew",
                        Theme
                            .HudButton(out var crew, Icons.Crew, TextKey("hud.crew"))
                            .Named("CrewButton")
                            .WithBadge(out var crewFlag)
                    )
                    .Size(Theme.HudButtonSize)
                    .At(Anchor.Bottom),
                Battle(out var battle, out var padlock, out var shade).WithBadge(out var battleFlag)
            )
            .At(Anchor.BottomRight, -Spacing.Margin, Spacing.ExtraLarge);

        // The vectors point to the edge each area belongs to: up for the top bar, left for profile
        // and club, down for the two rows at the bottom. Three areas share ContextFullUiUnlock and
        // so unlock together, while the top bar and the battle row have steps of their own.
        var root = Ui.Canvas(
            "Hud",
            Area(out var top, StepFirstMission, Vector2.UnitY, bar),
            Area(out var profileArea, ContextFullUiUnlock, -Vector2.UnitX, profile),
            Area(out var groupArea, ContextFullUiUnlock, -Vector2.UnitX, club),
            Area(out var buildAndChatArea, ContextFullUiUnlock, -Vector2.UnitY, buildAndChat),
            Area(out var battleAndCharArea, StepWorkshop, -Vector2.UnitY, battleAndCrew)
        );
        // Some names change on the way: the crew button becomes characterButton, and the club
        // column becomes groupButtonArea. HangLabelOn also adds the label to the dealer button
        // while this object is being filled. The caption relies on the battle button having a text
        // module, which would otherwise fail here with a null reference.
        var controller = new HomeDistrictUiController
        {
            transitions = HangLabelOn(topBar.dealerButton.Node),
            topBar = topBar,
            top = top,
            profileArea = profileArea,
            groupButtonArea = groupArea,
            battleAndCharArea = battleAndCharArea,
            buildAndChatArea = buildAndChatArea,
            profileButton = profileButton,
            buildMenuButton = build,
            chatButton = chat,
            characterButton = crew,
            groupViewButton = group,
            rankingButton = ranking,
            achievementsButton = achievements,
            battleButton = battle,
            battleButtonCaption = battle.textModule!.text,
            battleButtonShakingLock = padlock,
            battleButtonShakingLockOverlay = shade,
            achievementsUIFlag = achievementsFlag,
            profileUIFlag = profileFlag,
            chatUIFlag = chatFlag,
            charUIFlag = crewFlag,
            groupUIFlag = groupFlag,
            battleUIFlag = battleFlag,
        };
        // The nodes whose buttons leave the district for a full screen; the battle row stands for
        // both of its buttons. Ranking, achievements, build and chat are left out, as theirs open
        // over the district. A new button that leaves the district belongs in this list.
        UiNode[] waysOut =
        [
            profileButton.Node,
            fameController.button.Node,
            group.Node,
            topBar.coinButton.Node,
            topBar.dealerButton.Node,
            battleAndCrew,
        ];
        // The spread runs the query once, which attaches exactly one fader to each node. Keeping
        // the query itself and walking it again would attach more.
        var guard = new SideScreenGuard
        {
            fullScreenButtons = [.. waysOut.Select(node => node.Attach(new GroupFader()))],
        };

        root.WithLast(controller, guard, new HomeDistrictFeedbackController());
        // Name, portrait, wares and coins are not given to the HUD controller; the caller gets
        // them from here.
        return new HudParts(root, controller, name, portrait, wares, coins);
    }

    /// <summary>
    /// The content lies in a sliding node inside the area's own node, so the clips move the content
    /// while the immediate show and hide switch the node around it. The direction is a unit vector:
    /// (-1, 0) times 160 gives an offset of 160 to the left.
    /// </summary>
    private static UiNode Area(
        out HomeDistrictViewUI area,
        TutorialWire.StepType unlockStep,
        Vector2 way,
        UiNode content
    ) =>
        Ui.Node("Area", Theme.SlidingIn(out var animator, way * SlideDistance, content))
            .With(new HomeDistrictViewUI { animator = animator, unlockStepType = unlockStep }, out area);

    private static UiNode Battle(out ModularButton button, out ShakingLock padlock, out Graphic shade)
    {
        var face = Theme
            .DangerButton(
                out button,
                TextKey("hud.battle"),
                Icons.Skull,
                ButtonSize.Large with
                {
                    Height = BattleSize.Y,
                    Padding = Spacing.Large,
                }
            )
            .Named("BattleButton");
        // Over the skull, so that the caption still says what opens here. Pointers pass through the padlock to the
        // shade, so that a press on the padlock that is let go on the caption still counts.
        var lockNode = Theme
            .ShakingLock(out padlock, BattleLockSize)
            .At(Anchor.Left, Spacing.Medium, 0)
            .IgnorePointers()
            .Inactive();
        // A tap anywhere on the locked button is a tap on the lock, and sounds like one. What takes it is square and
        // reaches down over the button's lip, so that no corner or edge of the button is left to open the hub.
        var catcher = Ui.Node("LockTap").Fill().Inset(bottom: -ButtonReliefModule.LipHeight).Tappable(out var veilTap);
        // The catcher is a child of the shade, so switching the shade's node turns the look and
        // the catching of taps on and off at once.
        var veil = Ui.Box(Theme.VeilColor, Theme.CornerRadius).Named("Shade").Out(out shade).Containing(catcher);
        var lockButton = padlock.lockButton;
        // Taps are passed to the padlock's own button, so the veil needs no callback from the
        // controller. The catcher's own sound is turned off below, or one tap could sound twice.
        veilTap.SetCallback(lockButton.OnClick);
        veilTap.SetEnabledTrack(Track.None);
        // Listed from back to front: the veil covers the button and the padlock lies on the veil.
        // Both start inactive, and the controller's ShowLock turns them on when a tutorial model
        // says that the button is locked.
        return Ui.Node("Battle", face, veil.Inactive(), lockNode).Size(BattleSize.X, BattleSize.Y);
    }

    /// <summary>
    /// The plate is a child of the dealer button, so the shrink's scale takes it along: 96 by 36
    /// becomes 48 by 18 while label and background fade. The offset of -54 hangs it below the
    /// button's bottom edge. The component returned is the one the HUD controller plays its
    /// transitions from.
    /// </summary>
    private static HomeDistrictTransitions HangLabelOn(UiNode dealerButton)
    {
        var overhang = Theme
            .Plate(Theme.Subheading(out var label, TextKey("hud.dealer")).FontSize(Theme.SmallestTextSize).Centered())
            .Padding(Spacing.Tiny, 0)
            .Out(out Graphic background)
            .Floating()
            .Size(96, 36)
            .At(Anchor.Bottom, 0, -54);
        return dealerButton
            .Containing(overhang)
            .Attach(
                new HomeDistrictTransitions
                {
                    dealerLabel = label,
                    dealerButtonRtx = dealerButton,
                    overhangBg = background,
                }
            );
    }
}

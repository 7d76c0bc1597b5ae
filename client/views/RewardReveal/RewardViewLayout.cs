/*
 * Builds the node tree of the reward reveal: a 3D world with the roadside, the dog, the bike and
 * the bag, and a canvas over it with bars, cards, tips and counters. Build composes both and
 * catches the parts through out variables on the way, so world and canvas must come before the
 * controller that is filled from them. The helpers return a node and give out the animation or
 * controller made on it. Clips take their names from constants of RewardViewController and
 * BagController, which ties the clips built here to those names.
 */
using Brask.Art;
using Brask.Art.Kit;
using Brask.Art.Rewards;
using Brask.Art.Sets;
using Brask.Core.ViewManagement;
using Brask.Shared;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.Frames.UnitFrames;

namespace Brask.Views.RewardReveal;

internal static class RewardViewLayout
{
    /// <summary>
    /// Also the dock height of both tips, which therefore lie just over the bottom bar.
    /// </summary>
    private const float BarHeight = 104;
    private const float SlideSeconds = 0.35f;
    /// <summary>
    /// How far the counters rise to be hidden. It is both their starting offset and the far end of
    /// their slide.
    /// </summary>
    private const float TopBarLift = 200;

    /// <summary>The cards lie below the middle, so that the rider looks out over them.</summary>
    private const float CardsDrop = 130;

    /// <summary>
    /// Also where the look target ends its entry, so moving the camera moves the rider's gaze along
    /// with it.
    /// </summary>
    private static readonly Vector3 CameraPosition = new(0.1f, 1.15f, -4.7f);
    /// <summary>
    /// Where the look target is before the entry's move and after the exit.
    /// </summary>
    private static readonly Vector3 RoadAhead = new(-6, 1.4f, 0);

    /// <summary>
    /// Gives a fresh tree on each call, with every reference of the controller already set. The
    /// tips and the skip button start inactive and have to be switched on before they can be seen.
    /// </summary>
    public static Node Build()
    {
        // A narrower window sees more sky and road rather than losing the signs at the sides.
        var camera = new Camera
        {
            FieldOfView = 34,
            Far = 600,
            NarrowestAspect = Screen.DefaultAspect,
        };
        // The foot target and the bag are children of BikeContainer, so their positions are in the
        // bike's own space and follow its turn of -90 degrees. Move the container and both go with
        // it.
        var world = new Node("World").Containing(
            Roadside.Build(),
            Roadside.Dog().Placed(new(-1.95f, 0, 1.9f), new(0, 150, 0)).As(out var dog),
            new Node("Camera").Placed(CameraPosition, new(2.5f, 0, 0)).With(camera, new ColliderPicker()),
            LookTarget(out var lookAnimation).As(out var lookTarget),
            // The bike heads to the left, which turns the rider's standing foot and the bag to the camera.
            new Node("BikeContainer")
                .Placed(Vector3.Zero, new(0, -90, 0))
                .Containing(
                    new Node("LeftFootTarget").Placed(new(-0.46f, 0.09f, 0)).As(out var foot),
                    Bag(out var bag).Placed(new(-0.34f, 0.6f, -0.86f), new(0, 90, 0))
                )
                .As(out var bikeContainer)
        );

        // Both tips are docked at the same place at the bottom. RewardViewTransitions activates
        // the node of one and then fades it in; HideBagTip switches the bag's tip off at once.
        var canvas = Ui.Canvas(
            "Interface",
            Bars(out var bars),
            Ui.Node("Cards").Inset(Spacing.Margin, 0).Offset(0, -CardsDrop).As(out var cards),
            Theme
                .Subheading(out var tip, TextKey("rewardview.swipetip"))
                .Centered()
                .Dock(Side.Bottom, BarHeight)
                .Inactive(),
            Theme
                .Subheading(out var bagTip, TextKey("rewardview.bagtip"))
                .Centered()
                .Named("BagTip")
                .Dock(Side.Bottom, BarHeight)
                .Inactive(),
            Counters(out var top, out var avatar)
                .Out(out WareDisplay wares)
                .Out(out CoinDisplay coins)
                .Out(out StyleTokenDisplay tokens),
            Theme
                .SecondaryButton(out var skip)
                .Named("SkipButton")
                .At(Anchor.BottomRight, -Spacing.Margin, Spacing.ExtraLarge)
                .Inactive()
        );
        // Style tokens start hidden, while wares and coins keep their place in the row. The
        // controller gets this node as well as the display, and so can bring the counter back.
        tokens.Node.SetActive(false);

        var transitions = new RewardViewTransitions { swipeTipText = tip, bagTipText = bagTip };
        // The bag serves twice: its controller is handed over, and its node is the bag's start
        // point.
        var controller = new RewardViewController
        {
            skipButton = skip,
            itemContainer = cards,
            worldCamera = camera,
            rewardViewTransitions = transitions,
            cardBackgroundLogos = [Icons.Skull, Icons.Fire, Icons.Fame, Icons.Bike],
            bikeContainer = bikeContainer,
            bagController = bag,
            bagStartPoint = bag.Node,
            leftFootTarget = foot,
            lookTarget = lookTarget,
            lookTargetAnimation = lookAnimation,
            topAnimator = top,
            barsAnimator = bars,
            wareDisplay = wares,
            coinDisplay = coins,
            styleTokenDisplay = tokens,
            styleTokenRtx = tokens.Node,
            avatarFrame = avatar,
            dogEncounter = dog,
        };

        // RewardView needs the finished controller for its required field. The transitions and the
        // controller themselves are attached through WithLast, after world and canvas have become
        // children.
        return new Node()
            .With(
                Daylight.Afternoon(new Bounds(new(-7, 0, -2), new(12, 5, 16))),
                new RewardView { controller = controller }
            )
            .Containing(world, canvas)
            .WithLast(transitions, controller);
    }

    /// <summary>
    /// Gives an invisible point that two one-shot clips move between the road and the camera. The
    /// entry's first key is at 1.7 s and its second at 2.5 s, so the turn to the camera takes 0.8
    /// s; the exit goes back in 0.5 s. Both use the same two constants, so the exit begins where
    /// the entry ended.
    /// </summary>
    private static Node LookTarget(out SimpleAnimation animation)
    {
        var entry = Clip.Once(RewardViewController.BikerEntry)
            .Move(ClipTarget.Self, (1.7f, RoadAhead), (2.5f, CameraPosition));
        var exit = Clip.Once(RewardViewController.BikerExit)
            .Move(ClipTarget.Self, (0, CameraPosition), (0.5f, RoadAhead));
        return new Node("LookTarget").With(Player(entry, exit), out animation);
    }

    /// <summary>
    /// Puts the bag together from skeleton, mesh, glow and outline, and gives out its controller.
    /// The skeleton comes first, because the clips need the flap's bone and the renderer needs the
    /// same array of bones: that is how a turn of the flap bends the mesh.
    /// </summary>
    private static Node Bag(out BagController controller)
    {
        // Opening and closing take equally long; only opening swings past its end, through
        // Ease.Overshoot.
        const float SwingSeconds = 0.35f;
        // In degrees about the x axis. The open clip ends on this turn and the close clip starts
        // from it, so the two join without a jump.
        var wideOpen = new Vector3(125, 0, 0);
        var bag = new Node("Bag");
        var bones = Saddlebag.Skeleton.Build(bag);
        var flap = bones[Saddlebag.FlapBone];
        var open = Clip.Once(BagController.OpenAnim)
            .Turn(flap, (0, Vector3.Zero), (SwingSeconds, wideOpen, Ease.Overshoot));
        var close = Clip.Once(BagController.CloseAnim).Turn(flap, (0, wideOpen), (SwingSeconds, Vector3.Zero));
        // At scale zero the glow can't be seen, though it is active; it shows once its scale is
        // raised. The controller holds it as bagBlur.
        var glow = new Node("Glow") { LocalScale = Vector3.Zero }.With(
            new Billboard
            {
                Material = Materials.Glow(),
                Color = Theme.AccentColor,
                Size = new(1.4f),
            }
        );
        // The collider gets twice the bag's size along each axis, so it can be hit beside the mesh
        // too. The outline is inactive to begin with and is handed to the controller.
        return bag.Containing(glow, Saddlebag.Outline().Inactive().As(out var outline))
            .With(new SkinnedMeshRenderer { Mesh = Saddlebag.Mesh(), Bones = bones }, out var renderer)
            .With(new BoxCollider { Size = Saddlebag.Size * 2 })
            .With(Player(open, close), out var animator)
            .With(
                new BagController
                {
                    bagMeshRenderer = renderer,
                    // The bag is a hand's breadth wide: a band every building's width would hardly ever cross it.
                    bagLightsweep = Materials.LightSweep(spacing: 1.2f, period: 1.4f),
                    bagOriginal = Material.Default,
                    bagAnimator = animator,
                    bagBlur = glow,
                    bagOutline = outline,
                },
                out controller
            );
    }

    /// <summary>
    /// Slides the dark bars by growing their container instead of moving each bar. They are docked
    /// to its top and bottom edges, so with away at 1 the container is 2 * 104 = 208 higher and
    /// each bar lies 104 further out, which is its full height.
    /// </summary>
    private static UiNode Bars(out SimpleAnimation animation)
    {
        var bars = Ui.Node(
            "Bars",
            Ui.Box(Theme.SunkenColor).Dock(Side.Top, BarHeight),
            Ui.Box(Theme.SunkenColor).Dock(Side.Bottom, BarHeight)
        );
        return bars.With(Sliding(away => bars.SizeDelta = new Vector2(0, 2 * BarHeight * away)), out animation);
    }

    /// <summary>
    /// The row throws away the out values of its three counters, because Build takes the displays
    /// from the finished bar by their type. Only the avatar and the animation are given out here.
    /// </summary>
    private static UiNode Counters(out SimpleAnimation animation, out UF_MainFrame avatar)
    {
        var counters = Ui.Row(
                Spacing.Small,
                CounterLayout.StyleTokens(out _),
                CounterLayout.Wares(out _),
                CounterLayout.Coins(out _)
            )
            .At(Anchor.TopRight, -Spacing.Margin, -Spacing.Medium);
        // The starting offset equals the slide's position at away = 1, so the bar is out of sight
        // until the Show clip drives it down to 0. Change the two together, or the bar will jump
        // when the slide begins.
        var bar = Ui.Node(
                "TopBar",
                UnitFrameLayout.Avatar(out avatar).At(Anchor.TopLeft, Spacing.ExtraLarge, -Spacing.Large),
                counters
            )
            .IgnorePointers()
            .Offset(0, TopBarLift);
        return bar.With(Sliding(away => bar.AnchoredPosition = new Vector2(0, TopBarLift * away)), out animation);
    }

    /// <param name="place">Is given 0 for in sight and 1 for off the screen.</param>
    private static SimpleAnimation Sliding(Action<float> place) =>
        Player(
            Clip.Once(RewardViewController.Show).Drive(place, (0, 1), (SlideSeconds, 0, Ease.Out)),
            Clip.Once(RewardViewController.Hide).Drive(place, (0, 0), (SlideSeconds, 1, Ease.In))
        );

    /// <summary>
    /// Enters each clip under its own name, so the constant given to Clip.Once is also the key to
    /// play it by.
    /// </summary>
    private static SimpleAnimation Player(params Clip[] clips) =>
        new([.. clips.Select(clip => new NamedAnimation(clip.Name, clip))]);
}

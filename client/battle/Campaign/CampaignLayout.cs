/*
 * Builds the node tree of the campaign screen and connects its components. Build calls one helper
 * for each region; the helpers return a node and hand out, as out values, the parts that other
 * components need, and Build then creates the controllers from those parts. Diamonds, lines, strip
 * entries and battle rows are not built there: their methods are passed on as templates to the
 * components that fill the map, the strip and the panel. Positions count upwards, so a negative y
 * lies lower.
 */
using Brask.Art;
using Brask.Art.Particles;
using Brask.Art.Posters;
using Brask.Art.Rewards;
using Brask.Shared;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.RewardBox.ShakingRewardBox;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.Frames.UnitFrames;
using Brask.Shared.Transitions;

namespace Brask.Views.Campaign;

/// <summary>
/// The campaign screen: a tinted landscape, the title, the map of chapters on a dark road, the strip of campaigns at
/// the foot and the chapter's panel that slides in from the right.
/// </summary>
internal static class CampaignLayout
{
    public const float PanelWidth = 640;
    private const float DiamondSide = 150;
    private const float EntryWidth = 200;
    /// <summary>
    /// Space left free above the map, with MapBottom as its counterpart below. Background uses the
    /// same two numbers to lay the road along the map's middle, so map and road move together when
    /// either changes.
    /// </summary>
    private const float MapTop = 250;
    private const float MapBottom = 230;
    /// <summary>
    /// The number of image places in the panel's reward row; ChapterPanel builds this many icons
    /// and hands the same number to ChapterReward.
    /// </summary>
    public const int RewardImages = 5;
    /// <summary>
    /// The number of portrait places that BattleButton builds for each row, whatever the size of
    /// the opponent's line-up.
    /// </summary>
    private const int OpponentFrames = 5;

    /// <summary>
    /// The scrolling map between the title and the foot: the road of lines, the chapter's chest and the content that
    /// the diamonds are put into.
    /// </summary>
    public static UiNode Map(
        out Lines lines,
        out ShakingRewardBox chapterReward,
        out UiNode content,
        out ScrollView scroller
    )
    {
        // A node without size at the left edge, which gives the lines a fixed origin. The diamonds
        // controller does not exist yet, so its field stays null until Build fills it in; nothing
        // may use the lines before that.
        var road = Ui.Node("Lines")
            .Size(0)
            .At(Anchor.Left)
            .Pivot(Anchor.Center)
            .With(new Lines { diamondsController = null!, templateLine = new(Line) }, out lines);
        var chapterBox = ShakingRewardBoxLayout
            .Build(out chapterReward, 128)
            .At(Anchor.Left)
            .Pivot(Anchor.Center)
            .Named("ChapterRewardBox");
        // Starts with only the padding as its width, since no diamonds are in it yet. The node
        // goes out to Build, which gives it to DiamondsController as the place for the chapters.
        content = Ui.Node("Chapters", road, chapterBox).Width(DiamondsController.Padding);
        return Ui.Scroll(out scroller, Axis.Horizontal, content)
            .Named("Map")
            .Floating()
            .Inset(top: MapTop, bottom: MapBottom);
    }

    /// <summary>
    /// Works in three stages: first the nodes, then the components that refer to them, then the
    /// canvas with the components attached. DiamondsController and CampaignTransitions need each
    /// other, so the first is created with a null reference that is filled in once the second
    /// exists.
    /// </summary>
    public static UiNode Build()
    {
        var background = Background(out var backgroundFrame, out var band, out var mapBackground);
        var title = Title(out var titleFader, out var primary, out var secondary, out var plate);
        var map = Map(out var linesComponent, out var chapterReward, out var content, out var mapScroller);
        // Starts inactive; the controller switches it on when there is no current chapter and
        // hides the title parts at the same moment.
        var hint = Theme
            .Panel(
                "AllCompletedHint",
                Ui.Column(
                    Spacing.Medium,
                    Theme.Medallion(Icons.Campaign, Theme.AccentColor, 120).At(Anchor.Center),
                    Theme.Heading(TextKey("campaign.allcompleted.title")).Centered(),
                    Theme.Body(TextKey("campaign.allcompleted.message")).Centered().Wrapping()
                )
            )
            .Width(Theme.DialogWidth)
            .At(Anchor.Center, 0, -40)
            .Inactive();
        // The container starts inactive and is passed to CampaignTransitions together with its
        // box. The controller holds the box alone, to set its callback and run the final claim.
        var campaignReward = Ui.Node(
                "CampaignReward",
                ShakingRewardBoxLayout.Build(out var finalBox, 260).At(Anchor.Center).Named("CampaignRewardBox")
            )
            .Size(320)
            .At(Anchor.Center, 0, 0)
            .Inactive();
        var strip = Strip(out var scroller, out var stripRtx);
        var panel = ChapterPanel(out var battles, out var panelRtx, out var closeButton);
        var topBarSlot = Ui.Node(
                "TopBarSlot",
                TopBarLayout.Build(out var topBar, TopBarParts.Navigation | TopBarParts.Coins)
            )
            .Floating();

        // Shares the close button with CampaignTransitions and the map's content node with the
        // scroll view, so it must be created after both the map and the panel.
        var diamonds = new DiamondsController
        {
            transitions = null!,
            templateDiamond = new(Diamond),
            chapterContent = content,
            closeButton = closeButton,
        };
        // Holds the nodes that frame the map: background, road, strip, title, panel and top bar.
        // The panel's slot is passed twice, because two fields refer to the same node.
        var transitions = new CampaignTransitions
        {
            diamondsController = diamonds,
            campaignTitleCg = titleFader,
            chapterBattlesGo = panelRtx,
            backgroundRtx = backgroundFrame,
            bgImageRtx = band,
            campaignScrollerRtx = stripRtx,
            campaignTitleRtx = title,
            chapterBattlesRtx = panelRtx,
            topBarRtx = topBarSlot,
            campaignRewardContainer = campaignReward,
            campaignRewardBox = finalBox,
            closeButton = closeButton,
        };
        // Closes the circle left open above. Both assignments have to come before the components
        // are attached to the canvas, so that none of them starts with a null reference.
        diamonds.transitions = transitions;
        linesComponent.diamondsController = diamonds;
        // The order is the stacking order: the background comes first and lies lowest, while the
        // panel and the top bar come last and cover the map and the strip.
        var canvas = Ui.Canvas(
            nameof(CampaignView),
            background,
            title,
            map,
            hint,
            campaignReward,
            strip,
            panel,
            topBarSlot
        );
        // Created after the canvas because it holds a reference to it, and attached to that same
        // canvas below.
        var animations = new CampaignAnimations
        {
            canvasRtx = canvas,
            transitions = transitions,
            diamondsController = diamonds,
            lines = linesComponent,
            scroller = scroller,
            mapScroller = mapScroller,
            scrollCurve = Curve.EaseInOut(),
            shakingRewardBox = chapterReward,
        };
        var bounds = new ElasticScrollerBounds { scroller = mapScroller, maxExtendedBounds = new(100, 0) };
        // The controller gets the very instances that were wired above, so a node it switches or a
        // label it fills is the one on the screen. Its two sprite arrays are copies of the
        // backdrop lists in the same order, which keeps each landscape beside its blurred version.
        return canvas.With(
            diamonds,
            transitions,
            bounds,
            animations,
            new CampaignController
            {
                transitions = transitions,
                animations = animations,
                topBar = topBar,
                titlePrimary = primary,
                titleSecondary = secondary,
                diamondsController = diamonds,
                mapScroller = mapScroller,
                backgroundImage = mapBackground,
                subtitleImage = plate,
                possibleBGs = [.. MapBackdrops.Campaign],
                possibleBlurBGs = [.. MapBackdrops.CampaignBlurred],
                allCampaignsCompletedHint = hint,
                scrollerBounds = bounds,
                scroller = scroller,
                chapterBattlesController = battles,
                lines = linesComponent,
                chapterCompleteRewardBox = chapterReward,
                campaignCompleteRewardBox = finalBox,
            },
            new CampaignView()
        );
    }

    /// <summary>The landscape, and the dark road on which the chapters lie.</summary>
    public static UiNode Background(out UiNode frame, out UiNode band, out MapBackground background)
    {
        // The proportions are read once, from the first landscape, and serve both the sharp and
        // the blurred cover.
        var first = MapBackdrops.Campaign[0];
        var ratio = first.Size.X / first.Size.Y;
        // A white veil that thickens from 35 to 55 percent. MapBackground receives this same shape
        // along with the two images.
        var wash = new Shape { Fill = Color.White.WithAlpha(0.35f), FillEnd = Color.White.WithAlpha(0.55f) };
        // The order puts the blurred copy over the sharp one, the wash over both and the road on
        // top. The road's offset is -(250 - 230) / 2 = -10, which is the middle of the space
        // between the map's top and bottom insets, so the road runs centrally behind the chapters.
        frame = Ui.Node(
                "Background",
                Ui.Cover(ratio, Ui.Image(out var sharp, first)).Floating(),
                Ui.Cover(ratio, Ui.Image(out var blurred, MapBackdrops.CampaignBlurred[0]))
                    .Floating()
                    .Area(top: 0.3f)
                    .Clipped()
                    .Fading(out var fader),
                Ui.Draw(wash).Named("Wash").Floating().IgnorePointers(),
                Road().Size(5890, 400).At(Anchor.Center, 0, -(MapTop - MapBottom) / 2).As(out band)
            )
            .Floating()
            .With(
                new MapBackground
                {
                    sharp = sharp,
                    blurred = blurred,
                    wash = wash,
                },
                out background
            );
        // Lets 15 percent of the sharp landscape show through the blurred layer.
        fader.Alpha = 0.85f;
        // The outer slot does the clipping, so the road, far wider than a screen, is cut at the
        // slot's edges. The frame inside is what the transitions receive.
        return Ui.Node("BackgroundSlot", frame).Floating().Clipped();
    }

    /// <summary>
    /// Used here to count the dashes. Background writes the same width out as a number when it
    /// sizes the road, so the two must be changed together.
    /// </summary>
    private const float RoadWidth = 5890;
    /// <summary>
    /// The depth of each soft strip. Both lie outside the road's own box, so a road 400 high covers
    /// 400 + 2 * 56 = 512 with its fades.
    /// </summary>
    private const float RoadFade = 56;
    private const float RoadEdgeLine = 6;
    /// <summary>
    /// The distance of the two painted edge lines from the edge of the solid asphalt, not from the
    /// outer end of the fade.
    /// </summary>
    private const float RoadEdgeInset = 28;
    private const float DashLength = 110;
    private const float DashGap = 90;

    /// <summary>
    /// The dark road that the chapters lie on: asphalt that fades into the land at its sides, with its edge lines and
    /// the dashes down its middle, as the district's roads have them.
    /// </summary>
    private static UiNode Road()
    {
        var asphalt = Colors.BackgroundOverlayT100.WithAlpha(0.6f);
        var paint = Colors.DefaultWhite.WithAlpha(0.22f);
        // One dash and its gap take 110 + 90 = 200, so 5890 / 200 gives 29 whole dashes after the
        // cast drops the rest. The row is then 29 * 110 + 28 * 90 = 5710 long and, being centred,
        // leaves 90 free at each end.
        var dashes = Enumerable
            .Range(0, (int)(RoadWidth / (DashLength + DashGap)))
            .Select(_ => Ui.Box(Colors.DefaultYellow.WithAlpha(0.35f), 3).Size(DashLength, 10));
        // Each fade is docked inside an edge and then pushed out by its own depth, so it begins
        // where the box ends. Left inside, it would lie over the asphalt, and two layers of 60
        // percent would darken to 84 percent there.
        return Ui.Box(asphalt)
            .Named("Road")
            .Containing(
                Ui.Draw(new Shape { Fill = asphalt.WithAlpha(0), FillEnd = asphalt })
                    .Named("FarSide")
                    .Dock(Side.Top, RoadFade)
                    .Offset(0, RoadFade),
                Ui.Draw(new Shape { Fill = asphalt, FillEnd = asphalt.WithAlpha(0) })
                    .Named("NearSide")
                    .Dock(Side.Bottom, RoadFade)
                    .Offset(0, -RoadFade),
                Ui.Box(paint).Named("FarLine").Dock(Side.Top, RoadEdgeLine).Inset(top: RoadEdgeInset),
                Ui.Box(paint).Named("NearLine").Dock(Side.Bottom, RoadEdgeLine).Inset(bottom: RoadEdgeInset),
                Ui.Row(DashGap, dashes).Named("Dashes").Fit().At(Anchor.Center)
            );
    }

    public static UiNode Title(out GroupFader fader, out Label primary, out Label secondary, out Shape plate)
    {
        // The plate is created without a fill, because the controller paints it in the campaign's
        // primary colour on each render. The label lies inside it, so the padding makes the plate
        // grow with the text.
        var subtitle = Ui.Stack(Theme.Subheading(out secondary).Centered())
            .Padding(Spacing.Large, Spacing.Tiny)
            .With(plate = new Shape { CornerRadius = Theme.SmallCornerRadius })
            .At(Anchor.Center);
        // Hangs below the top edge by the header's height less a small spacing, which tucks the
        // title close under the top bar. The fader covers title and subtitle together, as one
        // group.
        return Ui.Column(Spacing.Tiny, Theme.Display(out primary).Outlined().Centered(), subtitle)
            .Named("Title")
            .Fit()
            .At(Anchor.Top, 0, -Theme.HeaderHeight + Spacing.Small)
            .Fading(out fader);
    }

    /// <summary>
    /// Makes a line without points; LineRenderer holds the same polyline that is drawn, so points
    /// set through it appear directly. The node has no size, which makes its position the origin of
    /// the points, and it ignores pointers so as not to take taps meant for a chapter.
    /// </summary>
    public static Node Line() =>
        Ui.Draw(new Polyline { Thickness = 10, Color = Colors.DefaultWhite.WithAlpha(0.9f) })
            .Out(out Polyline polyline)
            .Size(0)
            .At(Anchor.Center)
            .IgnorePointers()
            .With(new LineRenderer { polyline = polyline });

    /// <summary>A chapter: a diamond in the campaign's colour with the gang boss's face, its counter and its best prize.</summary>
    public static Node Diamond()
    {
        // One instance, attached to the face and also given to both components below, so they all
        // act on the same gleam.
        var shine = new Shine { Width = 0.35f };
        // A square of 150 turned by 45 degrees measures about 212 from corner to corner, which
        // just fits the container of 220.
        var face = Ui.Draw(
                new Shape
                {
                    CornerRadius = 28,
                    EdgeWidth = 6,
                    EdgeColor = Colors.DefaultWhite.WithAlpha(0.8f),
                }
            )
            .Out(out Shape diamond)
            .Size(DiamondSide)
            .At(Anchor.Center)
            .Rotated(45)
            .With(shine);
        var portrait = Ui.Picture(out var picture).Size(124).At(Anchor.Center);
        // Lies beside the face rather than in it, so the portrait stays upright while the square
        // is turned. The disc cuts the picture to a circle.
        var mask = Ui.Image(UiArt.Disc).Out(out Image disc).Size(132).At(Anchor.Center).Masked().Containing(portrait);
        var check = Ui.Icon(out var checkmark, 64, Icons.Check).Tinted(Colors.DefaultGreen).At(Anchor.Bottom, 0, -6);
        var padlock = Ui.Icon(out var lockImage, 84, Icons.Lock).Tinted(Colors.DefaultSilver).At(Anchor.Center);
        var flames = new UiParticles(ParticlePresets.Sparks(40)) { Scale = 120 };
        // Gathers everything that makes up the picture of the diamond. It goes to the transitions
        // as one node, so a change of its scale or position carries face, portrait, icons and
        // flames along.
        var container = Ui.Node("DiamondImage", face, mask, check, padlock, Ui.Draw(flames).Size(0).At(Anchor.Center))
            .Size(220)
            .At(Anchor.Center);
        // The counter and the reward are placed beside the container, not inside it, so they keep
        // their shape when the container is squeezed.
        var counter = Theme.Plate(Theme.Number(out var progress).FontSize(Theme.NoteSize)).At(Anchor.Center, -60, -48);
        var reward = Ui.Node("SpecialReward", Ui.Icon(out var rewardImage, 84)).Size(84).At(Anchor.Center, 80, -33);
        var diamondTx = Ui.Node("Diamond", container, counter, reward).Size(220).At(Anchor.Center);
        // The transitions are attached first because MapChapterDiamond needs them. Both scale
        // curves start and end at 1, so the diamond returns to rest; at 0.25 the width is 1.25 and
        // the height 0.8, whose product is 1, so it seems squashed rather than enlarged. The
        // position and loop curves start and end at 0 and leave no offset behind.
        return Ui.Node("Chapter", diamondTx)
            .Size(260)
            .At(Anchor.Left)
            .Pivot(Anchor.Center)
            .Tappable(out var button)
            .With(
                new MapChapterDiamondTransitions
                {
                    checkmarkGo = check,
                    diamondGo = face,
                    lockGo = padlock,
                    maskGo = mask,
                    specialRewardImg = rewardImage,
                    chapterProgressRtx = counter,
                    diamondImageContainerRtx = container,
                    lockRtx = padlock,
                    maskRtx = mask,
                    specialRewardRtx = reward,
                    chapterProgressText = progress,
                    diamondImageShiny = shine,
                    fireParticleSystem = flames,
                    diamondScaleXCurve = Curve.Smooth((0, 1), (0.25f, 1.25f), (0.55f, 0.9f), (1, 1)),
                    diamondScaleYCurve = Curve.Smooth((0, 1), (0.25f, 0.8f), (0.55f, 1.1f), (1, 1)),
                    diamondImagePosCurve = Curve.Smooth((0, 0), (0.4f, 1), (1, 0)),
                    diamondLoopCurve = Curve.Smooth((0, 0), (0.5f, 1), (1, 0)),
                },
                out var transitions
            )
            .With(
                new MapChapterDiamond
                {
                    transitions = transitions,
                    diamondTx = diamondTx,
                    diamondImage = diamond,
                    diamondShiny = shine,
                    checkmarkImage = checkmark,
                    lockImage = lockImage,
                    progressCounter = progress,
                    mask = disc,
                    portraitBoss = picture,
                    rewardImage = rewardImage,
                    button = button,
                }
            );
    }

    private static UiNode Strip(out CampaignScroller scroller, out UiNode slot)
    {
        var content = Ui.Row(0).Named("Campaigns").FitWidth().At(Anchor.Left);
        // Exactly one entry wide and centred, with the row starting at its left edge. Unmoved, the
        // row therefore shows its first campaign in the middle, and as the entries touch, each
        // further one needs a shift of another 200 to the left.
        var origin = Ui.Node("Origin", content).Size(EntryWidth, 180).At(Anchor.Center, 0, Spacing.Large);
        slot = Ui.Node("StripSlot", origin).Dock(Side.Bottom, 220).Named("Strip");
        // The scroller sits on the full-size parent, while the slot inside goes to the
        // transitions. Moving the slot thus leaves the scroller's own node in place.
        return Ui.Node("StripSlotParent", slot)
            .Floating()
            .With(new CampaignScroller { templateEntry = new(Entry), campaignScrollerContent = content }, out scroller);
    }

    /// <summary>One campaign of the strip.</summary>
    public static Node Entry()
    {
        var ground = Ui.Image(UiArt.Disc).Out(out Image disc).Size(120).At(Anchor.Center);
        var skull = Ui.Icon(out var image, 84, Icons.Skull).At(Anchor.Center);
        // As large as the disc and placed after the skull, so it darkens both; the state icon and
        // the number come later and stay bright.
        var grey = Ui.Image(UiArt.Disc)
            .Out(out Image greyLayer)
            .Tinted(Colors.FullBlack.WithAlpha(0.45f))
            .Size(120)
            .At(Anchor.Center);
        // Built without a picture of its own. The entry component gets the lock, check and
        // hourglass icons to choose from.
        var state = Ui.Icon(out var notPlayed, 48).At(Anchor.Center, 40, 36);
        // Under the disc rather than over its rim, outlined over the land.
        var number = Theme.Number(out var numberLabel).Centered().Outlined().At(Anchor.Bottom, 0, -36);
        // Starts inactive, as it takes nearly the same place at the foot as the number.
        var countdown = Theme
            .Plate(Theme.Number(out var countdownLabel).FontSize(Theme.NoteSize))
            .At(Anchor.Bottom, 0, -20)
            .Inactive();
        var smoke = new UiParticles(Tinted(RewardParticles.Flash(2.4f), Colors.DefaultSilver)) { Scale = 100 };
        var energy = new UiParticles(Tinted(RewardParticles.Burst(), Colors.LightTeal)) { Scale = 100 };
        var shadow = Ui.Image(UiArt.Disc)
            .Tinted(Colors.FullBlack.WithAlpha(0.4f))
            .Size(120)
            .At(Anchor.Center, 7.5f, -5);
        var content = Ui.Node("Skull", ground, skull, grey, state, number, countdown).Size(140).At(Anchor.Center);
        var padlock = Theme.ShakingLock(out var shakingLock, 96).At(Anchor.Center).Inactive();
        // The shadow comes first and stays outside the content, so the transitions can treat the
        // two apart. Smoke and energy are drawn over the disc, and the padlock lies above
        // everything. The size equals that of the strip's origin, on which the centring depends.
        var root = Ui.Node(
                "Campaign",
                shadow,
                content,
                Ui.Draw(smoke).Size(0).At(Anchor.Center),
                Ui.Draw(energy).Size(0).At(Anchor.Center),
                padlock
            )
            .Size(EntryWidth, 180);
        // Attached from the inside out: the entry component needs the shake and the transitions,
        // so both are created before it.
        return root.Tappable(out var button)
            .With(new HorizontalShake(), out var shake)
            .With(
                new CampaignScrollerEntryTransitions
                {
                    content = content,
                    shadow = shadow,
                    smokeParticleSystem = smoke,
                    energyParticleSystem = energy,
                    lockGo = padlock,
                },
                out var transitions
            )
            .With(
                new CampaignScrollerEntry
                {
                    transitions = transitions,
                    campaignRtx = root,
                    greyLayer = greyLayer,
                    campaignImage = image,
                    campaignGround = disc,
                    notPlayedIcon = notPlayed,
                    campaignNumber = numberLabel,
                    lockIcon = Icons.Lock,
                    completedIcon = Icons.Check,
                    defaultSkullIcon = Icons.Skull,
                    button = button,
                    shake = shake,
                    comingSoonIcon = Icons.Hourglass,
                    countdown = countdownLabel,
                    countdownContainer = countdown,
                    shakingLock = shakingLock,
                }
            );
    }

    /// <summary>
    /// Changes the start colour and leaves the effect's other values as the caller made them;
    /// returning it lets the call stand inside the UiParticles constructor.
    /// </summary>
    private static ParticleEmitter Tinted(ParticleEmitter effect, Color color)
    {
        effect.StartColor = color;
        return effect;
    }

    public static UiNode ChapterPanel(out ChapterBattlesController controller, out UiNode slot, out ModularButton close)
    {
        // The close button also goes out to Build, for the diamonds controller and the
        // transitions, and the back key's closer is given the same button. All ways of closing the
        // panel thus meet in one control.
        var header = Ui.Row(
            Spacing.Medium,
            Ui.Icon(out var logo, 88),
            Theme.Heading(out var title).Wrapping().Grow(),
            Theme.GlyphButton(out var explanation, Icons.Help).Named("KnockdownExplanation"),
            Theme.CloseButton(out close).Named("CloseChapter").With(new BackKeyCloser { closeButton = close })
        );
        var rewards = Ui.Row(
                Spacing.Small,
                Enumerable.Range(0, RewardImages).Select(index => Ui.Icon(out _, 64).Named($"Reward{index}"))
            )
            .Named("ChapterRewards");
        // Read back from the row because the icons were discarded while it was built. The order of
        // the children is kept, so the image at index 2 belongs to Reward2. A child without an
        // Image in this row would break the lookup.
        var images = rewards.Children.Select(child => ((UiNode)child).Get<Image>()).ToArray();
        // Both columns start empty. The controller gets them as the containers for battles still
        // to be fought and battles won, with BattleButton as the template for their rows; open
        // battles stand above won ones.
        var open = Ui.Column(Spacing.Small).Named("OpenBattles");
        var won = Ui.Column(Spacing.Small).Named("WonBattles");
        var body = Ui.Column(
            Spacing.Medium,
            header,
            Theme.Body(out var description).Wrapping(),
            rewards.With(new ChapterReward { rewardImages = images }, out var chapterReward),
            Theme.Divider(),
            open,
            won
        );
        // The body scrolls vertically inside a panel of fixed width, so a long list of battles
        // doesn't stretch it. The top inset keeps it clear of the header.
        var panel = Theme
            .Panel("ChapterBattles", Ui.Scroll(Axis.Vertical, body))
            .Dock(Side.Right, PanelWidth)
            .Inset(top: Theme.HeaderHeight, bottom: Spacing.Large, right: Spacing.Margin)
            .With(
                new ChapterBattlesController
                {
                    chapterTitle = title,
                    chapterDescription = description,
                    opponentLogo = logo,
                    explanationButton = explanation,
                    uncompletedBattlesContainer = open,
                    completedBattlesContainer = won,
                    templateButton = new(BattleButton),
                    reward = chapterReward,
                },
                out controller
            );
        // Starts inactive, so the panel is hidden when the screen is built. The slot is both
        // returned and handed out: Build places it in the canvas and passes the same node to the
        // transitions.
        slot = Ui.Node("ChapterBattlesSlot", panel).Floating().Inactive();
        return slot;
    }

    /// <summary>A battle of the chapter: the gang's name and line-up, its best prize, and the fight.</summary>
    public static Node BattleButton()
    {
        // Select is lazy, so the array is filled as the row takes in its portraits, each at its
        // own index. It has to be complete before the component below receives it.
        var frames = new UF_MainFrame[OpponentFrames];
        var portraits = Ui.Row(
            Spacing.Small,
            Enumerable
                .Range(0, OpponentFrames)
                .Select(index => UnitFrameLayout.OpponentPortrait(out frames[index], 72, portraitsInTurn: true))
        );
        // Veil and stamp both start inactive and are passed on together as the overlays of a
        // finished battle.
        var overlay = Ui.Box(Colors.FullBlack.WithAlpha(0.5f), Theme.SmallCornerRadius)
            .Named("WonVeil")
            .Floating()
            .Inactive();
        var stamp = Ui.Icon(Icons.Check, 72).Tinted(Colors.DefaultGreen).At(Anchor.Right, -Spacing.Large, 0).Inactive();
        // Starts inactive; the row gets the bar and its gradient, but not this outer node.
        var health = Theme.HealthBar(out var bar).Inactive();
        var row = Ui.Column(
            Spacing.Small,
            Ui.Row(
                Spacing.Medium,
                Theme.Subheading(out var name).Ellipsis().Grow(),
                Ui.Icon(out var rewardIcon, 48),
                Theme
                    .DangerButton(out var fight, TextKey("storydialog.fight"), size: ButtonSize.Small)
                    .Named("ChapterFight")
            ),
            portraits,
            health
        );
        // The veil follows the row and the stamp follows the veil, so a won battle is dimmed while
        // its check mark stays bright on top.
        return Theme
            .ListRow(row.Grow(), overlay, stamp)
            .Named("ChapterBattle")
            .With(
                new ChapterBattleButton
                {
                    opponentName = name,
                    rewardIcon = rewardIcon,
                    fightButton = fight,
                    opponentFrames = frames,
                    finishedOverlays = [overlay, stamp],
                    healthGradient = Gradients.Health,
                    healthBar = bar,
                }
            );
    }
}

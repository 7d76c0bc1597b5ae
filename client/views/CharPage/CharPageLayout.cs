/*
 * Builds the whole character page as a node tree: the 3D stage beside a canvas with the content,
 * the side panel, the top bar and the turn particles. Build works in order of dependency, as each
 * helper hands out controllers and nodes that later ones need. The transitions object is shared by
 * the side panel, the weapon panel and the page controller, yet has to move nodes built after it,
 * so its lists start empty and are filled near the end. Controls that slide sit in wrapper nodes,
 * which the transitions move while the control keeps its own place inside.
 */
using Brask.Art;
using Brask.Art.Particles;
using Brask.Art.Rewards;
using Brask.Shared;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.Holidays.Spots;
using Brask.Shared.Transitions;
using Brask.Views.CharPage.Panels;
using Brask.Views.CharPage.Traits;

namespace Brask.Views.CharPage;

internal static class CharPageLayout
{
    // The bars and their badges fill the panel's width while the side panel is closed.
    private const float InfoPanelPadding = Spacing.Large;
    /// <summary>
    /// Tied to ClosedBarWidth, the width from which the transitions shrink the bars: 570 plus the
    /// badge's room and the padding on both sides. A wider closed bar therefore widens this panel,
    /// and moves the weapon panel and the next arrow further left with it.
    /// </summary>
    private const float InfoPanelWidth =
        PriceLayout.BadgeRoom + CharPageTransitions.ClosedBarWidth + 2 * InfoPanelPadding;

    // From the info panel's edge, so that the weapon card still fits beside it on the narrowed page.
    private const float WeaponPanelRight = InfoPanelWidth + Spacing.Margin + Spacing.Medium;
    private const float ArrowWidth = 64;
    private const float ArrowHeight = 144;
    private const float PortraitSize = 112;
    private const float SpotSize = 128;
    private const float RevealSlide = 900;
    /// <summary>
    /// With a label 32 high, a drop of 36 leaves 4 units between the dealer button's lower edge and
    /// the label. PanelDrop repeats this value, so the panels move down with the label.
    /// </summary>
    private const float ShopLabelDrop = 36;
    private const float ShopLabelHeight = 32;

    // The content starts under the top bar, and its panels under the dealer's label, which hangs below the bar.
    private const float ContentTop = Theme.HeaderHeight - Spacing.Medium;
    private const float PanelDrop = ShopLabelDrop;

    public static Node Build()
    {
        var stage = CharPageStageLayout.Build(out var char3DContainer, out var effects);

        var topBar = TopBarLayout
            .Build(
                out var bar,
                TopBarParts.Back | TopBarParts.Wares | TopBarParts.Coins | TopBarParts.CoinButton | TopBarParts.Dealer,
                TextKey("characterpage.title")
            )
            .Out(out WareDisplay wares)
            .Out(out CoinDisplay coins);

        // Needs the ware and coin displays, so the top bar is built first. The button's node and
        // the two bars go on to the transitions, which shake the one and resize the others.
        var training = TrainingPanelLayout.Build(out var trainingPanel, out var trainRect, out var xpBar, wares, coins);
        var healing = HealingPanelLayout.Build(out var healingPanel, out var healthBar);

        // The panels in the content need the transitions, which move the content: it is filled in below.
        var content = Ui.Node("Content").Inset(top: ContentTop);
        var sideClose = Theme
            .CloseButton(out var close)
            .Floating()
            .At(Anchor.TopLeft, -Spacing.ExtraLarge, Spacing.ExtraLarge);
        var weaponContent = WeaponsLayout.Inventory(out var inventory, out var tabs);
        // Left empty for now: the trait overview needs setTraits, which the editor hands out, and
        // the editor needs the side panel's controller, which in turn holds this node.
        var traitsContent = Ui.Node("TraitsContent");
        // Anchored from 1 to 1.333 of the width, so that the closed panel lies wholly beyond the
        // right edge. OpenSidePanel moves these anchors to 0.667 and 1; the widths here and there
        // must agree, hence the shared constant.
        var sidePanelNode = Theme
            .Panel(
                "SidePanel",
                Ui.Node("WeaponContent", weaponContent).As(out var weaponSide),
                traitsContent,
                sideClose
            )
            // The close button hangs over the top corner: the contents start below it.
            .Padding(left: Spacing.Large, top: Spacing.Huge, right: Spacing.Large, bottom: Spacing.Large)
            .Area(left: 1, right: 1 + CharPageTransitions.SidePanelWidth)
            .Inset(top: ContentTop + PanelDrop, right: Spacing.Margin, bottom: Spacing.Margin);

        var overhang = Ui.Box(Theme.SunkenColor, Theme.SmallCornerRadius)
            .Named("Overhang")
            .Floating()
            .Size(120, ShopLabelHeight)
            .At(Anchor.Bottom, 0, -ShopLabelDrop)
            .Out(out Graphic overhangBg);
        var dealerText = Theme
            .Subheading(TextKey("characterpage.dealer"))
            .FontSize(Theme.SmallestTextSize)
            .Centered()
            .Floating()
            .Size(120, ShopLabelHeight)
            .At(Anchor.Bottom, 0, -ShopLabelDrop)
            .Out(out Label dealerLabel);

        // Under the dealer button, so that both leave whenever the tutorial hides it.
        var dealer = (UiNode)bar.dealerButton.Node;
        dealer.Containing(overhang, dealerText);
        var topBarSlide = Ui.Node("TopBarSlide", topBar);

        // Made before the nodes it will move, because the side panel and the weapon panel take it
        // while they are being built. The empty lists only satisfy the required fields;
        // FillTransitions replaces them.
        var transitions = new CharPageTransitions
        {
            trainButtonRtx = trainRect,
            revealFirstThird = [],
            revealSecondThird = [],
            revealThirdThird = [],
            dealerLabel = dealerLabel,
            dealerButtonRtx = dealer,
            overhangBg = overhangBg,
            weaponInventoryTabs = tabs,
            contentRtx = content,
            sidePanelRtx = sidePanelNode,
            barsRTX = [xpBar, healthBar],
            slideInDirection = [],
            slideOut = [],
        };
        var sidePanel = new SidePanelController
        {
            transitions = transitions,
            weaponSideContentGo = weaponSide,
            traitsSideContentGo = traitsContent,
            closeButton = close,
        };

        // Comes before the overview, which needs the setTraits handed out here.
        var editor = TraitsLayout.Editor(out var setTraits, sidePanel, bar, coins);
        traitsContent.Add(TraitsLayout.Overview(out var overview, setTraits));

        var header = Ui.Column(
            Spacing.Small,
            Theme.Display(out var charName).TextAt(Anchor.Left).Ellipsis(),
            Theme.Subheading(out var rarity).Named("LevelAndRarity")
        );
        // Takes the rarity label made in the header above, so the header has to be built first.
        var strip = TraitsLayout.Strip(out var traitStrip, sidePanel, rarity);
        var info = Theme
            .Panel(
                "InfoPanel",
                Ui.Column(Spacing.Medium, header, strip, Theme.Divider(), training, Theme.Divider(), healing)
            )
            .Padding(InfoPanelPadding)
            .Width(InfoPanelWidth)
            .At(Anchor.TopRight, -Spacing.Margin, -PanelDrop);
        // The reveal slides this wrapper, so the info panel and the trait editor, which share the
        // same width at the right edge, come in together while their own offsets stay untouched.
        var infoSlide = Ui.Node(
            "InfoSlide",
            info,
            editor
                .Width(InfoPanelWidth)
                .Dock(Side.Right, InfoPanelWidth)
                .Inset(right: Spacing.Margin, top: PanelDrop, bottom: Spacing.Margin)
        );

        var weaponPanel = WeaponsLayout.Panel(out var weaponController, transitions, sidePanel);
        // Two moves use this wrapper: the reveal brings it in from below, and opening the side
        // panel lowers it a little. The right offset leaves a medium gap beside the info panel,
        // whose left edge lies InfoPanelWidth plus one margin from the content's edge.
        var weaponSlide = Ui.Node("WeaponSlide", weaponPanel.At(Anchor.BottomRight, -WeaponPanelRight, Spacing.Margin));

        var token = TokenXp(out var tokenXp, trainingPanel);
        var tokenSlide = Ui.Node("TokenSlide", token.At(Anchor.TopLeft, Spacing.Margin, -Spacing.Medium));
        var prevSlide = Ui.Node(
            "PrevSlide",
            Arrow(out var prev, "PreviousChar", Icons.Back).At(Anchor.Left, Spacing.Medium, 0)
        );
        // One margin lies between the info panel and the content's right edge, and the second
        // keeps the arrow clear of the panel's left side.
        var nextSlide = Ui.Node(
            "NextSlide",
            Arrow(out var next, "NextChar", Icons.Next).At(Anchor.Right, -InfoPanelWidth - 2 * Spacing.Margin, 0)
        );
        // Fades the same wrapper that slides, so the arrow moves and vanishes as one when the side
        // panel opens.
        var nextFader = nextSlide.Attach(new GroupFader());

        // An invisible tap area given in shares of the content, 26% of its width and 78% of its
        // height, so it narrows with the content when the side panel opens.
        var nope = Ui.Node("Nope")
            .Area(left: 0.1f, right: 0.36f, bottom: 0.04f, top: 0.82f)
            .Tappable(out var nopeButton);
        var holiday = HolidaySpot(out var holidayController);

        content.Containing(nope, holiday, prevSlide, nextSlide, tokenSlide, weaponSlide, infoSlide);

        var burst = new UiParticles(RewardParticles.Burst()) { Scale = 700 };
        var sparks = new UiParticles(ParticlePresets.Sparks()) { Scale = 500 };
        // A sibling of the content rather than a child, so that narrowing the content for the side
        // panel does not shift the particles.
        var turnParticles = Ui.Node("TurnParticles", Ui.Draw(burst).Size(700), Ui.Draw(sparks).Size(700))
            .Size(700)
            .At(Anchor.Left, 220, 0)
            .IgnorePointers();

        var uiContent = Ui.Node("UiContent", content, sidePanelNode, topBarSlide, turnParticles);
        var canvas = Ui.Canvas(nameof(CharPageView), uiContent);

        // Must come before the transitions are attached: their OnCreated walks these lists to
        // record where each control rests, and a control missing from them then would have no
        // recorded position.
        FillTransitions();
        canvas.With(transitions);
        sidePanelNode.With(sidePanel);

        var controller = new CharPageController
        {
            transitions = transitions,
            topBar = bar,
            charName = charName,
            uiContent = uiContent,
            weaponPanelController = weaponController,
            weaponInventory = inventory,
            nextChar = next,
            prevChar = prev,
            healingPanel = healingPanel,
            healingEffects = effects.Healing,
            trainingPanel = trainingPanel,
            trainingEffects = effects.Training,
            trainingCompletedEffects = effects.Completed,
            tokenXpController = tokenXp,
            traitPanelController = traitStrip,
            traitOverview = overview,
            setTraitsDisplay = setTraits,
            char3DContainer = char3DContainer,
            nopeButton = nopeButton,
            turnParticles = [burst, sparks],
            holidayController = holidayController,
        };
        canvas.With(controller);
        return new Node(nameof(CharPageView))
            .With(new CharPageView { controller = controller })
            .Containing(stage, canvas);

        void FillTransitions()
        {
            // Offsets say where a control starts, relative to its resting place, with y pointing
            // up: the top bar drops in from 240 above and the token comes from 400 to the left.
            // The info panel and the next arrow follow from the right, then the weapons from below
            // and the previous arrow from the left.
            transitions.revealFirstThird = [new(new(0, 240), [topBarSlide]), new(new(-400, 0), [tokenSlide])];
            transitions.revealSecondThird = [new(new(RevealSlide, 0), [infoSlide, nextSlide])];
            transitions.revealThirdThird = [new(new(0, -420), [weaponSlide]), new(new(-240, 0), [prevSlide])];
            // Here the offset is where the control goes, not where it comes from: the weapons sink
            // by one large spacing and stay visible, while the next arrow moves 320 to the right
            // and fades out.
            transitions.slideInDirection = [new(new(0, -Spacing.Large), [weaponSlide])];
            transitions.slideOut = [new(new(320, 0), nextSlide, nextFader)];
        }
    }

    private static UiNode Arrow(out ModularButton button, string name, Sprite icon) =>
        Theme.IconButton(out button, icon, color: Theme.PrimaryColor).Named(name).Size(ArrowWidth, ArrowHeight);

    /// <summary>
    /// Takes the training panel because the token's controller works with it, so the training panel
    /// is built earlier in Build.
    /// </summary>
    private static UiNode TokenXp(out TokenXpController controller, TrainingPanel trainingPanel)
    {
        var fireworks = new UiParticles(ParticleEffects()) { Scale = 400 };
        // Both amount labels fill the same bottom strip and differ in font size; the controller
        // gets each under its own name, for small and for big numbers.
        var face = Ui.Node(
            "TokenFace",
            Ui.Draw(Theme.Lit(Colors.QualityCommon, Theme.SmallCornerRadius)).Out(out Graphic background),
            Ui.Draw(new TextureImage()).Out(out TextureImage portrait).Inset(Spacing.Tiny),
            Theme.Heading(out var small).FontSize(Theme.SubheadingSize).Centered().Outlined().Dock(Side.Bottom, 40),
            Theme.Heading(out var big).FontSize(Theme.NoteSize).Centered().Outlined().Dock(Side.Bottom, 40),
            Ui.Icon(Icons.XpToken, 40).Floating().Size(40).At(Anchor.TopRight, 8, 8)
        );
        return Ui.Node(
                "TokenXp",
                Theme
                    .RaisedButton(out var button, Colors.QualityCommon, face.Size(PortraitSize))
                    .Named("TokenXpButton"),
                Ui.Draw(fireworks).Floating().Size(400).At(Anchor.Center).IgnorePointers()
            )
            .Size(PortraitSize + 2 * Spacing.Small)
            .With(
                new TokenXpController
                {
                    amountTextSmallNumbers = small,
                    amountTextBigNumbers = big,
                    button = button,
                    portrait = portrait,
                    fireworksUIParticleSystems = [fireworks],
                    trainingPanel = trainingPanel,
                    backgroundImage = background,
                },
                out controller
            );

        static ParticleEmitter ParticleEffects() => ParticlePresets.Fireworks();
    }

    /// <summary>
    /// The token starts inactive as a child of Start, and the first step of the controller's flight
    /// switches it on. Pointers are ignored on the whole node, so the token takes no taps from the
    /// area it flies over.
    /// </summary>
    private static UiNode HolidaySpot(out CharPageHolidayController controller)
    {
        var spot = Ui.Node("Token")
            .Size(SpotSize)
            .At(Anchor.Center)
            .Inactive()
            .With(new HolidaySpotController { spotLocation = HolidayWire.HolidaySpot.CharPagePoke }, out var spawner);
        // Equal left and right, and equal bottom and top, shrink each area to a point. On content
        // 1000 wide and 600 high, the token starts at (230, 270) and ends at (400, 420), so the
        // path scales with the page.
        var start = Ui.Node("Start", spot).Size(0).Area(left: 0.23f, right: 0.23f, bottom: 0.45f, top: 0.45f);
        var end = Ui.Node("End").Size(0).Area(left: 0.4f, right: 0.4f, bottom: 0.7f, top: 0.7f);
        return Ui.Node("HolidaySpot", start, end)
            .IgnorePointers()
            .With(
                new CharPageHolidayController
                {
                    spotSpawner = spawner,
                    spawnTransitionDuration = 0.7f,
                    xPositionAnimationCurve = Curves.EaseOut(),
                    yPositionAnimationCurve = Curves.OvershootIn(0.35f, -0.6f),
                    scaleAnimationCurve = Curves.Valley(1.3f),
                    startPoint = start,
                    endPoint = end,
                },
                out controller
            );
    }
}

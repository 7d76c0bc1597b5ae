/*
 * Builds the upgrade screen's node tree and wires it to its controller, transitions and view.
 * Build first has Bench and Inventory create the widgets, then hands the collected references on
 * by property. Bench returns them in a BenchParts record, Inventory as tabs and a scroller. Rects
 * that move in the show rest at (0, 0) inside fixed slots, so the shifts worked out from the width
 * constants are plain offsets from rest. Changing a width changes those shifts too, but the slot
 * sizes written as numbers must be kept in step by hand.
 */
using Brask.Art;
using Brask.Art.Particles;
using Brask.Art.Rewards;
using Brask.Shared;
using Brask.Shared.Audio;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.Scroller;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.Frames.UnitFrames;
using Brask.Shared.Frames.WeaponFrames;
using Brask.Shared.Transitions;

namespace Brask.Views.WeaponLevelUp;

/// <summary>
/// The bench on the left, the weapons on the right. Both are centred together, so that the weapon's way to the middle
/// of the screen is the same on any window.
/// </summary>
internal static class WeaponLevelUpLayout
{
    private const float BenchWidth = 1104;
    private const float InventoryWidth = 720;
    private const float Gap = 48;
    /// <summary>
    /// The header takes 120 and the foot 184, which leaves 640 for the middle part of 440.
    /// </summary>
    private const float Height = 944;
    private const float SideWidth = 260;
    private const float NextWidth = 300;
    private const float MiddleHeight = 440;
    private const float FootHeight = 184;
    /// <summary>
    /// Bench, gap and inventory are 1104 + 48 + 720 = 1872 wide and centred, so the bench's centre
    /// lies 384 left of the screen's. Adding 384 leads back to the middle.
    /// </summary>
    private const float CenterShift = (InventoryWidth + Gap) / 2;

    /// <summary>In the show the grown weapon and the next level's values stand side by side, the pair centred.</summary>
    private const float GrownWidth = 480 * 1.5f;

    private const float ShowGap = 40;
    /// <summary>
    /// 720 + 40 + 300 = 1060. The 480 in the grown width is the width of the weapon's slot in
    /// Bench, so the two must change together.
    /// </summary>
    private const float PairWidth = GrownWidth + ShowGap + NextWidth;
    /// <summary>
    /// 384 + (720 - 1060) / 2 = 214. From the bench's centre at -384 the weapon lands at -170 and,
    /// grown to 720, spans -530 to 190 around the screen's middle.
    /// </summary>
    private const float WeaponShift = CenterShift + (GrownWidth - PairWidth) / 2;
    /// <summary>
    /// 384 + (1060 - 1104) / 2 = 362. The panel rests at the bench's right edge, 168 from the
    /// screen's middle, and ends at 530 after the shift. It then spans 230 to 530, 40 away from the
    /// weapon.
    /// </summary>
    private const float NextShift = CenterShift + (PairWidth - BenchWidth) / 2;
    private const float CarrierWidth = 440;
    private const float CostsWidth = 220;
    private const float ButtonWidth = 380;

    /// <summary>The price sits midway between the carrier and the button.</summary>
    private const float CostsShift = (CarrierWidth - ButtonWidth) / 2;

    /// <summary>
    /// The order follows the references: the transitions need the parts of the bench and the
    /// inventory, the controller needs the transitions, and the view needs the controller.
    /// </summary>
    public static UiNode Build()
    {
        var bench = Bench(out var parts);
        var inventory = Inventory(out var tabs, out var scroller);
        var tapHint = Theme
            .Subheading(TextKey("weaponlevelup.tap"))
            .Outlined()
            .Pulsating()
            .At(Anchor.Bottom, 0, Spacing.Huge + Spacing.Large);
        // Starts inactive and is switched on by the controller's SetBackgroundAction. The hint is
        // its child and so appears and disappears with it.
        var background = Ui.Node("BackgroundButton", tapHint).Tappable(out var backgroundButton).Inactive();
        backgroundButton.SetEnabledTrack(Track.None);
        // The bench's centre goes to -384 and the inventory's to 576, which leaves the gap of 48
        // between 168 and 216. The inventory gets a slot of its own, so the transitions can move
        // it without touching this position.
        var screen = TopBarLayout
            .Screen(
                nameof(WeaponLevelUpView),
                out var topBar,
                TopBarParts.Navigation | TopBarParts.Scraps | TopBarParts.Coins,
                TextKey("weaponlevelup.viewtitle"),
                Ui.Node(
                    "Workshop",
                    bench.Size(BenchWidth, Height).At(Anchor.Center, -(InventoryWidth + Gap) / 2, 0),
                    Ui.Node("InventorySlot", inventory.As(out var inventoryRtx))
                        .Size(InventoryWidth, Height)
                        .At(Anchor.Center, (BenchWidth + Gap) / 2, 0)
                )
            )
            .Out(out WeaponScrapsDisplay scraps)
            .Containing(background);
        // These are the moving rects, not their slots. The three value labels belong to the
        // weapon's card and are picked by position, so the order in which WeaponFrameLayout.Detail
        // returns them matters: damage, rate of fire, precision.
        var transitions = new WeaponLevelUpTransitions
        {
            centerShift = WeaponShift,
            nextShift = NextShift,
            nameRtx = parts.Name,
            currentStatsRtx = parts.CurrentStats,
            weaponImageRtx = parts.Weapon,
            nextStatsRtx = parts.NextStats,
            ufRtx = parts.Carrier,
            costsRtx = parts.Costs,
            levelUpButtonRtx = parts.Button,
            weaponInventoryRtx = inventoryRtx,
            weaponBlurBackgroundRtx = parts.Blur,
            backgroundParticlesRtx = parts.BackgroundParticles,
            foregroundParticlesRtx = parts.ForegroundParticles,
            newLevelText = parts.NewLevelText,
            newLevelNumber = parts.NewLevelNumber,
            nextText = parts.NextText,
            levelText = parts.LevelText,
            damageText = parts.Values[0],
            rateOfFireText = parts.Values[1],
            precisionText = parts.Values[2],
            fireworks = parts.Fireworks,
            backgroundParticles = parts.BackgroundEffect,
            foregroundParticles = parts.ForegroundEffect,
        };
        // Costs, next stats and the level number are shared with the transitions, so the
        // controller and the show both act on the same nodes. The tab indices follow the array
        // that Inventory returns, and the controller ties class 1 to 3 to pistol, pumpgun and
        // assault.
        return screen
            .With(
                new WeaponLevelUpController
                {
                    topBar = topBar,
                    costsContainer = parts.Costs,
                    costsText = parts.CostsText,
                    costsBackground = parts.CostsBackground,
                    charLevelHint = parts.CharLevelHint,
                    noCarrierHint = parts.NoCarrierHint,
                    maxLevelHint = parts.MaxLevelHint,
                    uf = parts.CarrierFrame,
                    wfCurrent = parts.CurrentFrame,
                    wfNext = parts.NextFrame,
                    currentStats = parts.CurrentValues,
                    nextStats = parts.NextValues,
                    weaponName = parts.WeaponName,
                    weaponKind = parts.WeaponKind,
                    levelUpButton = parts.LevelUpButton,
                    backgroundButton = backgroundButton,
                    costHorizontalShake = parts.CostShake,
                    charHorizontalShake = parts.CarrierShake,
                    weaponScrapsDisplay = scraps,
                    transitions = transitions,
                    nextStatsContainer = parts.NextStats,
                    newLevelNumber = parts.NewLevelNumber,
                    equippedTab = tabs[0],
                    class1Tab = tabs[1],
                    class2Tab = tabs[2],
                    class3Tab = tabs[3],
                    scroller = scroller,
                },
                out var controller
            )
            .With(new WeaponLevelUpView { controller = controller });
    }

    /// <summary>A rect that moves in an animation, in a slot of its own where it rests at (0, 0).</summary>
    private static UiNode Slot(string name, UiNode content, out UiNode moving) =>
        Ui.Node($"{name}Slot", content.As(out moving));

    /// <summary>
    /// Creates the widgets group by group and gathers them in parts; the nodes are put together
    /// only at the end, where the name's slot is made.
    /// </summary>
    private static UiNode Bench(out BenchParts parts)
    {
        var header = Ui.Column(
                0,
                Theme.Title(out var weaponName).Centered().Outlined(),
                Theme.Subheading(out var weaponKind).Centered().Tinted(Theme.AccentColor)
            )
            .Align(Anchor.Center);

        // The heading label is dropped here, because the show needs only the one of the next
        // level's panel.
        var current = Theme
            .Panel("Current", Values(out var currentValues, TextKey("weaponlevelup.now"), out _))
            .Padding(Spacing.Large);
        var card = WeaponFrameLayout.Detail(out var currentFrame, out var values).At(Anchor.Center);
        var next = Theme
            .Panel(
                "Next",
                Ui.Column(
                    Spacing.Medium,
                    WeaponFrameLayout.Cell(out var nextFrame).At(Anchor.Center),
                    Values(out var nextValues, TextKey("weaponlevelup.next"), out var nextText)
                )
            )
            .Padding(Spacing.Medium);
        // The show's level label comes from the next level's panel, while its damage, rate of fire
        // and precision labels come from the card in the middle.
        var levelText = nextValues.levelText;

        // At 760 the glow is larger than its slot of 480 by 360 and reaches out behind the weapon
        // on all sides.
        var glow = Ui.Icon(UiArt.Glow, 760).Tinted(Theme.AccentColor.WithAlpha(0.55f)).At(Anchor.Center);
        var backgroundEffect = new UiParticles(RewardParticles.Motes(4.4f, 2.2f)) { Scale = 75 };
        var foregroundEffect = new UiParticles(ParticlePresets.Sparkle(3, 2)) { Scale = 125 };
        UiParticles[] fireworks =
        [
            new(ParticlePresets.Fireworks()) { Scale = 170 },
            new(ParticlePresets.Fireworks(3)) { Scale = 170 },
        ];
        // 362 + (1104 - 300) / 2 = 764 from the bench's centre, which is 380 from the screen's
        // middle. That is the centre of the next panel after its shift, so the banner lines up
        // with it in the show without having to move. It ignores pointers and so takes no taps
        // from what lies beneath.
        var banner = Ui.Column(
                0,
                Theme.Heading(out var newLevelText, TextKey("weaponlevelup.newlevel")).Centered().Outlined(),
                Theme.Display(out var newLevelNumber).Tinted(Theme.AccentColor)
            )
            .Align(Anchor.Center)
            .At(Anchor.Center, NextShift + (BenchWidth - NextWidth) / 2, 340)
            .IgnorePointers();

        // Of the 1104, the current values take 0 to 260, the weapon 312 to 792 and the next values
        // 804 to 1104. Particles sit in slots of size zero, so they spread from a point. The
        // fireworks have no moving rect and are placed at the screen's middle from the start.
        var middle = Ui.Node(
                "Middle",
                Slot("Blur", glow, out var blur).Size(480, 360).At(Anchor.Center),
                Slot("BackgroundParticles", Ui.Draw(backgroundEffect), out var backgroundParticles)
                    .Size(0)
                    .At(Anchor.Center),
                Slot("CurrentStats", current, out var currentStats).Size(SideWidth, 320).At(Anchor.Left),
                Slot("NextStats", next, out var nextStats).Size(NextWidth, MiddleHeight).At(Anchor.Right),
                Slot("Weapon", card, out var weapon).Size(480, 360).At(Anchor.Center),
                Slot("ForegroundParticles", Ui.Draw(foregroundEffect), out var foregroundParticles)
                    .Size(0)
                    .At(Anchor.Center),
                Ui.Node("Fireworks", [.. fireworks.Select(Ui.Draw)]).Size(0).At(Anchor.Center, CenterShift, 0)
            )
            .Size(BenchWidth, MiddleHeight)
            .At(Anchor.Center, 0, 40);

        // Both hints share one place beside the frame, and FunnelAll decides which is active. The
        // shake sits on the very row that the slot passes to the transitions.
        var carrier = Ui.Row(
                Spacing.Medium,
                UnitFrameLayout.Crew(out var carrierFrame),
                Ui.Stack(
                        Theme.Note(TextKey("weaponlevelup.charlevel")).Wrapping().As(out var charLevelHint),
                        Theme.Note(TextKey("weaponlevelup.nocarrier")).Wrapping().As(out var noCarrierHint)
                    )
                    .Grow()
            )
            .Align(Anchor.Center)
            .With(new HorizontalShake(), out var carrierShake);
        // The background shape is handed out so that FunnelAll can colour it by whether the scraps
        // suffice; the positive colour here holds only until the first paint.
        var costs = Ui.Row(
                Spacing.Small,
                Ui.Icon(Icons.Scraps, 56),
                Theme.Number(out var costsText).FontSize(Theme.TitleSize).Outlined()
            )
            .Align(Anchor.Center)
            .Padding(Spacing.Large, Spacing.Small)
            .Named("Costs")
            .With(Theme.Lit(Colors.DefaultPositive, Theme.SmallCornerRadius), out Shape costsShape)
            .With(new HorizontalShake(), out var costShake);
        var button = Theme
            .PrimaryButton(out var levelUpButton, TextKey("weaponlevelup.levelup"), Icons.Upgrade, ButtonSize.Large)
            .Named("LevelUpButton");
        // Lies in the foot together with the price and the button, but starts inactive. FunnelAll
        // shows it at the maximum level, just when it hides those two.
        var maxLevel = Theme
            .Plate(Theme.Heading(TextKey("weaponlevelup.maxlevel")).Tinted(Theme.AccentColor))
            .Named("MaxLevel")
            .At(Anchor.Bottom, 0, Spacing.Huge)
            .Inactive();
        // The carrier ends at 440 and the button begins at 724. Shifted by 30 from the centre, the
        // price spans 472 to 692 and keeps 32 to either side.
        var foot = Ui.Node(
                "Foot",
                Slot("Carrier", carrier, out var carrierRtx).Size(CarrierWidth, FootHeight).At(Anchor.Left),
                Slot("Costs", costs, out var costsRtx).Size(CostsWidth, 96).At(Anchor.Center, CostsShift, 0),
                Slot("Button", button, out var buttonRtx).Size(ButtonWidth, ButtonSize.Large.Height).At(Anchor.Right),
                maxLevel
            )
            .Dock(Side.Bottom, FootHeight);

        // Name is required but its slot does not exist yet, so a null stands in for it until the
        // copy below. Nothing may read it before then.
        parts = new BenchParts
        {
            Name = default!,
            WeaponName = weaponName,
            WeaponKind = weaponKind,
            CurrentStats = currentStats,
            CurrentValues = currentValues,
            CurrentFrame = currentFrame,
            Values = values,
            Weapon = weapon,
            NextStats = nextStats,
            NextFrame = nextFrame,
            NextValues = nextValues,
            NextText = nextText,
            LevelText = levelText,
            Blur = blur,
            BackgroundParticles = backgroundParticles,
            ForegroundParticles = foregroundParticles,
            BackgroundEffect = backgroundEffect,
            ForegroundEffect = foregroundEffect,
            Fireworks = fireworks,
            NewLevelText = newLevelText,
            NewLevelNumber = newLevelNumber,
            Carrier = carrierRtx,
            CarrierFrame = carrierFrame,
            CarrierShake = carrierShake,
            CharLevelHint = charLevelHint,
            NoCarrierHint = noCarrierHint,
            Costs = costsRtx,
            CostsText = costsText,
            CostsBackground = costsShape,
            CostShake = costShake,
            Button = buttonRtx,
            LevelUpButton = levelUpButton,
            MaxLevelHint = maxLevel,
        };
        var node = Ui.Node("Bench", Slot("Name", header, out var name).Dock(Side.Top, 120), middle, foot, banner);
        // The with expression copies the record and changes only Name. Without this step the
        // transitions would receive a null rect for the name.
        parts = parts with { Name = name };
        return node;
    }

    /// <summary>
    /// Both value panels are built here, so they have the same rows. The labels are reached through
    /// the StatsDisplay, which the controller fills with SetWeaponStats; the heading is returned
    /// apart because it is not among them.
    /// </summary>
    private static UiNode Values(out StatsDisplay display, Caption heading, out Label headingLabel) =>
        Ui.Column(
                Spacing.Small,
                Theme.Subheading(out headingLabel, heading).Tinted(Theme.AccentColor),
                Theme.Heading(out var level),
                Theme.StatRow(out var damage, Icons.Damage),
                Theme.StatRow(out var rateOfFire, Icons.RateOfFire),
                Theme.StatRow(out var precision, Icons.Precision)
            )
            .With(
                new StatsDisplay
                {
                    levelText = level,
                    damageText = damage,
                    rateOfFireText = rateOfFire,
                    precisionText = precision,
                },
                out display
            );

    private static UiNode Inventory(out Tab[] tabs, out WeaponLevelUpScroller scroller)
    {
        // The cell is larger than the weapon frame by one large spacing in each direction, which
        // keeps neighbouring frames apart.
        var cell = WeaponFrameLayout.CellSize + new Vector2(Spacing.Large, Spacing.Large);
        // The column count of 2 must match WeaponsPerRow in the controller. With 3 columns the
        // item at index 5 would stand in row 1, while the controller would still jump to row 2.
        var grid = Lists
            .Grid(
                new WeaponLevelUpScroller(),
                2,
                cell,
                () => new WeaponLevelUpHexagonScrollerEntry(),
                Item,
                Spacing.Medium
            )
            .Out(out scroller);
        // The class tabs get a default caption and show an icon, so only the tab for carried
        // weapons needs a text.
        var row = Theme.Tabs(
            Theme.Tab(out var equipped, TextKey("weaponlevelup.equipped"), Icons.Crew).Named("EquippedTab"),
            Theme.Tab(out var pistols, default, Icons.Pistol).Named("PistolTab"),
            Theme.Tab(out var pumpguns, default, Icons.Pumpgun).Named("PumpgunTab"),
            Theme.Tab(out var rifles, default, Icons.Assault).Named("AssaultTab")
        );
        // Build reads this array by index, so a new order here would put the wrong list behind a
        // tab.
        tabs = [equipped, pistols, pumpguns, rifles];
        return Theme.Panel("Inventory", Ui.Column(Spacing.Medium, row, grid)).Padding(Spacing.Medium);
    }

    /// <summary>
    /// Passed to the grid as a factory, so it must create fresh nodes on each call and keep nothing
    /// between calls.
    /// </summary>
    private static UiNode Item()
    {
        // Dims the whole cell, yet lets pointers through so that a weapon at its maximum can still
        // be selected. The tag's text is fixed, so its label is not kept.
        var overlay = Ui.Node(
                "MaxLevelOverlay",
                Ui.Box(Theme.SunkenColor.WithAlpha(0.6f)).Set((Shape shape) => shape.CornerRadius = Theme.CornerRadius),
                Theme.Tag(out _, Theme.SecondaryColor, TextKey("weaponlevelup.max")).At(Anchor.Center)
            )
            .IgnorePointers();
        var portrait = Ui.Node("Carrier", UnitFrameLayout.Portrait(out var face, 72).At(Anchor.Center))
            .Size(72)
            .At(Anchor.Right, -Spacing.Small, 4);
        // Marks a weapon that can be upgraded; the flag for it is worked out by the controller's
        // CreateItem. Like the overlay, it leaves taps to the cell.
        var arrow = Theme
            .Medallion(Icons.Up, Theme.ConfirmColor, 52)
            .Named("UpgradeArrow")
            .At(Anchor.Left, Spacing.Small, Spacing.Medium)
            .IgnorePointers();
        // The extras are stacked on the frame and handed to the item component, which gets the
        // references by property as the controller does.
        return Ui.Stack(WeaponFrameLayout.Cell(out var frame), overlay, portrait, arrow)
            .Named("Weapon")
            .With(
                new WeaponLevelUpMenuItem
                {
                    wf = frame,
                    uf = face,
                    portraitContainer = portrait,
                    maxLevelOverlay = overlay,
                    upgradeArrow = arrow,
                }
            );
    }

    /// <summary>
    /// Carries the bench's references from Bench to Build in place of a long row of out parameters.
    /// Being a record, it allows the with copy that fills in the name last.
    /// </summary>
    private sealed record BenchParts
    {
        public required UiNode Name { get; init; }
        public required Label WeaponName { get; init; }
        public required Label WeaponKind { get; init; }
        /// <summary>
        /// The node is what the transitions move, whereas the StatsDisplay below holds the labels
        /// inside it.
        /// </summary>
        public required UiNode CurrentStats { get; init; }
        public required StatsDisplay CurrentValues { get; init; }
        public required WF_MainFrame CurrentFrame { get; init; }
        /// <summary>
        /// The card's labels, read by position in Build: 0 is damage, 1 rate of fire and 2
        /// precision.
        /// </summary>
        public required Label[] Values { get; init; }
        public required UiNode Weapon { get; init; }
        public required UiNode NextStats { get; init; }
        public required WF_MainFrame NextFrame { get; init; }
        public required StatsDisplay NextValues { get; init; }
        public required Label NextText { get; init; }
        public required Label LevelText { get; init; }
        public required UiNode Blur { get; init; }
        public required UiNode BackgroundParticles { get; init; }
        /// <summary>
        /// The node gives the effect its place, while ForegroundEffect is the particle system drawn
        /// in it; the background pair is split in the same way.
        /// </summary>
        public required UiNode ForegroundParticles { get; init; }
        public required UiParticles BackgroundEffect { get; init; }
        public required UiParticles ForegroundEffect { get; init; }
        public required UiParticles[] Fireworks { get; init; }
        public required Label NewLevelText { get; init; }
        public required Label NewLevelNumber { get; init; }
        public required UiNode Carrier { get; init; }
        public required UF_MainFrame CarrierFrame { get; init; }
        public required HorizontalShake CarrierShake { get; init; }
        public required UiNode CharLevelHint { get; init; }
        public required UiNode NoCarrierHint { get; init; }
        public required UiNode Costs { get; init; }
        public required Label CostsText { get; init; }
        public required Shape CostsBackground { get; init; }
        public required HorizontalShake CostShake { get; init; }
        public required UiNode Button { get; init; }
        public required ModularButton LevelUpButton { get; init; }
        public required UiNode MaxLevelHint { get; init; }
    }
}

/*
 * Builds the node tree of the conquest map screen and wires it to the components that drive it.
 * Build makes the standings, the sector grid, the side panel and the buttons, collects the parts
 * to be driven through out parameters, and hands them to one ConquestMapController attached to the
 * screen. The helpers nest: SectorNode takes two Slots, each with a Diamond, and Panel takes three
 * Cards. Parts that depend on the state of the war start inactive and wait for their component to
 * show them.
 */
using Brask.Art;
using Brask.Core.ViewManagement;
using Brask.Shared;
using Brask.Shared.Conquest;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.Frames.UnitFrames;
using Brask.Shared.Groups;
using Brask.Shared.LeagueDomination;
using Brask.Shared.PvP_UI;
using Brask.Views.ConquestMap.Map;
using Brask.Views.ConquestMap.Map.Sectors;

namespace Brask.Views.ConquestMap;

/// <summary>
/// Holds no state of its own: each call of Build gives a fresh tree, while the block and lane
/// sprites come from WarMapArt, which keeps them for the next one.
/// </summary>
internal static class ConquestMapLayout
{
    /// <summary>As many as the war map has sectors, in rows of this many from the north-west.</summary>
    public const int SectorCount = 9;
    /// <summary>
    /// Chunk cuts the ids into rows of this many, so a sector stands at row id / 3, column id % 3:
    /// sector 5 is the last of the middle row.
    /// </summary>
    private const int Columns = 3;

    /// <summary>
    /// Used twice in Build, to dock the standings and to push the battlefield down below them, so
    /// that both move together when it changes.
    /// </summary>
    private const float StandingsHeight = 124;
    /// <summary>
    /// This and ButtonsWidth also serve twice: as the width of a docked side and, with a gap added,
    /// as the grid's inset on that side. A number changed in only one place would make the two
    /// overlap or drift apart.
    /// </summary>
    private const float PanelWidth = 560;
    private const float ButtonsWidth = 168;
    private const float DiamondSize = 96;
    private const float StreetWidth = 24;
    private const float KerbWidth = 18;

    public static Node Build()
    {
        var standings = ConquestStandingsLayout.Build(out var renderer, isCompact: false);
        // The list is needed because the sectors are walked twice, for the grid and for the
        // controller. A lazy query would run SectorNode again the second time, and the controller
        // would then drive sectors that are not on the screen.
        var sectors = Enumerable.Range(0, SectorCount).Select(SectorNode).ToList();
        // The blocks stand on the district's asphalt; the streets between them are its lanes.
        var grid = Ui.Node(
            "SectorGrid",
            Ui.Image(WarMapArt.Ground).IgnorePointers().Floating().Area(),
            Ui.Column(
                    0,
                    sectors
                        .Chunk(Columns)
                        .Select(
                            (row, index) =>
                                Ui.Row(
                                        0,
                                        row.SelectMany(
                                            (sector, column) =>
                                                column == 0 ? [sector.Grow()] : new[] { Lane(false), sector.Grow() }
                                        )
                                    )
                                    .Named($"Row{index}")
                                    .Grow()
                        )
                        .SelectMany((row, index) => index == 0 ? [row] : new[] { Lane(true), row })
                )
                .Area()
                .Inset(KerbWidth)
        );
        var panel = Panel(out var opponentController);
        // The spectator button starts hidden, and the controller gets it to show. The badges of
        // the other two come out as flags, so that the controller can mark them without searching
        // the tree.
        var buttons = Ui.Column(
                Spacing.Medium,
                Theme
                    .HudButton(out var chatButton, Icons.Chat, TextKey("conquest.map.chat"))
                    .Named("MapChatButton")
                    .WithBadge(out var chatFlag),
                Theme
                    .HudButton(out var charButton, Icons.Crew, TextKey("conquest.map.crew"))
                    .Named("MapCrewButton")
                    .WithBadge(out var charFlag),
                Theme
                    .HudButton(out var spectator, Icons.Eye, TextKey("conquest.map.spectator"))
                    .Named("SpectatorButton")
                    .Inactive()
            )
            .Named("MapButtons")
            .Animated(out var buttonAnimation);
        // Hangs on the content and not in the button column, so it is no part of what
        // buttonAnimation moves and can be shown by itself.
        var closeChat = Theme
            .IconButton(out var closeChatButton, Icons.Close, 72, Theme.SecondaryColor)
            .Named("CloseMapChatButton")
            .At(Anchor.BottomLeft, Spacing.Medium, Spacing.Medium)
            .Inactive();
        // The battlefield begins one large gap below the standings. Within it the grid takes what
        // the buttons on the left and the panel on the right leave over: it is inset by 168 and by
        // 560, each plus the same gap.
        var content = Ui.Node(
            "ConquestMap",
            standings.Dock(Side.Top, StandingsHeight),
            Ui.Node(
                    "Battlefield",
                    buttons.Dock(Side.Left, ButtonsWidth),
                    grid.Inset(left: ButtonsWidth + Spacing.Large, right: PanelWidth + Spacing.Large),
                    panel.Dock(Side.Right, PanelWidth)
                )
                .Inset(top: StandingsHeight + Spacing.Large),
            closeChat
        );
        var screen = TopBarLayout
            .Screen(
                nameof(ConquestMapView),
                out var topBar,
                TopBarParts.Back | TopBarParts.Home | TopBarParts.Coins,
                TextKey("conquest.map.title"),
                content
            )
            .Animated(out var animator);
        // The sectors go in by rising id, so an index in this list equals the sectorId of the
        // Sector found there. Find relies on SectorNode having attached a Sector to each node.
        var controller = new ConquestMapController
        {
            topBar = topBar,
            sectors = [.. sectors.Select(sector => sector.Find<Sector>()!)],
            opponentController = opponentController,
            buttonAnimation = buttonAnimation,
            standingsRenderer = renderer,
            spectatorModeButton = spectator,
            chatUIFlag = chatFlag,
            charUIFlag = charFlag,
            charButton = charButton,
            chatButton = chatButton,
            closeChatButton = closeChatButton,
        };
        // The controller is attached as a component and also given to the view, so the view's chat
        // calls reach the same instance that holds the buttons above.
        return screen.With(
            controller,
            new ConquestWarStartListener(),
            new ConquestMapView { viewAnimator = animator, controller = controller }
        );
    }

    /// <summary>
    /// Fixes only the thickness of the street: the height of one that runs across between two rows,
    /// the width of one that runs down between two sectors. The length is left to the row or column
    /// it stands in.
    /// </summary>
    private static UiNode Lane(bool isAcross)
    {
        var lane = Ui.Image(WarMapArt.Lane(isAcross)).IgnorePointers();
        return isAcross ? lane.Height(StreetWidth) : lane.Width(StreetWidth);
    }

    /// <summary>
    /// The one id picks the block, picks the ring, names the node and is what Sector reports on a
    /// click, so these cannot disagree.
    /// </summary>
    private static UiNode SectorNode(int sectorId)
    {
        // Unlike the ring and the lanes, this image keeps its pointer input: Sector sets its hit
        // threshold, so that the shape of the drawn block decides what counts as a tap.
        var background = Ui.Image(out var image, WarMapArt.Block(sectorId)).Floating().Area();
        var defender = Slot(out var defenderDisplay, "Defender");
        var attacker = Slot(out var attackerDisplay, "Attacker");
        // Takes over the defender's name during a fight, when two slots share the block. It has
        // the block's width less its insets, where a slot's own label is held to 96 * 1.7, about
        // 163. Its height of 40 is the same as the bottom inset of the slots below, which keeps
        // them off it.
        var special = Theme
            .Subheading(out var specialLabel)
            .Centered()
            .Ellipsis()
            .Outlined()
            .Named("FightLabel")
            .Dock(Side.Bottom, 40)
            .Inset(Spacing.Small, Spacing.Small);
        // WarMapArt seeds the ring and the block from the same id, so both get the same corners
        // and the ring follows this block's edge. It ignores pointers, or it would take the taps
        // meant for the block.
        var selection = Ui.Image(WarMapArt.Selection(sectorId))
            .Tinted(Theme.AccentColor)
            .IgnorePointers()
            .Floating()
            .Area()
            .Named("SelectedSector")
            .Inactive()
            .As(out var selectionMark);
        // The two spacers share the spare height and so keep the slots in the middle, whether one
        // or both are shown.
        var node = Ui.Node(
                $"Sector{sectorId}",
                background,
                selection,
                Ui.Column(0, Ui.Spacer(), Ui.Row(Spacing.Small, defender, attacker).Align(Anchor.Center), Ui.Spacer())
                    .Area()
                    .Inset(bottom: 40),
                special
            )
            .Clipped();
        return node.With(
            new Sector
            {
                sectorId = sectorId,
                background = image,
                defenderDisplay = defenderDisplay,
                attackerDisplay = attackerDisplay,
                specialDefenderLabel = specialLabel,
                selectionMark = selectionMark,
            }
        );
    }

    /// <summary>
    /// The name also chooses the form: exactly "Attacker" puts the battle medallion before the
    /// portrait, any other name gives the plain column. The slot stays hidden until Sector.SetChar
    /// fills it.
    /// </summary>
    private static UiNode Slot(out CharDisplay display, string name)
    {
        var diamond = Diamond(out var character);
        var column = Ui.Column(
            Spacing.Tiny,
            diamond,
            Theme.Subheading(out var label).Centered().Ellipsis().Width(DiamondSize * 1.7f).Outlined()
        );
        // The attacker comes with the mark of a fight between the two, which only a sector under attack shows.
        var node = (
            name == "Attacker"
                ? Ui.Row(Spacing.Small, Theme.Medallion(Icons.Battle, Theme.DangerColor, 48).At(Anchor.Center), column)
                : column
        )
            .Named(name)
            .Inactive();
        // The display holds the outer node, so hiding its content takes the medallion away along
        // with the portrait and the name.
        display = new CharDisplay(node, label, character);
        return node;
    }

    private static UiNode Diamond(out CharacterDiamond diamond)
    {
        // A square turned by 45 degrees is as wide as its diagonal: 96 * 0.72 is 69.1 a side and
        // about 97.8 from corner to corner, which just about fills the node. The inner square
        // spans about 84.2 in the same way.
        var frame = Ui.Box(Color.White)
            .Size(DiamondSize * 0.72f)
            .Rotated(45)
            .Out(out Graphic frameGraphic)
            .At(Anchor.Center);
        var inner = Ui.Box(Color.White).Size(DiamondSize * 0.62f).Rotated(45).Out(out Graphic mask).At(Anchor.Center);
        // The portrait stays upright, so only the squares behind it are turned.
        var portrait = Ui.Picture(out var picture).Size(DiamondSize * 0.8f).At(Anchor.Center);
        var node = Ui.Node("Diamond", frame, inner, portrait).Size(DiamondSize);
        diamond = new CharacterDiamond
        {
            diamondImage = frameGraphic,
            mask = mask,
            portraitBoss = picture,
        };
        return node.With(diamond);
    }

    /// <summary>
    /// Gives back the hint and the panel in one area. The controller sits on the panel's node, not
    /// on the node returned, so clearing it hides the panel and leaves the hint.
    /// </summary>
    private static UiNode Panel(out ConquestOpponentController controller)
    {
        var single = Card(out var singleDisplay, "Holding");
        var defender = Card(out var defenderDisplay, "DefenderCard");
        var attacker = Card(out var attackerDisplay, "AttackerCard");
        // This container and the next fill the same place, so only one may be active at a time.
        // ConquestOpponentController.ClearState turns both off before one is shown.
        var singleContainer = Ui.Column(Spacing.Medium, Theme.Note(TextKey("conquest.map.defender")), single.Grow())
            .Named("SingleOpponent")
            .Inactive();
        var multipleContainer = Ui.Column(
                Spacing.Small,
                Theme.Note(TextKey("conquest.map.defender")),
                defender.Grow(),
                Theme.Note(TextKey("conquest.map.attacker")),
                attacker.Grow()
            )
            .Named("MultipleOpponents")
            .Inactive();
        var fight = Theme
            .PrimaryButton(out var fightButton, TextKey("conquest.map.fight"), Icons.Battle)
            .Named("SectorFightButton")
            .Inactive();
        var freeRiders = Theme.Body(out var freeRidersLabel).Centered().Wrapping().Named("SectorFreeRiders").Inactive();
        var node = Theme
            .Panel(
                "SectorPanel",
                Ui.Column(
                    Spacing.Medium,
                    Ui.Node("Cards", singleContainer, multipleContainer).Grow(),
                    freeRiders,
                    fight
                )
            )
            .Named("SectorPanel");
        controller = new ConquestOpponentController
        {
            fightButton = fightButton,
            freeRidersLabel = freeRidersLabel,
            singleOpponentContainer = singleContainer,
            singleOpponentDisplay = singleDisplay,
            multipleOpponentContainer = multipleContainer,
            defenderOpponentDisplay = defenderDisplay,
            attackerOpponentDisplay = attackerDisplay,
        };
        var hint = Theme.Panel(
            "SectorHint",
            Ui.Column(
                    Spacing.Medium,
                    Ui.Icon(Icons.Conquest, 96).Tinted(Theme.MutedColor).At(Anchor.Center),
                    Theme.Body(TextKey("conquest.map.hint")).Centered().Wrapping()
                )
                .Align(Anchor.Center)
        );
        // The hint stays active throughout; the panel comes after it in the same area and starts
        // hidden, as no sector is selected yet.
        return Ui.Node("SectorSide", hint.Area(), node.With(controller).Area().Inactive());
    }

    // The crew's frames take what room the card has: alone in the panel it is tall, two crews share it.
    private static UiNode Card(out ConquestOpponentDisplayController controller, string name)
    {
        // The overlay is kept for OpponentDisplay, while the tint node itself goes into the card
        // as its first child, ahead of the texts and frames.
        var tint = OpponentDisplay.Tint(out var overlay);
        // The whole heading, logo and names together, is the profile button; the fighters below
        // are not part of it. The logo and the patch share one square of 64, and
        // ConquestOpponentDisplayController shows the logo and hides the patch.
        var body = Theme.Card(
            tint,
            Ui.Column(
                Spacing.Small,
                Ui.Row(
                        Spacing.Small,
                        Ui.Node("Logo", Ui.Icon(out var logo, 64, Icons.Conquest), GroupLogoUi.Build(out var patch, 64))
                            .Size(64),
                        Ui.Column(
                                0,
                                Theme.Subheading(out var groupName).Ellipsis(),
                                Theme.Body(out var playerName).Ellipsis()
                            )
                            .Grow()
                    )
                    .Tappable(out var profileButton)
                    .Named("SectorProfileButton"),
                FighterGrid.Build(out var frames).Grow()
            )
        );
        // The images to tint are gathered once, here, from the modules the frames have at this
        // moment. A decoration added to a frame later would not take the colour.
        var display = new OpponentDisplay
        {
            groupName = groupName,
            playerName = playerName,
            groupPlaceholder = Icons.Conquest,
            groupLogo = logo,
            groupPatch = patch,
            overlayTint = overlay,
            // The frames take the colour of whoever holds or attacks, ours as theirs.
            tintTargets =
            [
                .. frames.SelectMany(frame =>
                    frame.modules.OfType<UF_GreyscalableDecorationModule>().SelectMany(module => module.images)
                ),
            ],
            opponentUnitFrames = frames,
        };
        controller = new ConquestOpponentDisplayController { opponentDisplay = display, profileButton = profileButton };
        // Both components go on the outer node. Callers keep only the controller and reach the
        // display through it.
        return Ui.Node(name, body.Area()).With(display, controller);
    }
}

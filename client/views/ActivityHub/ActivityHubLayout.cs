/*
 * Builds the hub's node tree, a sideways scrolling row under a top bar, and hands its nodes to the
 * components that bring it to life. The row starts with the campaign and the hunt only; season
 * cards come later, from the templates given to the controller. Each card method catches its
 * changing parts in out variables and passes them to a component on the same card. The campaign
 * card's node is shared: the controller scrolls to it, and the switcher turns it on and off.
 */
using Brask.Art;
using Brask.Art.Posters;
using Brask.Shared;
using Brask.Shared.CustomUi.TopBar;

namespace Brask.Views.ActivityHub;

internal static class ActivityHubLayout
{
    /// <summary>
    /// Two cards and the gap between them, so that the wide hunt fills the place of campaign and
    /// hunt together. Were a card 400 wide and the gap 40, this would be 840.
    /// </summary>
    private const float BigHuntWidth = 2 * ModeCardLayout.Width + Spacing.Large;

    /// <summary>
    /// Paints the cards' posters while the player is elsewhere, since together they take several frames' time. The
    /// hunt's carries lettering, which is painted on the main thread, in the frame after the hub first shows.
    /// </summary>
    public static void PaintPostersAside()
    {
        // The cast gives the collection expression a type, which foreach alone does not supply.
        foreach (
            var poster in (Sprite[])
                [ModePosters.Campaign, ModePosters.League, ModePosters.Domination, ModePosters.Conquest]
        )
        {
            poster.Texture.PaintAside();
        }
    }

    public static Node Build()
    {
        // Built ahead of the canvas, because the components below need the nodes it hands out. The
        // gap must stay the one that BigHuntWidth counts, or the wide hunt no longer matches the
        // two cards it stands for.
        var cards = Ui.Row(Spacing.Large, Campaign().As(out var campaign), Hunt(out var smallHunt, out var bigHunt))
            .Named("Cards")
            .Padding(Spacing.Huge, 0)
            .Align(Anchor.Center);
        // The inset at the top keeps the cards clear of the top bar, which shares the canvas with
        // them.
        return Ui.Canvas(
                nameof(ActivityHubView),
                Theme.Backdrop(),
                Ui.Scroll(out var scroller, Axis.Horizontal, cards)
                    .Inset(top: Theme.HeaderHeight, bottom: Spacing.Huge),
                TopBarLayout.Build(out var topBar, TopBarParts.Back | TopBarParts.Wares | TopBarParts.Coins)
            )
            .With(
                new ActivityHubView(),
                new ActivityHubController
                {
                    topBar = topBar,
                    scrollerContent = cards,
                    scroller = scroller,
                    campaignCard = campaign,
                    leagueCardTemplate = new(EventCardLayout.League),
                    dominationCardTemplate = new(EventCardLayout.Domination),
                    conquestCardTemplate = new(EventCardLayout.Conquest),
                },
                new CampaignAndHuntSwitcher
                {
                    campaignCard = campaign,
                    missionCardContentSmall = smallHunt,
                    missionCardContentBig = bigHunt,
                },
                new SeasonEventsConsumer(),
                new HuntPrizesAhead()
            );
    }

    private static UiNode Campaign()
    {
        // Title and main line get no text here, since CampaignCard writes both once its models are
        // there.
        var face = ModeCardLayout.Face(
            ModeCardLayout.Width,
            Theme.Backdrop(ModePosters.Campaign),
            ModeCardLayout.Veil(out var locked),
            ModeCardLayout.Foot(ModeCardLayout.Title(out var title), ModeCardLayout.MainLine(out var chapter)),
            Strip(Icons.Campaign, "mode.campaign"),
            ModeCardLayout.Ribbon(out var ribbonText).As(out var ribbon),
            ModeCardLayout.Chest(out var chest)
        );
        return Ui.Stack(face, ModeCardLayout.Border(out _, Theme.AccentColor))
            .Named("CampaignCard")
            .Fit()
            .Tappable(out var button)
            .With(
                new CampaignCard
                {
                    campaignTitle = title,
                    chapterTitle = chapter,
                    campaignButton = button,
                    ribbonContainer = ribbon,
                    ribbonText = ribbonText,
                    lockedOverlay = locked,
                    shakingRewardBox = chest,
                }
            );
    }

    /// <summary>
    /// Both widths lie in one stack under a single veil, padlock and border, so HuntCard can lock
    /// and unlock without knowing which face is shown. The wide face starts inactive, and
    /// CampaignAndHuntSwitcher chooses between them at each campaign model. The veil lies outside
    /// the faces and gets its rounded corners here.
    /// </summary>
    private static UiNode Hunt(out UiNode small, out UiNode big) =>
        Ui.Stack(
                small = HuntFace(ModeCardLayout.Width),
                big = HuntFace(BigHuntWidth).Inactive(),
                ModeCardLayout.Veil(out var locked).Set((Shape veil) => veil.CornerRadius = Theme.CornerRadius),
                ModeCardLayout.Padlock(out var padlock),
                ModeCardLayout.Border(out _, Theme.PrimaryColor)
            )
            .Named("HuntCard")
            .Fit()
            .Tappable(out var button)
            .With(
                new HuntCard
                {
                    missionButton = button,
                    shakingLock = padlock,
                    lockOverlay = locked,
                }
            );

    /// <summary>
    /// Called once for each width. The texts are fixed, so their labels are discarded.
    /// </summary>
    private static UiNode HuntFace(float width) =>
        ModeCardLayout.Face(
            width,
            Theme.BackdropInTurn(ModePosters.Hunt),
            ModeCardLayout.Foot(
                ModeCardLayout.Title(out _, TextKey("mode.hunt")),
                ModeCardLayout.MainLine(out _, TextKey("battlemodeselector.hunt.tagline"))
            ),
            Strip(Icons.Hunt, "battlemodeselector.hunt.kind")
        );

    /// <summary>
    /// Nothing recolours this strip later, so its parts are discarded, whereas EventCardLayout
    /// keeps them for the season's state.
    /// </summary>
    private static UiNode Strip(Sprite icon, string key) =>
        ModeCardLayout.Strip(out _, out _, icon, Theme.RaisedColor, Theme.Subheading(TextKey(key)).RightAligned());
}

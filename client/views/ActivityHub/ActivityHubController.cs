/*
 * Gathers six models through their change events and, once all are there, rebuilds the row of
 * season cards from scratch in FunnelAll. Each model handler stores its model before calling
 * FunnelAll, so the cards' delegates hold the models of the latest rebuild. OnDisabled drops the
 * models, so after that nothing is rebuilt until all six have come again. Beside this, the class
 * scrolls to the campaign card when the tutorial leads there, and its static helpers change views,
 * claim rewards and unlock cards.
 */
using Brask.Art.Kit;
using Brask.Core.Events;
using Brask.Core.Notifications;
using Brask.Core.Notifications.Dialog;
using Brask.Core.Services;
using Brask.Core.Services.Conquest;
using Brask.Core.Services.Domination;
using Brask.Core.Services.Group;
using Brask.Core.Services.Happening;
using Brask.Core.Services.Interfaces;
using Brask.Core.Services.League;
using Brask.Core.Services.Tutorial;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared.Audio;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.Rewards;
using Brask.Views.GroupOverview;
using Brask.Views.HomeDistrict;
using Brask.Views.RewardReveal;
using StepType = Generated.Quarrin.Services.Tutorial.StepType;

namespace Brask.Views.ActivityHub;

/// <summary>Keeps a card for each season that runs, is about to, has just ended or still owes a reward.</summary>
public sealed partial class ActivityHubController
    : EventListener,
        TutorialServiceModel.ITutorialModelChanged,
        GroupServiceModel.IGroupModelChanged,
        LeagueServiceModel.ILeagueModelChanged,
        DominationServiceModel.IDominationModelChanged,
        ConquestServiceModel.IConquestModelChanged,
        HappeningServiceModel.IHappeningModelChanged
{
    public required TopBar topBar;
    /// <summary>
    /// The row that holds the cards. Its parent is the viewport whose width OnCreated follows.
    /// </summary>
    public required UiNode scrollerContent;
    public required ScrollView scroller;
    public required UiNode campaignCard;
    /// <summary>
    /// The happening has no template beside these three, since its layout needs the season's
    /// HappeningDef.
    /// </summary>
    public required Template<EventCard> leagueCardTemplate;
    public required Template<EventCard> dominationCardTemplate;
    public required Template<EventCard> conquestCardTemplate;

    // The steps whose way lies through the campaign card, which must then be in view, wherever the row was left.
    private static readonly StepType[] CampaignSteps =
    [
        StepType.StepFirstMission,
        StepType.StepSecondMission,
        StepType.StepSecondMissionReward,
        StepType.ContextCampaignUnlock,
    ];

    /// <summary>
    /// What the next rebuild has to destroy. A card missing here would stay in the row beside its
    /// successor.
    /// </summary>
    private readonly List<EventCard> _instantiatedEventCards = [];
    /// <summary>
    /// Null in any of these six fields means not received since the last OnDisabled, and holds back
    /// every rebuild.
    /// </summary>
    private TutorialModel? _tutorial;
    private GroupModel? _group;
    private LeagueModel? _league;
    private DominationModel? _domination;
    private ConquestModel? _conquest;
    private HappeningModel? _happening;

    public void OnTutorialModelChanged(TutorialModel tutorial)
    {
        // Read before the field is overwritten, so that the row scrolls only when the tutorial
        // turns to the campaign. Going from StepFirstMission to StepSecondMission leaves the row
        // alone, while a first model, coming after null, does scroll it.
        var wasLeadingToCampaign = IsLeadingToCampaign(_tutorial);
        _tutorial = tutorial;
        FunnelAll();
        if (!wasLeadingToCampaign)
        {
            RevealCampaignCardForTutorial();
        }
    }

    public void OnGroupModelChanged(GroupModel group)
    {
        _group = group;
        FunnelAll();
    }

    public void OnLeagueModelChanged(LeagueModel league)
    {
        _league = league;

        // The league is one tap away, and its page opens on the badges of every league, which take longer to paint
        // than a frame lasts.
        foreach (var step in league.CurrentSeason.Leagues)
        {
            AssetBundleUtils.GetLeagueIconByIndex(step.LeagueIndex).Texture.PaintAside();
        }
        FunnelAll();
    }

    public void OnDominationModelChanged(DominationModel domination)
    {
        _domination = domination;
        FunnelAll();
    }

    public void OnConquestModelChanged(ConquestModel conquest)
    {
        _conquest = conquest;
        FunnelAll();
    }

    public void OnHappeningModelChanged(HappeningModel happening)
    {
        _happening = happening;
        FunnelAll();
    }

    internal static void Open<TView>()
        where TView : AView => ViewUtility.ShowThenHide<TView, ActivityHubView>().Done();

    /// <summary>
    /// The claim is handed over as a function, not as a running promise, so nothing is sent before
    /// the function is called.
    /// </summary>
    internal static Promise ShowRewardView(Func<Promise<RewardWrapper>> claim) =>
        RewardView.ShowWithReturn<ActivityHubView>(claim);

    protected override void OnCreated()
    {
        // A row that is narrower than the screen stands in its middle.
        var viewport = (UiNode)scrollerContent.Parent!;
        // Set once by hand, because the handler below only hears of later changes. In a viewport
        // 1200 wide, a row that needs 900 is widened to 1200, while one that needs 2000 keeps its
        // width and scrolls.
        scrollerContent.MinWidth(viewport.Size.X);
        viewport.SizeChanged += size => scrollerContent.MinWidth(size.X);

        topBar.SetTitle(Localizer.Get("battlemodeselector.title"));
        topBar.SetBackButtonCallback(GoBack);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        DefaultMusic.Play();
        // Without a tutorial model this does nothing, and the first OnTutorialModelChanged scrolls
        // instead.
        RevealCampaignCardForTutorial();
    }

    /// <summary>
    /// The cards themselves stay as they are. The next complete set of models replaces them.
    /// </summary>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        (_tutorial, _group, _league, _domination, _conquest, _happening) = (null, null, null, null, null, null);
    }

    private static void ShowNoGroupHint(string titleKey) =>
        UserNotification
            .ShowDialog(
                new DialogModel(Localizer.Get(titleKey), null)
                    .SetConfirmCaption(Localizer.Get("domination.requirements.visitmc"))
                    .AddCancelButton()
            )
            .Done(isConfirmed =>
            {
                if (isConfirmed)
                {
                    Open<GroupOverviewView>();
                }
            });

    /// <summary>
    /// Plays the lock's animation to its end before it reports the step. If the report fails, the
    /// button and the shaking lock come back for another try. Success needs no work here, since a
    /// changed tutorial model rebuilds the cards.
    /// </summary>
    private static IEnumerator<Wait> DoUnlock(EventCard card, StepType step)
    {
        // A second tap must not send the step again.
        card.SetButtonEnabled(false);
        yield return Wait.For(card.DoUnlock());
        ServiceRegistry
            .Tutorial.MarkStepCompleted(step)
            .Catch(_ =>
            {
                // The answer comes later, and a rebuild may have destroyed this card in the
                // meantime.
                if (!card.Node.IsDestroyed)
                {
                    card.SetButtonEnabled(true);
                    card.ShowShakingLock(show: true, shaking: true);
                }
            })
            .Done();
    }

    /// <summary>
    /// A missing tutorial model gives null, which is not true, so the player may leave.
    /// </summary>
    private void GoBack()
    {
        // The tutorial keeps the player here until the mission's reward is claimed.
        if (_tutorial?.IsStepActive(StepType.StepSecondMissionReward) != true)
        {
            ViewUtility.HideThenShow<ActivityHubView, HomeDistrictView>().Done();
        }
    }

    private void FunnelAll()
    {
        // Matches only when all six are there, and gives non-null locals for the delegates below
        // to capture.
        if (
            (_tutorial, _group, _league, _domination, _conquest, _happening)
            is not
            ({ } tutorial, { } group, { } league, { } domination, { } conquest, { } happening)
        )
        {
            return;
        }

        _instantiatedEventCards.ForEach(card => card.Node.Destroy());
        _instantiatedEventCards.Clear();
        (AEventModel Model, bool HasReward, Action CreateCard)[] events =
        [
            (league, league.HasReward, () => CreateLeagueCard(league, tutorial, group)),
            (domination, domination.HasReward, () => CreateDominationCard(domination, tutorial, group)),
            (conquest, conquest.HasReward, () => CreateConquestCard(conquest, tutorial, group)),
            (happening, happening.HasReward, () => CreateHappeningCard(happening, tutorial, group)),
        ];
        // An inactive season keeps its card only while it owes a reward. With the league inactive
        // but owing, domination active, conquest inactive and the happening warming up, three
        // cards are made. OrderBy is stable, so seasons that compare as equal keep the order of
        // the array above.
        events
            .Where(entry => !entry.Model.IsEventInactive || entry.HasReward)
            .OrderBy(entry => entry.Model, Comparer<AEventModel>.Create((first, second) => first.IsAfter(second)))
            .ForEach(entry => entry.CreateCard());
    }

    private static bool IsLeadingToCampaign(TutorialModel? tutorial) =>
        tutorial is not null && CampaignSteps.Any(tutorial.IsStepActive);

    // When the hub is shown, or the tutorial turns to the campaign; not at each render, which would undo the player's scrolling.
    private void RevealCampaignCardForTutorial()
    {
        // CampaignAndHuntSwitcher turns the card off while there is no campaign, and then there is
        // nothing to scroll to.
        if (IsLeadingToCampaign(_tutorial) && campaignCard.IsActive)
        {
            scroller.Reveal(campaignCard);
        }
    }
}

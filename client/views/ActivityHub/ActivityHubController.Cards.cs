/*
 * Builds the hub's cards for league, domination, conquest and happening events. Each of the four
 * methods gets its card from CreateCard, chooses at most one click action from the event's state,
 * and then sets lock, overlay, particles and text lines as they apply. The order of the branches
 * is the order of precedence: an inactive event offers its reward, then come a missing group and
 * the unlock step where the event has them, and opening the view is last. Ranks arrive later
 * through ShowRank.
 */
using Brask.Core.Extensions;
using Brask.Core.Services;
using Brask.Core.Services.Conquest;
using Brask.Core.Services.Domination;
using Brask.Core.Services.Group;
using Brask.Core.Services.Happening;
using Brask.Core.Services.Interfaces;
using Brask.Core.Services.League;
using Brask.Core.Services.Tutorial;
using Brask.Core.Utilities;
using Brask.Shared.Rewards;
using Brask.Views.Conquest;
using Brask.Views.Domination;
using Brask.Views.Happening;
using Brask.Views.League;
using StepType = Generated.Quarrin.Services.Tutorial.StepType;

namespace Brask.Views.ActivityHub;

public sealed partial class ActivityHubController
{
    /// <summary>
    /// The claim is handed over as a function, so building the card sends no request; the click
    /// passes it to the reward view.
    /// </summary>
    private static void OfferClaim(EventCard card, Func<Promise<RewardWrapper>> claim)
    {
        card.ShowRewardBox(true);
        card.SetClickAction(() => ShowRewardView(claim));
    }

    /// <summary>
    /// Returns isAvailable unchanged, so that callers fill in the text lines only for an available
    /// event. The overlay takes precedence: an unavailable card with a reward gets no particles
    /// here.
    /// </summary>
    private static bool ShowAvailability(EventCard card, AEventModel model, bool isAvailable, bool hasReward)
    {
        if (!isAvailable)
        {
            card.ShowUnavailableOverlay(true);
        }
        else if (hasReward && !model.IsEventInWarmup)
        {
            card.PlayParticles();
        }

        return isAvailable;
    }

    /// <summary>Leaves the line as it is if the request fails or the player has no rank.</summary>
    private static void ShowRank(Promise<int?> request, EventCard card, Action<string> setLine) =>
        request
            .Recover(_ => null)
            .Done(found =>
            {
                // The answer may come after the card is gone, hence the check for a destroyed
                // node. Ranks count from 0, so rank 0 is shown as 1.
                if (found is { } rank && !card.Node.IsDestroyed)
                {
                    setLine(Localizer.Get("battlemodeselector.league.progresstext", ("rank", rank + 1)));
                }
            });

    private void CreateLeagueCard(LeagueModel league, TutorialModel tutorial, GroupModel group)
    {
        const StepType Unlock = StepType.ContextLeagueUnlock;
        var service = ServiceRegistry.League;
        var card = CreateCard(leagueCardTemplate, league);
        var isAvailable = league.IsAvailable(tutorial, group);
        if (league.IsEventInactive)
        {
            // Which reward is claimed is settled while the card is built, not at the click: the
            // entry reward when HofReward is empty, otherwise the Hof reward.
            OfferClaim(card, league.HofReward.IsEmpty() ? service.ClaimEntryReward : service.ClaimHofReward);
        }
        else if (tutorial.IsStepActive(Unlock))
        {
            OfferUnlock(card, Unlock);
        }
        else if (isAvailable && !league.IsEventInWarmup)
        {
            // An event that is unavailable or still in warmup gets no click action from this
            // chain.
            card.SetClickAction(Open<LeagueView>);
        }

        // The lock shows until the unlock step is completed, and shakes while that step is active,
        // which is when a click can start the unlock.
        card.ShowShakingLock(!tutorial.IsStepCompleted(Unlock), tutorial.IsStepActive(Unlock));
        if (ShowAvailability(card, league, isAvailable, league.HasReward))
        {
            card.Line1 = league.CurrentLeagueIndex.Localize();
            ShowRank(
                service.GetMyRanking(0).Map(result => result.Ranks.FirstOrDefault()?.Rank),
                card,
                line => card.Line2 = line
            );
        }
    }

    /// <summary>
    /// Works like the league's card with a group required as well. The test for a group stands
    /// before the unlock step, so a player without one gets the hint even while that step is
    /// active.
    /// </summary>
    private void CreateDominationCard(DominationModel domination, TutorialModel tutorial, GroupModel group)
    {
        const StepType Unlock = StepType.ContextDominationUnlock;
        var service = ServiceRegistry.Domination;
        var card = CreateCard(dominationCardTemplate, domination);
        var isAvailable = domination.IsAvailable(tutorial, group);
        if (domination.IsEventInactive)
        {
            OfferClaim(card, domination.HofReward.IsEmpty() ? service.ClaimEntryReward : service.ClaimHofReward);
        }
        else if (group.IsEmpty)
        {
            card.SetClickAction(() => ShowNoGroupHint("domination.requirements.nogroup.title"));
        }
        else if (tutorial.IsStepActive(Unlock))
        {
            OfferUnlock(card, Unlock);
        }
        else if (isAvailable && !domination.IsEventInWarmup)
        {
            card.SetClickAction(Open<DominationView>);
        }

        // A missing group shows the lock again even after the unlock step is completed.
        card.ShowShakingLock(!tutorial.IsStepCompleted(Unlock) || group.IsEmpty, tutorial.IsStepActive(Unlock));
        if (ShowAvailability(card, domination, isAvailable, domination.HasReward))
        {
            card.Line1 = domination.CurrentFactionName;
            ShowRank(
                service.GetMyRanking(0).Map(result => result.Ranks.FirstOrDefault()?.Rank),
                card,
                line => card.Line2 = line
            );
        }
    }

    /// <summary>
    /// Conquest has no unlock step here; its lock stands only for a missing group. Opening the view
    /// depends on the group and the warmup, while availability decides only about the rank line,
    /// the overlay and the particles.
    /// </summary>
    private void CreateConquestCard(ConquestModel conquest, TutorialModel tutorial, GroupModel group)
    {
        var service = ServiceRegistry.Conquest;
        var card = CreateCard(conquestCardTemplate, conquest);
        if (conquest.IsEventInactive)
        {
            OfferClaim(card, conquest.HofGroupReward.IsEmpty() ? service.ClaimWarReward : service.ClaimHofReward);
        }
        else if (group.IsEmpty)
        {
            card.ShowShakingLock(show: true, shaking: false);
            card.SetClickAction(() => ShowNoGroupHint("ingameevents.conquest.hud.nogroupmessage"));
        }
        else if (!conquest.IsEventInWarmup)
        {
            card.SetClickAction(Open<ConquestView>);
        }

        if (conquest.IsAvailable(tutorial, group))
        {
            ShowRank(
                service.GetMySeasonRanking(0).Map(result => result.Ranks.FirstOrDefault()?.Rank),
                card,
                line => card.Line1 = line
            );
            return;
        }

        // ShowAvailability does not fit here: it plays particles on available cards only, whereas
        // this card plays them for a waiting reward together with the overlay.
        card.ShowUnavailableOverlay(true);
        if (conquest.HasReward && !conquest.IsEventInWarmup)
        {
            card.PlayParticles();
        }
    }

    private void CreateHappeningCard(HappeningModel happening, TutorialModel tutorial, GroupModel group)
    {
        // The template comes from the definition of this happening's type, not from a field of the
        // controller as for the other events.
        var card = CreateCard(AssetBundleUtils.GetHappeningDef(happening.HappeningType).EventCard, happening);
        var isAvailable = happening.IsAvailable(tutorial, group);
        card.Title = happening.Title;
        if (happening.IsEventInactive)
        {
            // The key is looked up at the click, not when the card is built. First throws on an
            // empty collection, so a claimable reward must exist at that moment.
            OfferClaim(card, () => ServiceRegistry.Happening.ClaimPointReward(happening.ClaimableRewards.Keys.First()));
        }
        else if (isAvailable && !happening.IsEventInWarmup)
        {
            card.SetClickAction(Open<HappeningView>);
        }

        // Shown while the hunt's unlock step is pending. It has no effect on the click action
        // chosen above.
        card.ShowShakingLock(tutorial.IsStepPending(HuntCard.HuntUnlock), shaking: false);
        if (ShowAvailability(card, happening, isAvailable, happening.HasReward))
        {
            card.Line1 = $"{Utils.ShortNum(happening.CurrentPoints)} / {Utils.ShortNum(happening.MaxPoints)}";
        }
    }

    private void OfferUnlock(EventCard card, StepType step) =>
        card.SetClickAction(() =>
        {
            StartRoutine(DoUnlock(card, step));
        });

    /// <summary>
    /// Create event cards through this method so that _instantiatedEventCards records them. SetData
    /// runs before the card is returned, so what a caller sets afterwards, such as the happening's
    /// title, has the last word.
    /// </summary>
    private EventCard CreateCard(Template<EventCard> template, AEventModel model)
    {
        var card = template.Build(scrollerContent);
        _instantiatedEventCards.Add(card);
        card.SetData(model);
        return card;
    }
}

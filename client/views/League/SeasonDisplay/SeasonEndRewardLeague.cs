/*
 * Builds the player's season-end card from three models that arrive in no fixed order. Each
 * handler stores its model and calls FunnelAll, which does nothing until the league, profile and
 * group are all present. After that each further model fills the card anew.
 */
using Brask.Core.Events;
using Brask.Core.Services;
using Brask.Core.Services.Group;
using Brask.Core.Services.League;
using Brask.Core.Services.Profile;
using Brask.Shared.BattleDisplays;
using Brask.Shared.Character;
using Brask.Shared.Frames.UnitFrames;
using Brask.Shared.Rewards;
using Brask.Views.RewardReveal;

namespace Brask.Views.League.SeasonDisplay;

/// <summary>The player's season-end card, with the hall-of-fame reward if the player has one.</summary>
public sealed class SeasonEndRewardLeague
    : EventListener,
        LeagueServiceModel.ILeagueModelChanged,
        ProfileServiceModel.IProfileModelChanged,
        GroupServiceModel.IGroupModelChanged
{
    private const int PortraitSize = 256;

    public required SeasonEndReward seasonEndReward;

    private LeagueModel? _league;
    private ProfileModel? _profile;
    private GroupModel? _group;

    protected override void OnEnabled()
    {
        (_league, _profile, _group) = (null, null, null);
        // The models are cleared before this call, so that a card is not built from those of an
        // earlier showing and a model delivered here is kept.
        base.OnEnabled();
    }

    public void OnLeagueModelChanged(LeagueModel league)
    {
        _league = league;
        FunnelAll();
    }

    public void OnProfileModelChanged(ProfileModel profile)
    {
        _profile = profile;
        FunnelAll();
    }

    public void OnGroupModelChanged(GroupModel group)
    {
        _group = group;
        FunnelAll();
    }

    /// <summary>
    /// The claim is handed over as a function for the reward view to run, with LeagueView as the
    /// place to return to.
    /// </summary>
    public Promise CollectHofReward() =>
        RewardView.ShowWithReturn<LeagueView>(_ => ServiceRegistry.League.ClaimHofReward());

    private void FunnelAll()
    {
        // The pattern copies the three models into locals, so the card uses the set that was
        // complete here, even if a field changes before the request is answered.
        if (_league is not { } league || _profile is not { } profile || _group is not { } group)
        {
            return;
        }
        ServiceRegistry
            .League.GetHallOfFame(league.RecentlyEndedSeason.SeasonId)
            .Then(_ =>
            {
                // The answer is only waited for; the card itself is built from the three models.
                var look = new Look(profile.Appearance, profile.Profile, group.Profile);
                seasonEndReward.SetData(
                    profile.Name,
                    !league.HofReward.IsEmpty(),
                    PortraitManager.MakePortrait(PortraitStyle.ArmsCrossedMirrored, look, PortraitSize),
                    CollectHofReward
                );
            })
            .Done();
    }
}

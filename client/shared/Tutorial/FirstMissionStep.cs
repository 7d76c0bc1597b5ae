using Brask.Core.Extensions;
using Brask.Core.Notifications;
using Brask.Core.Services;
using Brask.Core.Services.Mission;
using Brask.Core.Services.Profile;
using Brask.Core.System;
using Brask.Shared.Battle.BattleManagement;
using Brask.Shared.Rewards;
using Brask.Views.HomeDistrict;

namespace Brask.Shared.Tutorial;

/// <summary>Sends a player who has just chosen a name into the first battle, and claims its reward.</summary>
public sealed class FirstMissionStep
    : ADistrictStep,
        MissionServiceModel.IMissionModelChanged,
        ProfileServiceModel.IProfileModelChanged
{
    private MissionModel? _mission;
    private ProfileModel? _profile;
    private bool _isBattleRunning;
    private bool _isClaiming;

    public void OnMissionModelChanged(MissionModel mission)
    {
        _mission = mission;
        Funnel();
    }

    public void OnProfileModelChanged(ProfileModel profile)
    {
        _profile = profile;
        Funnel();
    }

    protected override void Play(HomeDistrictView district) => Funnel();

    private void Funnel()
    {
        // A claim pushes the next mission before the step ends, and that one must not be fought from here.
        if (_isClaiming || District is not { } district || _mission is not { } mission || _profile is null)
        {
            return;
        }
        if (!mission.Reward.IsEmpty())
        {
            _isClaiming = true;
            ServiceRegistry.Mission.ClaimReward().Finally(() => _isClaiming = false).Catch(_ => ClaimAgain()).Done();
        }
        else if (!_isBattleRunning && !_profile.Profile.HasDefaultName())
        {
            _isBattleRunning = true;
            BattleManager
                .StartFirstTutorialMissionBattle(mission, district)
                .Finally(() => _isBattleRunning = false)
                .Catch(OfferAgain)
                .Done();
        }
    }

    // A refused claim leaves the reward waiting, and nothing else in the district would claim it: once the player has
    // read why, it is asked for again. The gateway has logged the refusal and shown it.
    private Promise ClaimAgain() =>
        UserNotification
            .WaitForNoNotificationsOpen()
            .Then(() =>
            {
                if (IsRunning)
                {
                    Funnel();
                }
            });

    // The player has dismissed the error, and without this battle the district has nothing to offer.
    private void OfferAgain(Exception failure)
    {
        Log.Exception(failure);
        if (IsRunning)
        {
            Funnel();
        }
    }
}

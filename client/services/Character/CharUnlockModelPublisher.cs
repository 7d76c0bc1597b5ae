/*
 * Waits for the constants of seven services and the league's season, then publishes a
 * CharUnlockModel built from them. Every handler stores its part through Receive, with
 * MaybePublish as the follow-up, and the parts may arrive in any order.
 * CharCollectionModelPublisher listens for the result, so a change in, say, the shop's constants
 * also leads to a new crew snapshot.
 */
using Brask.Core.Events;
using Brask.Core.Services.Achievement;
using Brask.Core.Services.Campaign;
using Brask.Core.Services.Home;
using Brask.Core.Services.League;
using Brask.Core.Services.Mission;
using Brask.Core.Services.Payment;
using Brask.Core.Services.Profile;
using static Brask.Core.Services.Character.CharacterServiceModel;

namespace Brask.Core.Services.Character;

public sealed class CharUnlockModelPublisher()
    : AModelPublisher<CharUnlockModel, ICharUnlockModelChanged>(
        (listener, model) => listener.OnCharUnlockModelChanged(model)
    ),
        IConstantsServerModelChanged,
        MissionServiceModel.IConstantsServerModelChanged,
        CampaignServiceModel.IConstantsServerModelChanged,
        PaymentServiceModel.IConstantsServerModelChanged,
        HomeServiceModel.IConstantsServerModelChanged,
        AchievementsServiceModel.IConstantsServerModelChanged,
        LeagueServiceModel.ISeasonServerModelChanged,
        ProfileServiceModel.IConstantsServerModelChanged
{
    /// <summary>
    /// Null means not received yet. These hold the latest part from each service, so that one
    /// update can be combined with the other seven.
    /// </summary>
    private CharacterWire.ConstantsServerModel? _charCon;
    private MissionWire.ConstantsServerModel? _missionCon;
    private CampaignWire.ConstantsServerModel? _campaignCon;
    private PaymentWire.ConstantsServerModel? _paymentCon;
    private HomeWire.ConstantsServerModel? _homeCon;
    private AchievementWire.ConstantsServerModel? _achievementCon;
    private LeagueWire.SeasonServerModel? _leagueSeason;
    private ProfileWire.ConstantsServerModel? _profileCon;

    public void OnCharacterConstantsServerModelChanged(CharacterWire.ConstantsServerModel con) =>
        Receive(ref _charCon, con, MaybePublish);

    public void OnMissionConstantsServerModelChanged(MissionWire.ConstantsServerModel con) =>
        Receive(ref _missionCon, con, MaybePublish);

    public void OnCampaignConstantsServerModelChanged(CampaignWire.ConstantsServerModel con) =>
        Receive(ref _campaignCon, con, MaybePublish);

    public void OnPaymentConstantsServerModelChanged(PaymentWire.ConstantsServerModel con) =>
        Receive(ref _paymentCon, con, MaybePublish);

    public void OnHomeConstantsServerModelChanged(HomeWire.ConstantsServerModel con) =>
        Receive(ref _homeCon, con, MaybePublish);

    public void OnAchievementsConstantsServerModelChanged(AchievementWire.ConstantsServerModel con) =>
        Receive(ref _achievementCon, con, MaybePublish);

    public void OnLeagueSeasonServerModelChanged(LeagueWire.SeasonServerModel season) =>
        Receive(ref _leagueSeason, season, MaybePublish);

    /// <summary>
    /// Belongs to the profile service although its name carries no prefix; the parameter's type
    /// tells it apart from the other constants handlers.
    /// </summary>
    public void OnConstantsServerModelChanged(ProfileWire.ConstantsServerModel con) =>
        Receive(ref _profileCon, con, MaybePublish);

    private void MaybePublish()
    {
        // The model walks all eight parts when it gathers the sources, so a single missing one
        // holds everything back. A new source needs a field, a handler and a condition here.
        if (
            _charCon is not null
            && _missionCon is not null
            && _campaignCon is not null
            && _paymentCon is not null
            && _homeCon is not null
            && _achievementCon is not null
            && _leagueSeason is not null
            && _profileCon is not null
        )
        {
            // A fresh instance each time, because the model caches its map of sources and an
            // updated old one would keep giving stale answers.
            Publish(
                new CharUnlockModel(
                    _charCon,
                    _missionCon,
                    _campaignCon,
                    _paymentCon,
                    _homeCon,
                    _achievementCon,
                    _leagueSeason,
                    _profileCon
                )
            );
        }
    }
}

/*
 * Joins four server models into one HolidayModel and publishes it. Each callback stores its part
 * through Receive and passes MaybePublish along, which builds a model only when all four parts are
 * there. Nothing here relies on the order in which the parts arrive.
 */
using Brask.Core.Events;
using Generated.Quarrin.Services.Holiday;

namespace Brask.Core.Services.Holiday;

public sealed class HolidayModelPublisher()
    : ATimedModelPublisher<HolidayModel, HolidayServiceModel.IHolidayModelChanged>(
        (listener, model) => listener.OnHolidayModelChanged(model)
    ),
        HolidayServiceModel.IConstantsServerModelChanged,
        HolidayServiceModel.ISeasonServerModelChanged,
        HolidayServiceModel.IRewardServerModelChanged,
        HolidayServiceModel.ICampaignServerModelChanged
{
    /// <summary>
    /// Null in any of these four fields means that this part has not been received yet.
    /// </summary>
    private ConstantsServerModel? _con;
    private SeasonServerModel? _season;
    private RewardServerModel? _reward;
    private CampaignServerModel? _campaign;

    public void OnHolidayConstantsServerModelChanged(ConstantsServerModel con) => Receive(ref _con, con, MaybePublish);

    public void OnHolidaySeasonServerModelChanged(SeasonServerModel season) =>
        Receive(ref _season, season, MaybePublish);

    public void OnHolidayRewardServerModelChanged(RewardServerModel reward) =>
        Receive(ref _reward, reward, MaybePublish);

    public void OnHolidayCampaignServerModelChanged(CampaignServerModel campaign) =>
        Receive(ref _campaign, campaign, MaybePublish);

    private void MaybePublish()
    {
        // Once the first full set is there, a single changed part is enough: it is joined with the
        // three kept from before.
        if (_con is not null && _season is not null && _reward is not null && _campaign is not null)
        {
            Publish(new HolidayModel(_con, _campaign, _reward, _season));
        }
    }
}

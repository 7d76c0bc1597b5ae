/*
 * Joins the campaign constants and the player's campaign state into one CampaignModel. Each
 * callback stores its half through Receive, with MaybePublish as the follow-up.
 */
using Brask.Core.Events;
using Generated.Quarrin.Services.Campaign;
using static Brask.Core.Services.Campaign.CampaignServiceModel;

namespace Brask.Core.Services.Campaign;

public sealed class CampaignModelPublisher()
    : AModelPublisher<CampaignModel, ICampaignModelChanged>(
        (listener, model) => listener.OnCampaignModelChanged(model)
    ),
        IConstantsServerModelChanged,
        ICampaignServerModelChanged
{
    private ConstantsServerModel? _con;
    private CampaignServerModel? _campaign;

    public void OnCampaignConstantsServerModelChanged(ConstantsServerModel con) => Receive(ref _con, con, MaybePublish);

    public void OnCampaignServerModelChanged(CampaignServerModel campaign) =>
        Receive(ref _campaign, campaign, MaybePublish);

    /// <summary>
    /// Whichever half comes first is only kept, as a model needs both; after that, either one is
    /// paired with the latest other.
    /// </summary>
    private void MaybePublish()
    {
        if (_con is not null && _campaign is not null)
        {
            Publish(new CampaignModel(_con, _campaign));
        }
    }
}

/*
 * Sets up the path from server data to campaign listeners. Two server publishers parse the
 * constants and the player's state and pass them to the first two listener interfaces.
 * CampaignModelPublisher implements both, combines the halves and notifies the third interface,
 * which is the one to implement for a finished CampaignModel.
 */
using Brask.Core.Events;
using Brask.Core.Services.Publisher;
using Generated.Quarrin.Services.Campaign;

namespace Brask.Core.Services.Campaign;

public sealed class CampaignServiceModel
{
    public CampaignServiceModel()
    {
        // The constants need no authentication, unlike the player's state below, so the two may
        // arrive at different times.
        ConstantsServerPublisher = new(
            GameWire.ServiceType.Campaign,
            ModelType.ModelConstants,
            ConstantsServerModel.Parser,
            ModelAuth.NotRequired,
            (listener, model) => listener.OnCampaignConstantsServerModelChanged(model)
        );
        CampaignServerPublisher = new(
            GameWire.ServiceType.Campaign,
            ModelType.ModelCampaign,
            CampaignServerModel.Parser,
            ModelAuth.Required,
            (listener, model) => listener.OnCampaignServerModelChanged(model)
        );
        // Nothing here uses the instance again; it does its work through the listener interfaces
        // it implements.
        _ = new CampaignModelPublisher();
    }

    public interface IConstantsServerModelChanged : EventRegistry.IListener
    {
        void OnCampaignConstantsServerModelChanged(ConstantsServerModel con);
    }

    public interface ICampaignServerModelChanged : EventRegistry.IListener
    {
        void OnCampaignServerModelChanged(CampaignServerModel campaign);
    }

    public interface ICampaignModelChanged : EventRegistry.IListener
    {
        void OnCampaignModelChanged(CampaignModel campaignModel);
    }

    public ServerModelPublisher<ConstantsServerModel, IConstantsServerModelChanged> ConstantsServerPublisher { get; }
    public ServerModelPublisher<CampaignServerModel, ICampaignServerModelChanged> CampaignServerPublisher { get; }
}

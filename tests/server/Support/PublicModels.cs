using Brask.Server.Framework;

namespace Brask.Server.Tests.Support;

/// <summary>What a client may ask for without a login: every model that the server gives to anybody.</summary>
internal static class PublicModels
{
    public static GatewayWire.SubscribeModelRequest All(Realm realm)
    {
        var everyModel = new GatewayWire.SubscribeModelRequest();
        everyModel.Subscriptions.AddRange(
            realm
                .Models.Where(model => model.IsPublic)
                .Select(model => new GatewayWire.ModelSubscription
                {
                    Service = (int)model.Service,
                    Model = model.Number,
                })
        );
        return everyModel;
    }
}

using Brask.Core.Services.Gateway;
using Generated.Zentu.Services.Push;

namespace Brask.Core.Services.Push;

public sealed class Push() : AService(GameWire.ServiceType.Push)
{
    // The registry and the gateway keep the publisher alive.
    public override void Init() => _ = new PushServiceModel();

    /// <summary>The game starts whether or not it knows the registrations.</summary>
    public override Promise Ready() => Promise.Resolved();

    public Promise Register(string deviceToken) =>
        SendVoidRequest(
            ClientRequestType.Register,
            new RegisterRequest { DeviceToken = deviceToken, Platform = Platform.Fcm },
            RegisterResult.Parser,
            RequestOrigin.System
        );

    public Promise Unregister(bool allDevices) =>
        SendVoidRequest(
            ClientRequestType.Unregister,
            new UnRegisterRequest { AllDevices = allDevices },
            UnRegisterResult.Parser
        );
}

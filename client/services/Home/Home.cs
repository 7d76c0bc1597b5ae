namespace Brask.Core.Services.Home;

// TODO: the service's models and requests.
public sealed class Home() : AService(GameWire.ServiceType.Home)
{
    public override void Init() { }

    public override Promise Ready() => Promise.Resolved();
}

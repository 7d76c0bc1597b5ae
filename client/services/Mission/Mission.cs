namespace Brask.Core.Services.Mission;

// TODO: the service's models and requests.
public sealed class Mission() : AService(GameWire.ServiceType.Mission)
{
    public override void Init() { }

    public override Promise Ready() => Promise.Resolved();
}

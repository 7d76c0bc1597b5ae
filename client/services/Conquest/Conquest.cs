namespace Brask.Core.Services.Conquest;

// TODO: the service's models and requests.
public sealed class Conquest() : AService(GameWire.ServiceType.Conquest)
{
    public override void Init() { }

    public override Promise Ready() => Promise.Resolved();
}

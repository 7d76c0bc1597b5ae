namespace Brask.Core.Services.Domination;

// TODO: the service's models and requests.
public sealed class Domination() : AService(GameWire.ServiceType.Domination)
{
    public override void Init() { }

    public override Promise Ready() => Promise.Resolved();
}

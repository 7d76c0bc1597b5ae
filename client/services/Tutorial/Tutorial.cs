namespace Brask.Core.Services.Tutorial;

// TODO: the service's models and requests.
public sealed class Tutorial() : AService(GameWire.ServiceType.Tutorial)
{
    public override void Init() { }

    public override Promise Ready() => Promise.Resolved();
}

namespace Brask.Core.Services.Holiday;

// TODO: the service's models and requests.
public sealed class Holiday() : AService(GameWire.ServiceType.Holiday)
{
    public override void Init() { }

    public override Promise Ready() => Promise.Resolved();
}

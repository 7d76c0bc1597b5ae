namespace Brask.Core.Services.Campaign;

// TODO: the service's models and requests.
public sealed class Campaign() : AService(GameWire.ServiceType.Campaign)
{
    public override void Init() { }

    public override Promise Ready() => Promise.Resolved();
}

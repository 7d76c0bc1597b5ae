namespace Brask.Core.Services.League;

// TODO: the service's models and requests.
public sealed class League() : AService(GameWire.ServiceType.League)
{
    public override void Init() { }

    public override Promise Ready() => Promise.Resolved();
}

namespace Brask.Core.Services.Group;

// TODO: the service's models and requests.
public sealed class Group() : AService(GameWire.ServiceType.Group)
{
    public override void Init() { }

    public override Promise Ready() => Promise.Resolved();
}

namespace Brask.Core.Services.Happening;

// TODO: the service's models and requests.
public sealed class Happening() : AService(GameWire.ServiceType.Happening)
{
    public override void Init() { }

    public override Promise Ready() => Promise.Resolved();
}

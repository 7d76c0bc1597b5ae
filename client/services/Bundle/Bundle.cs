namespace Brask.Core.Services.Bundle;

// TODO: the service's models and requests.
public sealed class Bundle() : AService(GameWire.ServiceType.Bundle)
{
    public override void Init() { }

    public override Promise Ready() => Promise.Resolved();
}

namespace Brask.Core.Services.Payment;

// TODO: the service's models and requests.
public sealed class Payment() : AService(GameWire.ServiceType.Payment)
{
    public override void Init() { }

    public override Promise Ready() => Promise.Resolved();
}

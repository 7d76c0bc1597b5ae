namespace Brask.Core.Services.Achievement;

// TODO: the service's models and requests.
public sealed class Achievement() : AService(GameWire.ServiceType.Achievement)
{
    public override void Init() { }

    public override Promise Ready() => Promise.Resolved();
}

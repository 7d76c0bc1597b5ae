namespace Brask.Core.Services.Character;

// TODO: the service's models and requests.
public sealed class Character() : AService(GameWire.ServiceType.Character)
{
    public override void Init() { }

    public override Promise Ready() => Promise.Resolved();
}

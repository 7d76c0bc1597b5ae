namespace Brask.Core.Services.Chat;

// TODO: the service's models and requests.
public sealed class Chat() : AService(GameWire.ServiceType.Chat)
{
    public override void Init() { }

    public override Promise Ready() => Promise.Resolved();
}

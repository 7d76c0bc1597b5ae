namespace Brask.Core.Services.Profile;

// TODO: the service's models and requests.
public sealed class Profile() : AService(GameWire.ServiceType.Profile)
{
    public override void Init() { }

    public override Promise Ready() => Promise.Resolved();

    public Promise<Dictionary<string, ProfileWire.Profile>> GetProfiles(IEnumerable<string> accountIds) =>
        throw new NotImplementedException();
}

namespace Brask.Core.Extensions;

// TODO: everything but the default name.
public static class ProfileExtensions
{
    public static bool HasDefaultName(this ProfileWire.Profile profile) => profile.Name == profile.AccountId;
}

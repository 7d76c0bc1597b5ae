using Brask.Core.ViewManagement;

namespace Brask.Shared.ProfilePage;

// TODO: the profile pages.
public static class ProfilePageHelper
{
    public static Promise ShowPlayerProfile<T>(ProfileWire.Profile profile, Func<Promise> returnAction)
        where T : AView => Promise.Resolved();

    public static Promise ShowGroupProfile<T>(GroupWire.GroupProfile? groupProfile, Func<Promise> returnAction)
        where T : AView => Promise.Resolved();
}

using Brask.Shared.PatchTexture;

namespace Brask.Shared.Profiles;

// TODO: the decorations that fame unlocks.
public static class ProfileHelper
{
    public static Dictionary<TieredPatchSpot, int> GetFamePatchTiers(ProfileWire.Profile? profile) => [];
}

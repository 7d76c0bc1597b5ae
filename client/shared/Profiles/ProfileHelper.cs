/*
 * Turns a player's fame into the patches of a vest and the colours of a name. A fame appearance
 * holds a count for each kind of mark, where 0 means not earned; the patch methods read those
 * counts through one table of types and spots. All name colours end in GetNameColors or in one of
 * the fixed pairs, and the callers differ in the default that they pass. The player's own model
 * comes from a listener kept on the current stage, and lookups by fame level need that model to
 * have arrived.
 */
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services.Profile;
using Brask.Shared.PatchTexture;

namespace Brask.Shared.Profiles;

/// <summary>What fame looks like: the patches on a player's vest, and the colours of their name.</summary>
public static class ProfileHelper
{
    public static readonly (Color Name, Color Pressed) ListDefault = (Colors.RankingDefault, Colors.MemberLeft);
    public static readonly (Color Name, Color Pressed) ProfileDefault = (Colors.ProfileDefault, Colors.MemberLeft);
    public static readonly (Color Name, Color Pressed) PlayerDefault = (Colors.MyProfile, Colors.RankingDefault);
    public static readonly (Color Name, Color Pressed) LeftOrDeleted = (Colors.MemberLeft, Colors.MemberLeft);

    /// <summary>
    /// One row for each type that has a place on the vest. NameColor has none, so GetPatchSpot
    /// throws for it. The spots must stay distinct, since GetFamePatchTiers uses them as dictionary
    /// keys.
    /// </summary>
    private static readonly (ProfileWire.FameLevelType Type, TieredPatchSpot Spot)[] PatchSpots =
    [
        (ProfileWire.FameLevelType.Pin, TieredPatchSpot.FameFrontPin),
        (ProfileWire.FameLevelType.FearlessPatch, TieredPatchSpot.FameFrontFearless),
        (ProfileWire.FameLevelType.BadassPatch, TieredPatchSpot.FameFrontBadAss),
        (ProfileWire.FameLevelType.BastardPatch, TieredPatchSpot.FameFrontBastard),
        (ProfileWire.FameLevelType.LegendPatch, TieredPatchSpot.FameFrontLegend),
        (ProfileWire.FameLevelType.SideRocker, TieredPatchSpot.FameSide),
        (ProfileWire.FameLevelType.VestOutline, TieredPatchSpot.VestOutline),
    ];

    /// <summary>Where on the vest a fame mark is sewn.</summary>
    public static TieredPatchSpot GetPatchSpot(ProfileWire.FameLevelType type) =>
        PatchSpots.First(patch => patch.Type == type).Spot;

    /// <summary>
    /// Throws rather than answering with an empty table, so callers must wait for the player's own
    /// profile model.
    /// </summary>
    public static FameLevelMap MappedFameAppearances =>
        Own?.FameAppearances ?? throw new InvalidOperationException("The fame levels have not arrived yet.");

    /// <summary>
    /// Null until a profile model change has reached the listener. GetNameColors copes with that,
    /// while MappedFameAppearances throws.
    /// </summary>
    private static ProfileModel? Own => Stage.Current.Get<Listener>().Model;

    public static ProfileWire.Profile.Types.FameAppearance GetFameAppearance(int fameLevel) =>
        MappedFameAppearances.At(fameLevel);

    /// <summary>
    /// The result is a count and not a tier: 0 is nothing unlocked, and 1 is the first tier.
    /// </summary>
    public static int GetProgressLevel(ProfileWire.FameLevelType type, int fameLevel) =>
        GetFameAppearance(fameLevel).GetValue(type);

    /// <summary>The tier, from 0, of each fame patch that the player has earned.</summary>
    public static Dictionary<TieredPatchSpot, int> GetFamePatchTiers(ProfileWire.Profile? profile)
    {
        var earned = (profile?.FameAppearance).OrDefault();
        // Counts become tiers by taking away one: a count of 3 gives tier 2. A count of 0 is
        // filtered out first, or it would give tier -1.
        return PatchSpots
            .Where(patch => earned.GetValue(patch.Type) > 0)
            .ToDictionary(patch => patch.Spot, patch => earned.GetValue(patch.Type) - 1);
    }

    public static (Color Name, Color Pressed) GetNameColors(
        ProfileWire.Profile? profile,
        (Color Name, Color Pressed) defaultColors
    )
    {
        if (!profile.IsValid())
        {
            return LeftOrDeleted;
        }
        // A fame colour goes before the own-player colour, so a player who has earned one sees it
        // on their own name too.
        if (profile.FameAppearance is { NameColor: > 0 and var colorLevel })
        {
            return (Colors.GetFameNameColor(colorLevel), Colors.RankingDefault);
        }
        return profile.AccountId == Own?.AccountId ? PlayerDefault : defaultColors;
    }

    public static (Color Name, Color Pressed) GetProfileColors(ProfileWire.Profile? profile) =>
        GetNameColors(profile, ProfileDefault);

    public static (Color Name, Color Pressed) GetListColors(ProfileWire.Profile? profile) =>
        GetNameColors(profile, ListDefault);

    /// <summary>A computer opponent has no card, and is not greyed out for it.</summary>
    public static (Color Name, Color Pressed) GetBattleColors(ProfileWire.Profile? profile) =>
        profile.IsValid() ? GetProfileColors(profile) : ProfileDefault;

    public static (Color Name, Color Pressed) GetMemberColors(
        DominationWire.ProgressServerModel.Types.MemberProgress member
    ) => member.LeftGroup ? LeftOrDeleted : GetListColors(member.Profile);

    private sealed class Listener : ProfileServiceModel.IProfileModelChanged
    {
        public Listener() => EventRegistry.AddListener(this);

        public ProfileModel? Model { get; private set; }

        public void OnProfileModelChanged(ProfileModel profile) => Model = profile;
    }
}

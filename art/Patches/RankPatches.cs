using Brask.Art.Characters;
using Generated.Quarrin.Services.Group;

namespace Brask.Art.Patches;

/// <summary>The strip on the chest that names a rider's rank, in the group's colours.</summary>
public static class RankPatches
{
    private static readonly Rect Area = VestLayout.LeftPanel with { Height = 40 };

    /// <summary>The part of a rank's texture that the strip fills, for an image 2.6 times as wide as high.</summary>
    public static Rect Region { get; } = SewnPatch.RegionOf(Area);

    // Reversed out, so that it stands out from the other strips.
    public static SewnPatch Of(GroupRankType rank) => Needlework.Tab(Area, TitleOf(rank), Color.White, Color.Black);

    private static string TitleOf(GroupRankType rank) =>
        rank switch
        {
            GroupRankType.RoadCaptain => "ROAD CAPT.",
            GroupRankType.SergeantAtArms => "SGT AT ARMS",
            GroupRankType.VicePresident => "VICE PRES.",
            _ => rank.ToString().ToUpperInvariant(),
        };
}

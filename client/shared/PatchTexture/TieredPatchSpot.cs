namespace Brask.Shared.PatchTexture;

/// <summary>The places on a vest where a patch can be earned.</summary>
public enum TieredPatchSpot
{
    BackTopRocker = 0,
    BackBottomRocker = 1,
    BackOnePercent = 2,
    BackMc = 3,
    FrontFirstSix = 4,
    FrontOriginal = 5,
    SideElite = 6,
    LeagueWinner = 7,
    DominationWinner = 8,
    ConquestWinner = 9,
    FameFrontPin = 10,
    FameFrontFearless = 11,
    FameFrontBadAss = 12,
    FameFrontBastard = 13,
    FameFrontLegend = 14,
    FameSide = 15,
    VestOutline = 16,
}

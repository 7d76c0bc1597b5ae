namespace Brask.GameData.Bikes;

public enum DecalMotif
{
    /// <summary>A clear picture. The garage can only swap decals, so this is how one is taken off.</summary>
    Plain,
    Flames,
    Pinstripes,
    Checkers,
    WingedSkull,

    /// <summary>The logo of the rider's group; a winged wheel for a rider who may not wear one.</summary>
    GroupLogo,
}

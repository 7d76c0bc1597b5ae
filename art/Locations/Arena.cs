namespace Brask.Art.Locations;

/// <summary>
/// The measures that every location keeps. Attackers stand at -x and defenders at +x, and the backdrop lies at +z.
/// Scenery is whole for a camera over the ground before the fight, up to 6 m high, that looks within 35 degrees of +z.
/// </summary>
public static class Arena
{
    public const float FieldOfView = 33;

    /// <summary>Nothing stands here. The same strip is open towards -x and +x, for bikes to ride along.</summary>
    public static readonly Bounds FightingGround = new(new(-8, 0, -4), new(8, 2.5f, 3.2f));

    /// <summary>Behind the defenders; kept clear for a set piece of up to 3 by 1 m.</summary>
    public static readonly Vector3 SetPieceSpot = new(4.8f, 0, 3);

    public static readonly Bounds ShadowArea = new(new(-15, 0, -6), new(15, 7, 14));

    /// <summary>The view that the backdrops are composed for: it shows a back wall up to 4.4 m.</summary>
    public static readonly (Vector3 Position, Vector3 Euler) View = (new(0, 2.9f, -9.1f), new(11, 0, 0));
}

namespace Brask.Content.Tests.References;

/// <summary>The kinds of thing that game data can name.</summary>
internal enum Referent
{
    /// <summary>By its key, a string.</summary>
    Text,
    Character,

    /// <summary>A character who is won, and so must be able to join a crew.</summary>
    Recruit,
    Faction,
    Pose,
    Location,

    /// <summary>By (location id, spot id, asset id).</summary>
    SetPiece,

    /// <summary>By its template id, a string.</summary>
    Weapon,

    /// <summary>By a weapon's appearance id.</summary>
    WeaponLook,

    /// <summary>By appearance id, colour included.</summary>
    Appearance,

    /// <summary>By item id, as a wardrobe holds it.</summary>
    WardrobeItem,

    /// <summary>A wardrobe item in a reward, where the client shows only some availabilities.</summary>
    RewardedClothing,
    BikeItem,
    BikeDecal,

    /// <summary>By (building type, stage).</summary>
    BuildingStage,
    Trait,
}

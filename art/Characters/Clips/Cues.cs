namespace Brask.Art.Characters.Clips;

/// <summary>The events that characters' clips raise, and the names of the sounds and effects they ask for.</summary>
public static class Cues
{
    /// <summary>The bullet arrives. With a number N above 0, it does so at this mark only one time in N.</summary>
    public const string HasShot = "HasShot";
    public const string PlayEffect = "PlayEffect";
    public const string StopEffect = "StopEffect";
    public const string PlayVocalSound = "PlayVocalSound";
    public const string PlaySfxSound = "PlaySfxSound";
    public const string PlayDeathShake = "PlayDeathShake";
    public const string PlayHitShake = "PlayHitShake";

    // A weapon's sounds and effects.
    public const string Shot = "Shot";
    public const string Shell = "Shell";

    // A body's sounds and effects.
    public const string Hit = "Hit";
    public const string HardHit = "HardHit";
    public const string Death = "Death";
    public const string Fall = "Fall";
}

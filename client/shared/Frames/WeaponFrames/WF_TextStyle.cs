namespace Brask.Shared.Frames.WeaponFrames;

public enum WF_TextStyle
{
    Damage,
    Precision,
    RateOfFire,
    DamageIconAppend,
    DamageIconPrepend,
    PrecisionIconAppend,
    PrecisionIconPrepend,
    RateOfFireIconAppend,
    RateOfFireIconPrepend,
    WeaponName,
    LevelNumberOnly,
    LevelWithText,

    /// <summary>The class comes first, despite the name.</summary>
    LevelThenClass,

    /// <summary>The level comes first, despite the name.</summary>
    ClassThenLevel,
    ClassOnly,
    Quality,
}

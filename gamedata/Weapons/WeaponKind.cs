using Brask.GameData.Texts;
using Generated.Quarrin.Game;

namespace Brask.GameData.Weapons;

/// <summary>A model of gun. The ones that players own add a level to it.</summary>
/// <param name="Quality">The quality in which it is found.</param>
/// <param name="Shape">What it looks like, for whoever models it.</param>
public sealed record WeaponKind(
    int Mesh,
    string Id,
    string Title,
    CharClass Class,
    ItemQuality Quality,
    float RateOfFire,
    float Precision,
    string Shape
)
{
    private const float EffectiveBaseDamage = 25;
    private const float EffectiveDamagePerItemLevel = 4;

    public Phrase Name => new($"weapons.{Id}.name", Title);

    public int AppearanceId => Appearances.AppearanceId.Of(Gender.Unisex, AppearanceSlot.Weapon, Mesh, texture: 1);

    /// <summary>How it compares with a plain gun, once rate of fire and precision have had their say.</summary>
    public float Punch { get; init; } = 1;

    public float DamageBase => RawDamage(EffectiveBaseDamage);

    public float DamagePerItemLevel => RawDamage(EffectiveDamagePerItemLevel);

    public float Damage(int itemLevel) => DamageBase + DamagePerItemLevel * itemLevel;

    public float TotalDamage(int itemLevel) => Damage(itemLevel) * RateOfFire * Precision;

    private float RawDamage(float effective) => MathF.Round(effective * Punch / (RateOfFire * Precision), 1);
}

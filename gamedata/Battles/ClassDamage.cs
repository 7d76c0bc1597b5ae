using Generated.Quarrin.Game;

namespace Brask.GameData.Battles;

/// <summary>Pistols beat pumpguns, pumpguns beat assault rifles, assault rifles beat pistols.</summary>
public static class ClassDamage
{
    private const float Strong = 1.25f;
    private const float Weak = 0.8f;

    private static readonly CharClass[] Classes = Enum.GetValues<CharClass>();

    /// <summary>For the constants of every battle service, keyed by the shooter's class.</summary>
    public static Dictionary<int, BattleWire.DamageMatrix> Matrices =>
        Classes.ToDictionary(
            shooter => (int)shooter,
            shooter => new BattleWire.DamageMatrix
            {
                DamageFactors = { Classes.ToDictionary(target => (int)target, target => Factor(shooter, target)) },
                Sequence = { Classes.OrderByDescending(target => Factor(shooter, target)) },
            }
        );

    public static float Factor(CharClass shooter, CharClass target) =>
        shooter == target ? 1
        : ((int)shooter + 1) % Classes.Length == (int)target ? Strong
        : Weak;
}

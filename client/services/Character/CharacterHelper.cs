/*
 * Turns a character's trait flags into traits and adds up the bonuses they give in one battle.
 * GetTraits picks the traits whose flag bits are all set, from the constants that a private
 * listener keeps for the current stage. Its result can go to the two bonus methods, which share
 * one sum and depend only on their arguments.
 */
using Brask.Core.Events;
using Generated.Quarrin.Services.Character;

namespace Brask.Core.Services.Character;

/// <summary>Traits and their bonuses. A bonus factor is a fraction: 0.1 is a tenth more.</summary>
public static class CharacterHelper
{
    /// <summary>The traits of a set of flags, the earliest to unlock first. Valid once the service is ready.</summary>
    public static List<Trait> GetTraits(uint traitFlags) =>
        [
            .. Stage
                .Current.Get<Listener>()
                .Constants.Traits.Values.Where(trait => ((uint)trait.Flag & traitFlags) == (uint)trait.Flag)
                .OrderBy(trait => trait.UnlockLevel),
        ];

    public static float GetHealthBonusFactor(
        IEnumerable<Trait> unlockedTraits,
        GameWire.Mode gameMode,
        int opponentFactionId
    ) => GetBonus(unlockedTraits, gameMode, opponentFactionId).Health;

    public static float GetDamageBonusFactor(
        IEnumerable<Trait> unlockedTraits,
        GameWire.Mode gameMode,
        int opponentFactionId
    ) => GetBonus(unlockedTraits, gameMode, opponentFactionId).Damage;

    /// <summary>
    /// Factors are added, not multiplied: a Stat trait of 0.1 damage and an AgainstFaction trait of
    /// 0.2 give 0.3 against that faction and 0.1 against another. With no traits both sums are
    /// zero.
    /// </summary>
    private static (float Damage, float Health) GetBonus(
        IEnumerable<Trait> traits,
        GameWire.Mode gameMode,
        int opponentFactionId
    )
    {
        var sum = (Damage: 0f, Health: 0f);
        foreach (var trait in traits)
        {
            // The first matching arm wins, so one trait never gives two bonuses; a trait that
            // matches no arm adds zero.
            var (damage, health) = trait switch
            {
                { Stat: { } stat } => (stat.DamageBonusFactor, stat.HealthBonusFactor),
                { AgainstFaction: { } against } when against.FactionId == opponentFactionId => (
                    against.DamageBonusFactor,
                    against.HealthBonusFactor
                ),
                { Mode: { } mode } when mode.Mode == gameMode => (mode.DamageBonusFactor, mode.HealthBonusFactor),
                _ => (0f, 0f),
            };
            sum = (sum.Damage + damage, sum.Health + health);
        }
        return sum;
    }

    private sealed class Listener : CharacterServiceModel.IConstantsServerModelChanged
    {
        /// <summary>
        /// Null until the first constants arrive, which makes Constants throw; later ones replace
        /// it.
        /// </summary>
        private ConstantsServerModel? _con;

        public Listener() => EventRegistry.AddListener(this);

        public ConstantsServerModel Constants =>
            _con ?? throw new InvalidOperationException("The character constants have not arrived.");

        public void OnCharacterConstantsServerModelChanged(ConstantsServerModel con) => _con = con;
    }
}

/*
 * Stands in for a character while its gains are played, behind the same IChar interface. Level,
 * paragon level, experience and health are held here and can be set at each step of an animation;
 * most other members are read from the wrapped character at the moment of asking. A few answers
 * combine the two, so they can change as the animation moves on.
 */
using Brask.Core.Services.Character;
using Brask.Core.Services.Home;
using Brask.Core.Services.Interfaces;
using Brask.Core.Timer;
using Brask.Core.Utilities;
using Generated.Quarrin.Game;

namespace Brask.Views.BattleReport;

/// <summary>
/// A member of the crew part of the way through a battle's gains. The crew's own model is at their end by the time the
/// report opens, so the values that are animated are kept here.
/// </summary>
public sealed class BattleReportChar(IChar ch, int level, int paragonLevel, float xp, float maxXp, float health) : IChar
{
    public int Level { get; set; } = level;
    public int ParagonLevel { get; set; } = paragonLevel;
    public float Xp { get; set; } = xp;
    public float MaxXp { get; set; } = maxXp;
    public float Health { get; set; } = health;
    /// <summary>
    /// Makes IsHealing true for the length of the animation, even when the wrapped character is not
    /// healing.
    /// </summary>
    public bool IsTraitHealAnimationPlaying { get; set; }

    /// <summary>
    /// Follows the level held here: false at level 0, and true once Level is set to 1, unless the
    /// character is already revealed.
    /// </summary>
    public bool IsRevealable => !IsRevealed && Level > 0;
    public bool IsParagon => ParagonLevel > 0;
    public bool IsHealing => ch.IsHealing || IsTraitHealAnimationPlaying;
    /// <summary>
    /// The bar held here must be full as well. At 80 of 100 the answer is no, even if the wrapped
    /// character can already be trained.
    /// </summary>
    public bool IsTrainable => Xp >= MaxXp && ch.IsTrainable;

    public int CharId => ch.CharId;
    public int FactionId => ch.FactionId;
    public CharKind Kind => ch.Kind;
    public CharClass Clazz => ch.Clazz;
    public Rarity Rarity => ch.Rarity;
    public CharAppearance Appearance => ch.Appearance;
    public bool IsUnlocked => ch.IsUnlocked;
    public CharUnlockModel.CharUnlockType UnlockType => ch.UnlockType;
    public bool IsRevealed => ch.IsRevealed;
    public float MaxHealth => ch.MaxHealth;
    public float HealthState => ch.HealthState;
    public float Damage => ch.Damage;
    public float LevelScale => ch.LevelScale;
    public string WeaponId => ch.WeaponId;
    public bool IsHealable => ch.IsHealable;
    public TimerModel? Healing => ch.Healing;
    public float TokenXp => ch.TokenXp;
    public float UnlockTokenXp => ch.UnlockTokenXp;
    public int MaxLevel => ch.MaxLevel;
    public bool IsMaxLevel => ch.IsMaxLevel;
    public bool IsTraining => ch.IsTraining;
    public bool UpgradeCompleted => ch.UpgradeCompleted;
    public TimerModel? Training => ch.Training;
    public int InstantTrainingCosts => ch.InstantTrainingCosts;
    public List<CharacterWire.Trait> Traits => ch.Traits;
    public IEnumerable<CharacterWire.Trait> UnlockedTraits => ch.UnlockedTraits;

    /// <summary>
    /// Needs at least 1 TokenXp and asks the IsTrainable above, so the answer can change while the
    /// bar fills.
    /// </summary>
    public bool IsTokenXpUsable() => TokenXp >= 1 && !IsTrainable && !IsTraining;

    public bool CanFight() => ch.CanFight();

    public bool IsHealingPossible(HomeModel home) => ch.IsHealingPossible(home);

    public Costs HealingCosts(HomeModel home) => ch.HealingCosts(home);

    public float GetMaxXp(int level) => ch.GetMaxXp(level);

    public float GetParagonMaxXp(int paragonLevel) => ch.GetParagonMaxXp(paragonLevel);

    public bool IsTrainingPossible(HomeModel home) => ch.IsTrainingPossible(home);

    public Costs TrainingCosts(HomeModel home) => ch.TrainingCosts(home);

    public void SetModeAndOpponentFaction(Mode gameMode, int opponentFactionId) =>
        ch.SetModeAndOpponentFaction(gameMode, opponentFactionId);
}

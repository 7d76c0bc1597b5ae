using Brask.Core.Services.Character;
using Brask.Core.Services.Home;
using Brask.Core.Timer;
using Brask.Core.Utilities;
using Generated.Quarrin.Game;

namespace Brask.Core.Services.Interfaces;

/// <summary>
/// A character as cards, frames and reports see it, whatever its source. Only a crew member answers everything; ask
/// any other character only for what its source knows.
/// </summary>
public interface IChar
{
    int CharId { get; }
    int FactionId { get; }
    CharKind Kind { get; }
    CharClass Clazz { get; }
    Rarity Rarity { get; }
    CharAppearance Appearance { get; }

    /// <summary>The player holds a record of the character, revealed or not.</summary>
    bool IsUnlocked { get; }
    CharUnlockModel.CharUnlockType UnlockType { get; }
    bool IsRevealed { get; }
    bool IsRevealable { get; }

    int Level { get; }
    bool IsParagon { get; }
    int ParagonLevel { get; }

    float MaxHealth { get; }

    /// <summary>Health as a share of the maximum.</summary>
    float HealthState { get; }
    float Health { get; }
    float Damage { get; }

    /// <summary>How large the character's figure is drawn.</summary>
    float LevelScale { get; }
    bool CanFight();
    string WeaponId { get; }

    bool IsHealable { get; }
    bool IsHealing { get; }
    bool IsHealingPossible(HomeModel home);
    Costs HealingCosts(HomeModel home);
    TimerModel? Healing { get; }

    float Xp { get; }
    float TokenXp { get; }

    /// <summary>The token experience that reveals the character.</summary>
    float UnlockTokenXp { get; }

    /// <summary>The experience that ends the current level or paragon level.</summary>
    float MaxXp { get; }
    float GetMaxXp(int level);
    float GetParagonMaxXp(int paragonLevel);
    bool IsTokenXpUsable();
    int MaxLevel { get; }
    bool IsMaxLevel { get; }

    bool IsTrainable { get; }
    bool IsTraining { get; }

    /// <summary>A training has run out and waits to be completed.</summary>
    bool UpgradeCompleted { get; }
    bool IsTrainingPossible(HomeModel home);
    Costs TrainingCosts(HomeModel home);
    TimerModel? Training { get; }
    int InstantTrainingCosts { get; }

    List<CharacterWire.Trait> Traits { get; }
    IEnumerable<CharacterWire.Trait> UnlockedTraits { get; }

    /// <summary>Names the coming battle, so that damage and health include the traits that count in it.</summary>
    void SetModeAndOpponentFaction(Mode gameMode, int opponentFactionId);
}

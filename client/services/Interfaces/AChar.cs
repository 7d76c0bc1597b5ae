/*
 * Gives IChar members a default that throws, so that a subclass overrides just what its source can
 * answer. A read of anything else stops at once with a NotSupportedException instead of passing
 * off a zero or null as real data. Unsupported builds that exception, and the member that was
 * asked for throws it. A member added to IChar without a body of its own needs a default here too.
 */
using System.Runtime.CompilerServices;
using Brask.Core.Services.Character;
using Brask.Core.Services.Home;
using Brask.Core.Timer;
using Brask.Core.Utilities;
using Generated.Quarrin.Game;

namespace Brask.Core.Services.Interfaces;

/// <summary>A character whose source knows only some things. Asking for anything else fails, naming the member.</summary>
public abstract class AChar : IChar
{
    public virtual int CharId => throw Unsupported();
    public virtual int FactionId => throw Unsupported();
    public virtual CharKind Kind => throw Unsupported();
    public virtual CharClass Clazz => throw Unsupported();
    public virtual Rarity Rarity => throw Unsupported();
    public virtual CharAppearance Appearance => throw Unsupported();
    public virtual bool IsUnlocked => throw Unsupported();
    public virtual CharUnlockModel.CharUnlockType UnlockType => throw Unsupported();
    public virtual bool IsRevealed => throw Unsupported();
    public virtual bool IsRevealable => throw Unsupported();
    public virtual int Level => throw Unsupported();
    public virtual bool IsParagon => throw Unsupported();
    public virtual int ParagonLevel => throw Unsupported();
    public virtual float MaxHealth => throw Unsupported();
    public virtual float HealthState => throw Unsupported();
    public virtual float Health => throw Unsupported();
    public virtual float Damage => throw Unsupported();
    public virtual float LevelScale => throw Unsupported();
    public virtual string WeaponId => throw Unsupported();
    public virtual bool IsHealable => throw Unsupported();
    public virtual bool IsHealing => throw Unsupported();
    /// <summary>
    /// Null is left as a possible answer of an override; a source that knows nothing about healing
    /// throws instead.
    /// </summary>
    public virtual TimerModel? Healing => throw Unsupported();
    public virtual float Xp => throw Unsupported();
    public virtual float TokenXp => throw Unsupported();
    public virtual float UnlockTokenXp => throw Unsupported();
    public virtual float MaxXp => throw Unsupported();
    public virtual int MaxLevel => throw Unsupported();
    /// <summary>
    /// The defaults do not build on one another: a subclass that overrides Level and MaxLevel still
    /// throws here until it overrides this as well.
    /// </summary>
    public virtual bool IsMaxLevel => throw Unsupported();
    public virtual bool IsTrainable => throw Unsupported();
    public virtual bool IsTraining => throw Unsupported();
    public virtual bool UpgradeCompleted => throw Unsupported();
    public virtual TimerModel? Training => throw Unsupported();
    public virtual int InstantTrainingCosts => throw Unsupported();
    public virtual List<CharacterWire.Trait> Traits => throw Unsupported();
    /// <summary>
    /// Throws as soon as the property is read, not when the sequence is enumerated, since this is
    /// no iterator.
    /// </summary>
    public virtual IEnumerable<CharacterWire.Trait> UnlockedTraits => throw Unsupported();

    public virtual bool CanFight() => throw Unsupported();

    public virtual bool IsHealingPossible(HomeModel home) => throw Unsupported();

    public virtual Costs HealingCosts(HomeModel home) => throw Unsupported();

    public virtual float GetMaxXp(int level) => throw Unsupported();

    public virtual float GetParagonMaxXp(int paragonLevel) => throw Unsupported();

    public virtual bool IsTokenXpUsable() => throw Unsupported();

    public virtual bool IsTrainingPossible(HomeModel home) => throw Unsupported();

    public virtual Costs TrainingCosts(HomeModel home) => throw Unsupported();

    /// <summary>
    /// Throws although it returns nothing, so a caller cannot name a battle for a character that
    /// would ignore it.
    /// </summary>
    public virtual void SetModeAndOpponentFaction(Mode gameMode, int opponentFactionId) => throw Unsupported();

    /// <summary>
    /// The compiler fills in the name of the calling member, so reading Level gives an exception
    /// with the message "Level". Call it without an argument, or that name is replaced. It returns
    /// the exception rather than throwing it, which lets the members above be throw expressions
    /// whatever their return type.
    /// </summary>
    private static NotSupportedException Unsupported([CallerMemberName] string member = "") => new(member);
}

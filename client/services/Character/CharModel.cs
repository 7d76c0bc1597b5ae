/*
 * Joins a character's server record with its constants, level tables and weapon, and derives from
 * them its stats, prices and what it may do next. The constructor checks that the parts belong
 * together and turns the record's healing and training into timers. Properties then compute their
 * values on each read, so health follows a running timer without a new record. The mode and the
 * opponent's faction are the only fields reassigned later, and they feed damage and maximum
 * health.
 */
using Brask.Core.Extensions;
using Brask.Core.Services.Home;
using Brask.Core.Services.Interfaces;
using Brask.Core.Timer;
using Brask.Core.Utilities;
using Generated.Quarrin.Game;
using CharRecord = Generated.Quarrin.Services.Character.CharsServerModel.Types.Char;
using Tables = Generated.Quarrin.Services.Character.ConstantsServerModel.Types;

namespace Brask.Core.Services.Character;

/// <summary>A member of the player's crew. What depends on a timer is worked out from server time on every read.</summary>
public sealed class CharModel : IChar
{
    /// <summary>
    /// Paragon bonuses are stored in percent: a bonus of 20 becomes 20 * 0.01 + 1, a factor of 1.2.
    /// </summary>
    private const float Percent = 0.01f;
    private const int NoFaction = -1;

    private readonly Tables.Char _con;
    private readonly IList<Tables.CharLevel> _levels;
    private readonly IList<Tables.ParagonLevel> _paragonLevels;
    private readonly CharRecord _char;
    private readonly WeaponModel _weapon;
    private Mode _gameMode = Mode.Unspecified;
    private int _opponentFactionId = NoFaction;

    public CharModel(
        Tables.Char con,
        IList<Tables.CharLevel> levels,
        IList<Tables.ParagonLevel> paragonLevels,
        CharRecord charModel,
        WeaponModel weapon,
        CharUnlockModel.CharUnlockType unlockType
    )
    {
        ArgumentNullException.ThrowIfNull(con);
        ArgumentNullException.ThrowIfNull(levels);
        ArgumentNullException.ThrowIfNull(paragonLevels);
        ArgumentNullException.ThrowIfNull(charModel);
        ArgumentNullException.ThrowIfNull(weapon);
        // A mismatched pair would silently show one character's stats under another's id, so it is
        // refused here, as is a foreign weapon below.
        if (con.CharId != charModel.CharId)
        {
            throw new ArgumentException($"con {con} doesn't match {charModel}");
        }
        if (weapon.WeaponId != charModel.WeaponId)
        {
            throw new ArgumentException($"weapon {weapon} doesn't match {charModel}");
        }
        (_con, _levels, _paragonLevels, _char, _weapon) = (con, levels, paragonLevels, charModel, weapon);
        UnlockType = unlockType;
        // Null means that the record has no healing at all; a timer that has run out is still an
        // object until a new record comes.
        Healing = charModel.Healing is { } healing
            ? new(healing.Start.OrDefault(), healing.Duration.OrDefault())
            : null;
        Training = charModel.Training is { } training
            ? new(training.Start.OrDefault(), training.Duration.OrDefault())
            : null;
    }

    public int CharId => _char.CharId;
    public int FactionId => _con.FactionId;
    public CharKind Kind => _char.Kind;
    public CharClass Clazz => _char.Class;
    public Rarity Rarity => _con.Rarity;
    public CharAppearance Appearance => _char.Appearance.OrDefault();
    public string WeaponId => _char.WeaponId;
    public float LevelScale => 1;

    public bool IsUnlocked => true;
    public CharUnlockModel.CharUnlockType UnlockType { get; }
    public bool IsRevealed => _char.Revealed;
    public bool IsRevealable => !IsRevealed && TokenXp >= UnlockTokenXp;

    public int Level => _char.Level;
    /// <summary>
    /// The tables are indexed by level starting at 0, so a table of 51 entries ends at level 50.
    /// </summary>
    public int MaxLevel => _levels.Count - 1;
    public bool IsMaxLevel => Level >= MaxLevel;
    public int ParagonLevel => _char.ParagonLevel;
    public bool IsParagon => ParagonLevel > 0;
    public Tables.CharLevel CurLevel => _levels[Level];
    public Tables.ParagonLevel CurParagonLevel => _paragonLevels[ParagonLevel];

    /// <summary>At the end of the table, the current entry.</summary>
    public Tables.CharLevel NextLevel => _levels[Math.Min(Level + 1, MaxLevel)];

    /// <inheritdoc cref="NextLevel"/>
    public Tables.ParagonLevel NextParagonLevel => _paragonLevels[Math.Min(ParagonLevel + 1, _paragonLevels.Count - 1)];

    /// <summary>
    /// The weapon is added before the factors and so profits from both. With 100 from the level, 50
    /// from the weapon, a paragon bonus of 20 and a trait factor of 0.1, the result is 150 * 1.2 *
    /// 1.1 = 198.
    /// </summary>
    public float Damage =>
        (CurLevel.Damage + _weapon.TotalDamage)
        * (CurParagonLevel.DamageBonus * Percent + 1)
        * (CharacterHelper.GetDamageBonusFactor(UnlockedTraits, _gameMode, _opponentFactionId) + 1);

    public float MaxHealth =>
        CurLevel.Health
        * (CurParagonLevel.HealthBonus * Percent + 1)
        * (CharacterHelper.GetHealthBonusFactor(UnlockedTraits, _gameMode, _opponentFactionId) + 1);

    public float HealthState => GetHealthState();
    public float Health => HealthState * MaxHealth;

    public TimerModel? Healing { get; }
    /// <summary>
    /// Tests the health in the record, not the one advanced by a timer, and a timer that has run
    /// out still blocks it.
    /// </summary>
    public bool IsHealable => _char.HealthState < 1 && IsIdle;

    /// <summary>A training heals too. A healing counts until the server has taken it away.</summary>
    public bool IsHealing => Healing is not null || IsTraining;

    public float Xp => _char.Xp;
    public float TokenXp => _char.TokenXp;
    public float UnlockTokenXp => _con.UnlockXp;
    /// <summary>
    /// At the top level the experience counts towards the next paragon level instead.
    /// </summary>
    public float MaxXp => IsMaxLevel ? NextParagonLevel.Xp : NextLevel.Xp;

    public TimerModel? Training { get; }
    public bool IsTrainable => !IsMaxLevel && Xp >= MaxXp && Training is null;
    /// <summary>
    /// Together with UpgradeCompleted this splits a training into running and waiting to be
    /// completed; without a training both are false.
    /// </summary>
    public bool IsTraining => Training is { IsDone: false };
    public bool UpgradeCompleted => Training is { IsDone: true };
    public int InstantTrainingCosts => NextLevel.InstantTrainingCoins;

    public List<CharacterWire.Trait> Traits => CharacterHelper.GetTraits(_char.TraitFlags);
    public IEnumerable<CharacterWire.Trait> UnlockedTraits => Traits.Where(trait => trait.UnlockLevel <= Level);

    private bool IsIdle => Healing is null && Training is null;
    /// <summary>
    /// The share of health missing in the record, which scales both the recovery and the price of
    /// healing.
    /// </summary>
    private float Injury => 1 - _char.HealthState;

    public bool CanFight() => _char.HealthState > 0 && IsIdle && IsRevealed;

    /// <summary>
    /// Each timer gives back its progress as a share of the injury: a stored 0.4 leaves 0.6
    /// missing, so a healing at half its time shows 0.4 + 0.6 * 0.5 = 0.7.
    /// </summary>
    public float GetHealthState() =>
        _char.HealthState + Injury * (Healing?.Progress ?? 0) + Injury * (Training?.Progress ?? 0);

    public bool IsHealingPossible(HomeModel home) => IsHealable && HealingCosts(home).Payable(home);

    /// <summary>
    /// Price and duration shrink with the injury: at 0.75 health a quarter of the level's full cost
    /// and time remains, the time then multiplied by the home's bonus.
    /// </summary>
    public Costs HealingCosts(HomeModel home) =>
        new(CurLevel.HealingCost.OrDefault().Scale(Injury), home.GetHealingBonus() * CurLevel.HealingDuration * Injury);

    public float GetMaxXp(int level) => _levels[level].Xp;

    public float GetParagonMaxXp(int paragonLevel) => _paragonLevels[paragonLevel].Xp;

    /// <summary>
    /// Refused while a level-up is ready or a training is pending, so the training has to be dealt
    /// with first.
    /// </summary>
    public bool IsTokenXpUsable() => IsRevealed && TokenXp >= 1 && !IsTrainable && Training is null;

    /// <summary>Nobody trains beyond the level of the training building.</summary>
    public bool IsTrainingPossible(HomeModel home) => Level < home.GetBuilding(HomeWire.BuildingType.Training).Level;

    public Costs TrainingCosts(HomeModel home) =>
        new(NextLevel.TrainingCost.OrDefault(), home.GetTrainingBonus() * NextLevel.TrainingDuration);

    /// <summary>
    /// Takes effect on the next read of Damage, MaxHealth or Health, for everybody who holds this
    /// instance.
    /// </summary>
    public void SetModeAndOpponentFaction(Mode gameMode, int opponentFactionId) =>
        (_gameMode, _opponentFactionId) = (gameMode, opponentFactionId);
}

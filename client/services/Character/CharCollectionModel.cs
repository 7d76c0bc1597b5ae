using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services.Interfaces;
using Generated.Quarrin.Services.Character;

namespace Brask.Core.Services.Character;

/// <summary>
/// The player's crew, weapons, scraps and teams. While somebody heals or trains it is published again on every tick.
/// </summary>
public sealed class CharCollectionModel(
    ConstantsServerModel constants,
    CharsServerModel chars,
    WeaponsServerModel weapons,
    ScrapsServerModel scraps,
    CharUnlockModel unlock
) : ITimedModel
{
    /// <summary>The team that is not stored: everybody who has been revealed.</summary>
    public const int WholeCrewTeamId = 0;
    private const int LastTeamId = 3;

    private List<IChar>? _cachedChars;

    /// <summary>Set once this snapshot has been handed out again for a tick: the server's data is the same.</summary>
    public bool IsRepublishedModel { get; private set; }

    /// <summary>Shared by all readers: never change it.</summary>
    public List<IChar> Chars => GetOrCreateChars();

    /// <summary>The crew, followed by everybody who can still be won.</summary>
    public List<IChar> AllAvailableChars => unlock.GetPlayerChars(Chars);

    /// <summary>The character who waits in the district to be picked up, if any.</summary>
    public CharsServerModel.Types.RandomChar? RandomChar => chars.RandomChar;

    public bool HasAvatar => chars.Chars.Any(record => record.Kind == GameWire.CharKind.Avatar);
    public bool HasAnyUpgradeCompleted => Chars.Any(member => member.UpgradeCompleted);
    public bool HasAnyUnrevealed => Chars.Any(member => !member.IsRevealed);
    public bool HasAnyRunningTrainingOrHealing => Chars.Any(member => member.IsTraining || member.IsHealing);
    public int CountTrainableChars => Chars.Count(member => member.IsTrainable);
    public int CountRevealableChars => Chars.Count(member => member.IsRevealable);
    public int CountRevealedChars => Chars.Count(member => member.IsRevealed);
    public int CountTokenXpUsableChars => Chars.Count(member => member.IsTokenXpUsable());
    public int WeaponScraps => scraps.Scraps.OrDefault().WeaponScraps;
    public int VipNumConcurrentTrainings => MaxConcurrentTrainings(isVip: true);
    public int SetAvatarTraitCoinsCost => constants.SetAvatarTraitsCoins;

    // The two models arrive one after the other, so a character can be here a moment before its weapon.
    public List<IChar> GetOrCreateChars() =>
        _cachedChars ??= [.. chars.Chars.Where(record => HasWeaponModelWeapon(record.WeaponId)).Select(CreateChar)];

    public IChar? GetChar(int charId) => Chars.Find(member => member.CharId == charId);

    public IChar GetAvatar() => Chars.First(member => member.Kind == GameWire.CharKind.Avatar);

    public bool IsAvatar(int charId) => charId == GetAvatar().CharId;

    public IChar? GetCharWithWeaponOrDefault(string weaponId) => Chars.Find(member => member.WeaponId == weaponId);

    public bool AnyGreaterEqual(int level) => Chars.Any(member => member.IsRevealed && member.Level >= level);

    public ConstantsServerModel.Types.Char? GetConChar(int charId) => constants.Chars.GetValueOrDefault(charId);

    public (string FirstName, string LastName) GetName(int charId) =>
        (constants.Chars[charId].FirstName.Localize(), constants.Chars[charId].LastName.Localize());

    public List<Trait> GetTraitsByKind(TraitKind kind) =>
        [.. constants.Traits.Values.Where(trait => trait.Kind == kind)];

    public CharsServerModel.Types.Team GetTeam(int teamId) =>
        teamId is > WholeCrewTeamId and <= LastTeamId
            ? chars.Teams.GetValueOrDefault(teamId) ?? new() { TeamId = teamId }
            : throw new ArgumentException($"{nameof(teamId)} = {teamId}");

    /// <summary>In the crew's order.</summary>
    public IEnumerable<IChar> GetCharsInTeam(int teamId) =>
        teamId == WholeCrewTeamId
            ? Chars.Where(member => member.IsRevealed)
            : Chars.IntersectBy(GetTeam(teamId).CharIds, member => member.CharId);

    public bool IsTeamEmpty(int teamId) => teamId != WholeCrewTeamId && GetTeam(teamId).CharIds.Count == 0;

    public int MaxConcurrentTrainings(bool isVip) =>
        constants.NumConcurrentTrainings + (isVip ? constants.VipConcurrentTrainingsBonusNum : 0);

    /// <summary>A training keeps its place until it has been completed.</summary>
    public bool HasReachedMaxConcurrentTrainings(bool isVip) =>
        chars.Chars.Count(record => record.Training is not null) >= MaxConcurrentTrainings(isVip);

    /// <summary>The time that the character's missing experience is worth.</summary>
    public TimeSpan GetXpTimeSpan(int charId)
    {
        if (Chars.Count == 0)
        {
            return TimeSpan.Zero;
        }
        var member = Chars.First(member => member.CharId == charId);
        var battles = (member.MaxXp - member.Xp) / constants.Xps[member.Level];
        return TimeSpan.FromSeconds(MathF.Ceiling(battles * constants.InstantLevelUpSecPerBattle));
    }

    public bool HasWeaponModelWeapon(string weaponId) => FindWeapon(weaponId) is not null;

    public WeaponModel GetWeapon(string weaponId) =>
        new(constants, FindWeapon(weaponId) ?? throw new ArgumentNullException("weapon"));

    public WeaponModel GetRewardWeapon(GameWire.Reward.Types.Weapon rewardWeapon) => new(constants, rewardWeapon);

    public IEnumerable<WeaponModel> GetWeapons() =>
        weapons.Weapons.Select(weapon => new WeaponModel(constants, weapon));

    /// <summary>Every weapon but those that would give away a character who is not revealed yet.</summary>
    public IEnumerable<WeaponModel> GetWeaponsByRevealedChars() => GetWeaponsNotCarriedBy(member => !member.IsRevealed);

    public IEnumerable<WeaponModel> GetEquippedWeaponsByRevealedChars() =>
        GetWeapons().IntersectBy(WeaponIdsOf(member => member.IsRevealed), weapon => weapon.WeaponId);

    public IEnumerable<WeaponModel> GetWeaponsNotEquipped() => GetWeaponsNotCarriedBy(_ => true);

    public IEnumerable<WeaponModel> GetWeaponsNotEquippedByOtherChars(int charId) =>
        GetWeaponsNotCarriedBy(member => member.CharId != charId);

    public DateTime NextPublishDt() => HasAnyRunningTrainingOrHealing ? DateTime.MinValue : DateTime.MaxValue;

    public void OnTimedPublish() => IsRepublishedModel = true;

    private CharModel CreateChar(CharsServerModel.Types.Char record) =>
        new(
            constants.Chars[record.CharId],
            constants.CharLevels,
            constants.ParagonLevels,
            record,
            GetWeapon(record.WeaponId),
            unlock.GetUnlockType(record.CharId)
        );

    private WeaponsServerModel.Types.Weapon? FindWeapon(string weaponId) =>
        weapons.Weapons.FirstOrDefault(weapon => weapon.WeaponId == weaponId);

    private IEnumerable<string> WeaponIdsOf(Func<IChar, bool> bearers) =>
        Chars.Where(bearers).Select(member => member.WeaponId);

    private IEnumerable<WeaponModel> GetWeaponsNotCarriedBy(Func<IChar, bool> bearers) =>
        GetWeapons().ExceptBy(WeaponIdsOf(bearers), weapon => weapon.WeaponId);
}

/*
 * Keeps the weapons and scraps of each account and applies the rules for carrying, scrapping and
 * upgrading them. A weapon does not know its carrier: the link is the WeaponId on the crew member,
 * and CarrierOf searches the crew for it. Weapons come in through Add, and leave only through
 * Scrap, which turns them into the scraps that Upgrade spends. Changes are made directly on the
 * records that the two tables return.
 */
using Brask.GameData.Achievements;
using Brask.GameData.Weapons;
using Brask.Server.Achievements;
using Brask.Server.Home;
using Generated.Quarrin.Services.Character;
using Weapon = Generated.Quarrin.Services.Character.WeaponsServerModel.Types.Weapon;

namespace Brask.Server.Characters;

/// <summary>Each player's guns, and the scraps that they are broken into and improved with.</summary>
internal sealed class Armouries(Realm realm) : Module(realm)
{
    private readonly Table<WeaponsServerModel> _weapons = realm.Store.AccountTable<WeaponsServerModel>(
        "character.weapons"
    );
    private readonly Table<ScrapVector> _scraps = realm.Store.AccountTable<ScrapVector>("character.scraps");

    public WeaponsServerModel this[string accountId] => _weapons.Get(accountId);

    public ScrapVector Scraps(string accountId) => _scraps.Get(accountId);

    /// <summary>
    /// Refuses rather than returning null, so callers can use the result without a check.
    /// </summary>
    public Weapon Owned(string accountId, string weaponId) =>
        this[accountId].Weapons.FirstOrDefault(weapon => weapon.WeaponId == weaponId)
        ?? throw Refusal.Precondition("no such weapon in the armoury");

    /// <summary>Everybody carries exactly one.</summary>
    public bool HasSpare(string accountId) => this[accountId].Weapons.Count > Get<Crews>()[accountId].Chars.Count;

    /// <summary>
    /// The returned weapon is the very object in the armoury, which is how Issue can clear its New
    /// mark afterwards.
    /// </summary>
    public Weapon Add(string accountId, WeaponKind kind, int level)
    {
        var weapon = new Weapon
        {
            WeaponId = NewId(),
            TemplateId = kind.Id,
            Quality = kind.Quality,
            RequiredLevel = level,
            ItemLevel = WeaponLevels.ItemLevel(level, kind.Quality),
            New = true,
        };
        this[accountId].Weapons.Add(weapon);
        return weapon;
    }

    /// <summary>The gun that a character arrives with, which is no news. Returns its id.</summary>
    public string Issue(string accountId, GameWire.CharClass weaponClass, int level)
    {
        var weapon = Add(accountId, Arsenal.Standard(weaponClass), level);
        weapon.New = false;
        return weapon.WeaponId;
    }

    /// <summary>
    /// All conditions are tested before the first change, so a refusal leaves member and weapon as
    /// they were. The weapon carried until now needs no step of its own: once WeaponId is
    /// overwritten, nobody carries it and it counts as spare.
    /// </summary>
    public void Equip(string accountId, int charId, string weaponId)
    {
        var member = Get<Crews>().RequireRevealed(accountId, charId);
        var weapon = Owned(accountId, weaponId);
        var kind = Arsenal.Get(weapon.TemplateId);
        // This also refuses the weapon that the member carries already.
        Require.That(CarrierOf(accountId, weapon) is null, "somebody carries it already");
        Require.That(weapon.RequiredLevel <= member.Level, "the weapon's level is too high");
        // Only an avatar can change class by changing weapons; for anybody else the assignment to
        // Class below leaves it the same.
        Require.That(member.Kind == GameWire.CharKind.Avatar || kind.Class == member.Class, "the wrong class");

        weapon.New = false;
        member.WeaponId = weaponId;
        member.Class = kind.Class;
        member.Appearance.Weapon = kind.AppearanceId;
    }

    /// <summary>Ignores ids that it does not know: the client sends its marks late, and keeps them until they are taken.</summary>
    public void MarkSeen(string accountId, ICollection<string> weaponIds)
    {
        foreach (var weapon in this[accountId].Weapons.Where(weapon => weaponIds.Contains(weapon.WeaponId)))
            weapon.New = false;
    }

    public ScrapVector Scrap(string accountId, ICollection<string> weaponIds)
    {
        Require.Valid(weaponIds.Count > 0, "no weapon is named");
        RequireGunshop(accountId);
        var gained = new ScrapVector();
        foreach (var weaponId in weaponIds)
        {
            // Looked up afresh for each id, so an id named twice is refused the second time, when
            // its weapon is already gone.
            var weapon = Owned(accountId, weaponId);
            Require.That(CarrierOf(accountId, weapon) is null, "somebody carries it");
            this[accountId].Weapons.Remove(weapon);
            gained.WeaponScraps += WeaponLevels.ScrapYield(weapon.RequiredLevel, weapon.Quality);
        }
        Scraps(accountId).WeaponScraps += gained.WeaponScraps;
        return gained;
    }

    public void Upgrade(string accountId, string weaponId)
    {
        RequireGunshop(accountId);
        var weapon = Owned(accountId, weaponId);
        // Reckoned from the level before the upgrade, so it has to be read before RequiredLevel
        // goes up.
        var cost = WeaponLevels.UpgradeCost(weapon.RequiredLevel, weapon.Quality);
        // A carried weapon may not outgrow its carrier, or it would break the level rule of Equip:
        // in the hands of a level 12 member it stops at 12. One that nobody carries can rise to
        // the highest level.
        var limit = CarrierOf(accountId, weapon)?.Level ?? WeaponLevels.Highest;
        Require.That(weapon.RequiredLevel < limit, "it cannot rise any further");
        Require.That(Scraps(accountId).WeaponScraps >= cost, "not enough scraps", "feedback.payment.unaffordable");

        Scraps(accountId).WeaponScraps -= cost;
        weapon.RequiredLevel++;
        // Raised by a fixed step, whereas Add works the item level out from level and quality.
        weapon.ItemLevel += WeaponLevels.ItemLevelsPerUpgrade;
        Get<AchievementCounters>().Add(accountId, Counter.WeaponUpgrades);
    }

    /// <summary>
    /// Null means that the weapon is spare.
    /// </summary>
    private CharsServerModel.Types.Char? CarrierOf(string accountId, Weapon weapon) =>
        Get<Crews>()[accountId].Chars.FirstOrDefault(member => member.WeaponId == weapon.WeaponId);

    /// <summary>
    /// Level 0 stands for a building that is not there yet.
    /// </summary>
    private void RequireGunshop(string accountId) =>
        Require.That(Get<Districts>().Level(accountId, HomeWire.BuildingType.Gunshop) > 0, "the gunshop is not built");
}

/*
 * Checks who may carry which weapon, how the marks on new weapons are cleared, and how the gunshop
 * turns spare weapons into scraps and scraps into upgrades. Weapons are won through the Win
 * helper, which grants a reward and returns the new weapon's id for use in later requests. A
 * request is then sent or expected to be refused, and the weapon list, the member or the scrap
 * count is read back from the player's models. Lists with one bad id are treated differently:
 * marking as seen skips it, while scrapping refuses the whole list.
 */
using Brask.GameData.Characters;
using Brask.GameData.Rewards;
using Generated.Quarrin.Services.Character;
using Kind = Generated.Quarrin.Services.Character.ClientRequestType;

namespace Brask.Server.Tests.Characters;

public class WeaponTests : CrewFixture
{
    /// <summary>
    /// Reads the model anew on each use, so a weapon granted a moment ago is already in the list.
    /// </summary>
    private IList<WeaponsServerModel.Types.Weapon> Weapons => Player.Model<WeaponsServerModel>().Weapons;

    [Fact]
    public void Only_the_avatar_may_change_class_and_nobody_takes_a_gun_that_is_carried_or_beyond_them()
    {
        var mike = Hire(Recruits.Mike);
        var rifle = Win("typewriter", level: 1);
        // In order: Mike may not take a gun of another class, the avatar may not take the gun Mike
        // carries, nor one of level 2 while at level 1, nor one that doesn't exist.
        AssertRefused(
            Kind.EquipWeapon,
            new EquipWeaponRequest { CharId = mike, WeaponId = rifle },
            new EquipWeaponRequest { CharId = Avatar, WeaponId = MemberOf(mike).WeaponId },
            new EquipWeaponRequest { CharId = Avatar, WeaponId = Win("hornet", level: 2) },
            new EquipWeaponRequest { CharId = Avatar, WeaponId = "nothing" }
        );

        Player.Send(Kind.EquipWeapon, new EquipWeaponRequest { CharId = Avatar, WeaponId = rifle });

        var avatar = MemberOf(Avatar);
        // Equipping the rifle changes three things together: the weapon carried, the avatar's
        // class and the weapon shown in the appearance.
        Assert.Equal(
            (rifle, GameWire.CharClass.Assault, 21501401),
            (avatar.WeaponId, avatar.Class, avatar.Appearance.Weapon)
        );
    }

    [Fact]
    public void Seen_marks_clear_their_flags_even_beside_an_id_that_is_gone()
    {
        string[] won = [Win("mule", 1), Win("mule", 1), Win("mule", 1)];

        Player.Send(Kind.MarkWeaponsSeen, new MarkWeaponsSeenRequest { WeaponIds = { "scrapped", won[0] } });
        Player.Send(Kind.MarkWeaponSeen, new MarkWeaponSeenRequest { WeaponId = won[1] });

        // Only the third gun is still new. The avatar's first weapon isn't in the result either,
        // so it never counted as new.
        Assert.Equal([won[2]], Weapons.Where(weapon => weapon.New).Select(weapon => weapon.WeaponId));
        // Unlike the list request above, the request for a single weapon is refused when its id is
        // unknown.
        AssertRefused(Kind.MarkWeaponSeen, new MarkWeaponSeenRequest { WeaponId = "scrapped" });
    }

    [Fact]
    public void The_gunshop_breaks_up_spares_and_raises_a_gun_as_far_as_its_carrier()
    {
        var own = MemberOf(Avatar).WeaponId;
        var scrap = new ScrapWeaponsRequest { WeaponIds = { Win("mule", level: 1), Win("hornet", level: 2) } };
        var upgrade = new UpgradeWeaponRequest { WeaponId = own };
        // The carrier's level is the ceiling for the gun, so the avatar needs level 2 before the
        // gun can be raised to it.
        Change(Avatar, member => member.Level = 2);
        AssertRefused(Kind.ScrapWeapons, scrap);
        Build(HomeWire.BuildingType.Gunshop, 1);
        // The shop stands now, but there are no scraps yet. The same request passes once the
        // spares are broken up.
        AssertRefused(Kind.UpgradeWeapon, upgrade);
        // An empty list, a gun that is carried and a gun named twice are refused. The full 61
        // scraps gained next show that the valid gun in those lists was left whole.
        AssertRefused(
            Kind.ScrapWeapons,
            new ScrapWeaponsRequest(),
            new ScrapWeaponsRequest { WeaponIds = { scrap.WeaponIds[0], own } },
            new ScrapWeaponsRequest { WeaponIds = { scrap.WeaponIds[0], scrap.WeaponIds[0] } }
        );

        Assert.Equal(13 + 48, Player.Send<ScrapWeaponsResult>(Kind.ScrapWeapons, scrap).Scraps.WeaponScraps);
        Player.Send(Kind.UpgradeWeapon, upgrade);

        // The upgrade costs 5 of the 61 scraps, leaving 56, and raises the required level to the
        // avatar's own level 2.
        Assert.Equal(
            (2, 10, 56),
            (Weapons[0].RequiredLevel, Weapons[0].ItemLevel, Player.Model<ScrapsServerModel>().Scraps.WeaponScraps)
        );
        AssertRefused(Kind.ScrapWeapons, scrap);
        // The avatar's gun has reached its carrier's level, so it can go no further although
        // scraps are left.
        AssertRefused(Kind.UpgradeWeapon, upgrade, new UpgradeWeaponRequest { WeaponId = Win("mule", level: 20) });
    }

    [Fact]
    public void Nobody_raises_or_breaks_a_gun_without_the_scraps_or_of_another_player()
    {
        Build(HomeWire.BuildingType.Gunshop, 1);
        var spare = Win("mule", level: 1);
        var rival = Server.NewPlayer();
        rival.CreateAvatar();
        var theirs = rival.Model<WeaponsServerModel>().Weapons[0].WeaponId;

        // The first is refused for want of scraps, the second because the gun belongs to the rival
        // on the same server.
        AssertRefused(
            Kind.UpgradeWeapon,
            new UpgradeWeaponRequest { WeaponId = spare },
            new UpgradeWeaponRequest { WeaponId = theirs }
        );
        AssertRefused(Kind.ScrapWeapons, new ScrapWeaponsRequest { WeaponIds = { spare, theirs } });
        Assert.Single(rival.Model<WeaponsServerModel>().Weapons);
    }

    /// <summary>
    /// Relies on a granted weapon being added at the end of the list. If the list were sorted in
    /// some other way, the id returned could be that of another gun.
    /// </summary>
    private string Win(string weaponId, int level)
    {
        Grant(new GameWire.Reward().WithWeapon(weaponId, level));
        return Weapons[^1].WeaponId;
    }
}

/*
 * Turns each weapon of the arsenal into a definition with its icon, its model and the animation
 * controllers of whoever carries it. Declare first collects the handling of all classes into a
 * dictionary keyed by class and action, and Define then looks up each weapon's entry there.
 * Weapons with the same key thus share one set of controllers, while icon and model belong to the
 * single weapon.
 */
using Brask.Art.Weapons;
using Brask.Content.Characters.Controllers;
using Brask.GameData.Weapons;
using Brask.Shared.Weapons.Data;
using Brask.Shared.Weapons.WeaponDefParams;
using Generated.Quarrin.Game;

namespace Brask.Content.Weapons;

internal sealed class WeaponContent : IContentPack
{
    /// <summary>A gun is held to the right of the body, so its bearer turns a little to the left.</summary>
    private static readonly Vector3 AimOffset = new(0, -2, 0);

    public void Declare(ContentSet content)
    {
        // Handling yields a key once per class and action, which ToDictionary needs, as it throws
        // on a repeated key. A class without weapons adds no entry.
        var handling = (
            from weapon in Enum.GetValues<CharClass>()
            from entry in Handling(content, weapon)
            select entry
        ).ToDictionary();
        content.Add(new WeaponDefCollection([.. Arsenal.All.Select(Define)]));

        // The lookup in handling cannot miss, because Handling draws its keys from the same
        // Arsenal.All and the same WeaponLook.Action.
        WeaponDef Define(WeaponKind kind)
        {
            var look = WeaponLook.Of(kind);
            return new()
            {
                MeshId = kind.Mesh,
                TextureId = 1,
                Clazz = kind.Class,
                WeaponName = kind.Title,
                WeaponAnimationParams = handling[(kind.Class, look.Action)],
                icon = content.Recipe($"weapons/{kind.Id}", () => look.Gun.Picture()),
                template = content.Recipe($"weapons/{kind.Id}", () => look.Build(kind)),
            };
        }
    }

    /// <summary>The guns of a class share their pages' controllers, so that changing guns does not restart a pose.</summary>
    private static IEnumerable<((CharClass, GunAction), WeaponAnimationParams)> Handling(
        ContentSet content,
        CharClass weapon
    )
    {
        (Recipe<MotionGraph> Male, Recipe<MotionGraph> Female) Both(
            string name,
            Func<Gender, CharClass, MotionGraph> build
        ) =>
            (
                content.Recipe($"controllers/{weapon}/{name}/male", () => build(Gender.Male, weapon)),
                content.Recipe($"controllers/{weapon}/{name}/female", () => build(Gender.Female, weapon))
            );

        // Crew and avatar controllers depend on class and gender alone, so they are made once,
        // outside the loop. A class with the actions Pump and Single gets two recipes for the
        // crew, two for the avatar and four for battle, eight in all.
        var crew = Both("crew", PageController.ForCrew);
        var avatar = Both("avatar", PageController.ForAvatar);
        foreach (
            var action in Arsenal
                .All.Where(kind => kind.Class == weapon)
                .Select(kind => WeaponLook.Of(kind).Action)
                .Distinct()
        )
        {
            // Battle controllers also depend on the action, so it is part of their name. The
            // lambda ignores its class argument, which is the weapon already in scope.
            var battle = Both($"battle/{action}", (gender, _) => BattleController.Build(gender, weapon, action));
            yield return (
                (weapon, action),
                new()
                {
                    DefaultSpeed = UsualRateOfFire(weapon),
                    EulerMale = AimOffset,
                    EulerFemale = AimOffset,
                    animatorControllerMale = crew.Male,
                    animatorControllerFemale = crew.Female,
                    animatorControllerMaleAvatarPage = avatar.Male,
                    animatorControllerFemaleAvatarPage = avatar.Female,
                    animatorControllerMaleBattle = battle.Male,
                    animatorControllerFemaleBattle = battle.Female,
                }
            );
        }
    }

    /// <summary>
    /// The rate of the class's standard weapon serves all its weapons, since the animation settings
    /// are shared and have no room for each weapon's own.
    /// </summary>
    private static float UsualRateOfFire(CharClass weapon) => Arsenal.Standard(weapon).RateOfFire;
}

/*
 * Lists the arsenal twice, first as squared icons and then as stills of somebody aiming each
 * weapon, which InHand makes through Stills.Take.
 */
using Brask.Core.Utilities;
using Brask.GameData.Weapons;
using Brask.Shared.Character;

namespace Brask.Gallery.Characters;

/// <summary>Every weapon as a picture and in hand.</summary>
internal sealed class WeaponsScene() : ContactSheet(columns: 9)
{
    protected override IEnumerable<(string Caption, Texture Picture)> Pictures() =>
        Arsenal
            .All.Select(kind => (kind.Title, Squared(AssetBundleUtils.GetWeaponDefById(kind.AppearanceId).Icon)))
            .Concat(Arsenal.All.Select(kind => (kind.Title, InHand(kind))));

    /// <summary>
    /// An even mesh number puts the weapon in Tico's hands and an odd one in June's. The view
    /// covers roughly 0.5 to 2 units above the ground, 1.25 plus or minus 0.75.
    /// </summary>
    private static Texture InHand(WeaponKind kind) =>
        Stills.Take(
            Stills.Anybody(kind.Mesh),
            (character, animator) =>
            {
                // Replaces the weapon that Take has already given the person.
                character.InitWeapon(kind.AppearanceId);
                character.SetViewMode(ViewMode.Battle);
                character.Aim(true);
                animator.Advance(1);
                character.Node.LocalPosition = new(0, 0, -0.4f);
            },
            degrees: 75,
            height: 1.5f,
            middle: 1.25f
        );
}

/*
 * Ties a weapon's mesh, texture, class and name to its icon, its model recipe and the parameters
 * for handling it. The catalog key is made from an id composed of the mesh and texture numbers, so
 * a weapon is identified by that pair and not by its name. Speed, controllers and aim offsets are
 * looked up in the handling parameters.
 */
using Brask.Core.Catalogs;
using Brask.Core.Services.Character;
using Brask.Shared.Character;
using Brask.Shared.Weapons.WeaponDefParams;

namespace Brask.Shared.Weapons.Data;

/// <summary>The look of a weapon.</summary>
public sealed class WeaponDef : ICatalogItem
{
    public required Recipe<Sprite> icon;
    public required Recipe<WeaponFX> template;

    public required int MeshId { get; init; }
    public required int TextureId { get; init; }
    public required GameWire.CharClass Clazz { get; init; }
    public required string WeaponName { get; init; }
    public required WeaponAnimationParams WeaponAnimationParams { get; init; }

    /// <summary>From the side, the muzzle to the right, twice as wide as high.</summary>
    public Sprite Icon => icon.Value;

    public float DefaultSpeed => WeaponAnimationParams.DefaultSpeed;

    public int Id =>
        CharacterExtensions.ComposeId(GameWire.Gender.Unisex, GameWire.AppearanceSlot.Weapon, MeshId, TextureId);

    public static string GetCatalogKeyStatic(int id) => CatalogUtility.NumberKey(id);

    public string GetCatalogKey() => GetCatalogKeyStatic(Id);

    public override string ToString() => GetCatalogKey();

    /// <summary>
    /// The weapon takes over the container's layer before it is added, and the caller gets the
    /// component with which to aim its effects.
    /// </summary>
    public WeaponFX CreateInside(Node container)
    {
        var weapon = template.Build();
        container.Add(weapon.Node.OnLayer(container.Layer));
        return weapon;
    }

    public MotionGraph GetController(ViewMode mode, GameWire.Gender gender) =>
        WeaponAnimationParams.GetController(mode, gender);

    /// <summary>
    /// The offset turns the direction before the facing is made from it, so it acts about the axes
    /// in which the direction is given. A zero offset simply faces along the direction.
    /// </summary>
    public Quaternion GetTargetRotation(Vector3 direction, GameWire.Gender gender) =>
        Rotations.Look(Rotations.Euler(WeaponAnimationParams.GetAimOffset(gender)).Rotate(direction));
}

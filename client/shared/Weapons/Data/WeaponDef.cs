using Brask.Core.Catalogs;
using Brask.Core.Services.Character;
using Brask.Shared.Character;

namespace Brask.Shared.Weapons.Data;

// TODO: the template, the animation parameters and what is worked out from them.
/// <summary>The look of a weapon.</summary>
public sealed class WeaponDef : ICatalogItem
{
    public required Recipe<Sprite> icon;

    public required int MeshId { get; init; }
    public required int TextureId { get; init; }
    public required GameWire.CharClass Clazz { get; init; }
    public required string WeaponName { get; init; }

    public Sprite Icon => icon.Value;
    public int Id =>
        CharacterExtensions.ComposeId(GameWire.Gender.Unisex, GameWire.AppearanceSlot.Weapon, MeshId, TextureId);

    public static string GetCatalogKeyStatic(int id) => CatalogUtility.NumberKey(id);

    public string GetCatalogKey() => GetCatalogKeyStatic(Id);

    public override string ToString() => GetCatalogKey();

    public float DefaultSpeed => 1;

    public WeaponFX CreateInside(Node container) => container.Add(new Node(WeaponName)).Attach(new WeaponFX());

    public MotionGraph? GetController(ViewMode mode, GameWire.Gender gender) => null;

    public Quaternion GetTargetRotation(Vector3 direction, GameWire.Gender gender) => Rotations.Look(direction);
}

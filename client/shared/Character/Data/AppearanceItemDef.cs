using Brask.Core.Catalogs;

namespace Brask.Shared.Character.Data;

// TODO: the flat texture, the body, the meshes, the names and the colour variants.
/// <summary>One wearable or body, in one colour.</summary>
public sealed class AppearanceItemDef : ICatalogItem
{
    private const int GenderFactor = 10_000_000;
    private const int SlotFactor = 100_000;
    private const int MeshFactor = 100;

    public required GameWire.Gender Gender { get; init; }
    public required GameWire.AppearanceSlot Slot { get; init; }
    public required int MeshId { get; init; }
    public required int TextureId { get; init; }
    public Color BuilderColor { get; init; }
    public bool IsForUserAvailable { get; init; }
    public int Id => ComposeId(Gender, Slot, MeshId, TextureId);

    public static int ComposeId(GameWire.Gender gender, GameWire.AppearanceSlot slot, int meshId, int textureId) =>
        (int)gender * GenderFactor + (int)slot * SlotFactor + meshId * MeshFactor + textureId;

    public static string GetCatalogKeyStatic(int id) => CatalogUtility.NumberKey(id);

    public string GetCatalogKey() => GetCatalogKeyStatic(Id);

    public override string ToString() => GetCatalogKey();
}

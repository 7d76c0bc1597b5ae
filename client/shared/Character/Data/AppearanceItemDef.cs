using Brask.Core.Catalogs;
using Brask.Core.Services.Character;
using Brask.Core.Utilities;
using Brask.Shared.Character.Data.Processed;

namespace Brask.Shared.Character.Data;

/// <summary>One wearable or body, in one colour.</summary>
public sealed class AppearanceItemDef : ICatalogItem
{
    private const int PlainTextureId = 1;

    public required GameWire.Gender Gender { get; init; }
    public required GameWire.AppearanceSlot Slot { get; init; }
    public required int MeshId { get; init; }
    public required int TextureId { get; init; }

    /// <summary>Group, gender and dye, joined by dots.</summary>
    public string Name { get; init; } = "..";

    /// <summary>The swatch that stands for this variant; for a body, its skin.</summary>
    public Color BuilderColor { get; init; }

    /// <summary>What the item paints onto other items' meshes.</summary>
    public ClippedTextureData? CombinedFlatTextureData { get; init; }

    /// <summary>Set on bodies only.</summary>
    public BodyDef? BodyDef { get; init; }
    public IReadOnlyList<ItemMeshComponent> MeshComponents { get; init; } = [];
    public bool IsForUserAvailable { get; init; }

    public int Id => CharacterExtensions.ComposeId(Gender, Slot, MeshId, TextureId);
    public string ItemGroupName => Name.Split('.')[0];
    public string ItemDyeName => Name.Split('.')[2];

    public static string GetCatalogKeyStatic(int id) => CatalogUtility.NumberKey(id);

    /// <summary>The same item in another colour, if it is one that comes in colours.</summary>
    public int GetIdByTexture(int newTextureId)
    {
        var hasColors = MeshId != 0 && CharacterExtensions.AllColoredSlots.Contains(Slot);
        return CharacterExtensions.ComposeId(Gender, Slot, MeshId, hasColors ? newTextureId : PlainTextureId);
    }

    public AppearanceItemDef ForTexture(int newTextureId) =>
        AssetBundleUtils.GetAppearanceItem(GetIdByTexture(newTextureId));

    public void ApplyFlatTexture(Material material, TextureProperties properties) =>
        CombinedFlatTextureData?.ApplyTo(material, properties);

    public string GetCatalogKey() => GetCatalogKeyStatic(Id);

    public override string ToString() => GetCatalogKey();
}

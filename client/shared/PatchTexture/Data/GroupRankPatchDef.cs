/*
 * Pairs a group rank with its patch sprite; the catalog key is the rank's enum number, so
 * renumbering the enum changes the keys.
 */
using Brask.Core.Catalogs;

namespace Brask.Shared.PatchTexture.Data;

public sealed class GroupRankPatchDef : ICatalogItem
{
    public required Recipe<Sprite> sprite;

    public required GroupWire.GroupRankType Rank { get; init; }

    public Sprite Sprite => sprite.Value;

    public static string GetCatalogKeyStatic(GroupWire.GroupRankType rank) => CatalogUtility.NumberKey((int)rank);

    public string GetCatalogKey() => GetCatalogKeyStatic(Rank);
}

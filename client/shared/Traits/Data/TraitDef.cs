/*
 * Pairs a trait flag with its icon; the catalog key comes from the flag's number, so a flag alone
 * yields it.
 */
using Brask.Core.Catalogs;

namespace Brask.Shared.Traits.Data;

public sealed class TraitDef : ICatalogItem
{
    public required Recipe<Sprite> icon;

    public required CharacterWire.TraitFlag TraitFlag { get; init; }

    public Sprite Icon => icon.Value;

    public static string GetCatalogKeyStatic(CharacterWire.TraitFlag flag) => CatalogUtility.NumberKey((int)flag);

    public string GetCatalogKey() => GetCatalogKeyStatic(TraitFlag);
}

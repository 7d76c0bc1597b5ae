using Brask.Core.Catalogs;
using Brask.Core.Utilities;

namespace Brask.Shared.Groups.Data;

/// <summary>A motif for group logos: large, small for lists, and as it is sewn onto a vest.</summary>
public sealed class GroupPatchDef : ICatalogItem
{
    public required Recipe<Sprite> logo;
    public required Recipe<Sprite> icon;
    public required Recipe<Sprite> vestSprite;

    public required int Id { get; init; }
    public Rect StandoffLogoRect { get; init; }

    public Sprite Logo => logo.Value;
    public Sprite Icon => icon.Value;
    public Sprite VestSprite => vestSprite.Value;
    public string LocalizedName => Localizer.Get($"group.patch.{Id}");

    public static string GetCatalogKeyStatic(int id) => CatalogUtility.NumberKey(id);

    public string GetCatalogKey() => GetCatalogKeyStatic(Id);

    public override string ToString() => GetCatalogKey();
}

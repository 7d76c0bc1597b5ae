/*
 * Turns ids and enum values into definitions, sprites, names and templates from the content
 * catalogs. A look-up of one definition asks the collection type for a bundle name and the
 * definition type for a catalog key, and passes both to Get, which opens that bundle's catalog and
 * takes the asset. Appearance items, bike items and decals are spread over several bundles, so
 * there the id also decides which bundle is opened. The look-ups of whole lists and the optional
 * shop preview go to the catalog directly. The class keeps no state, so its methods can be called
 * in any order.
 */
using Brask.Core.Notifications.IngameEvents.Data;
using Brask.Core.Services.Bundle;
using Brask.Core.Services.Character;
using Brask.Core.Services.Interfaces;
using Brask.Shared.Audio;
using Brask.Shared.Bikes;
using Brask.Shared.Bikes.Data;
using Brask.Shared.Buildings.Data;
using Brask.Shared.Character.Data;
using Brask.Shared.Character.Data.DialogPoses;
using Brask.Shared.Character.PortraitSettings;
using Brask.Shared.Factions.Data;
using Brask.Shared.Frames.UnitFrames;
using Brask.Shared.Groups.Data;
using Brask.Shared.Happenings.Data;
using Brask.Shared.Holidays.Data;
using Brask.Shared.League;
using Brask.Shared.Locations.Data;
using Brask.Shared.PatchTexture;
using Brask.Shared.PatchTexture.Data;
using Brask.Shared.Rewards;
using Brask.Shared.Rewards.Data;
using Brask.Shared.Traits.Data;
using Brask.Shared.Wares.Data;
using Brask.Shared.Weapons.Data;
using static Brask.Shared.Rewards.RewardWrapperExtensions;

namespace Brask.Core.Utilities;

/// <summary>
/// Every look-up of a definition by what it means. All are valid once the content service is ready. An id that the
/// content lacks is logged as an error, and the first definition of its kind stands in.
/// </summary>
public static class AssetBundleUtils
{
    public static AudioTrackDef GetAudioTrackDef(Track track) =>
        Get<AudioTrackDef>(AudioTrackDefCollection.GetBundleNameStatic(), AudioTrackDef.GetCatalogKeyStatic(track));

    public static BuildingDef GetBuildingDefByType(HomeWire.BuildingType type) =>
        Get<BuildingDef>(BuildingDefCollection.GetBundleNameStatic(), BuildingDef.GetCatalogKeyStatic(type));

    /// <summary>
    /// The id does double duty: its gender and slot choose the bundle, and the id itself makes the
    /// key within that bundle. An id that maps to another gender or slot is therefore searched for
    /// in another catalog.
    /// </summary>
    public static AppearanceItemDef GetAppearanceItem(int id) =>
        Get<AppearanceItemDef>(
            AppearanceItemDefCollection.GetBundleNameStatic(id.ToGender(), id.ToAppearanceSlot()),
            AppearanceItemDef.GetCatalogKeyStatic(id)
        );

    public static WeaponDef GetWeaponDefById(int id) =>
        Get<WeaponDef>(WeaponDefCollection.GetBundleNameStatic(), WeaponDef.GetCatalogKeyStatic(id));

    /// <summary>
    /// Reads the icon off the class definition, so an unknown class shows the icon of the
    /// definition that stands in.
    /// </summary>
    public static Sprite GetClassIconByType(GameWire.CharClass charClass) =>
        Get<CharClassDef>(
            CharClassDefCollection.GetBundleNameStatic(),
            CharClassDef.GetCatalogKeyStatic(charClass)
        ).Icon;

    public static GroupColorDef GetGroupColor(int id) =>
        Get<GroupColorDef>(GroupColorDefCollection.GetBundleNameStatic(), GroupColorDef.GetCatalogKeyStatic(id));

    public static GroupPatchDef GetGroupPatch(int id) =>
        Get<GroupPatchDef>(GroupPatchDefCollection.GetBundleNameStatic(), GroupPatchDef.GetCatalogKeyStatic(id));

    /// <summary>
    /// Gives the texture behind the vest sprite, not the sprite, for callers that need a bare
    /// texture. The icon and the logo are separate sprites of the same definition.
    /// </summary>
    public static Texture GetGroupPatchTexture(int id) => GetGroupPatch(id).VestSprite.Texture;

    public static Sprite GetGroupPatchIcon(int id) => GetGroupPatch(id).Icon;

    public static Sprite GetGroupPatchLogo(int id) => GetGroupPatch(id).Logo;

    public static DialogPoseDef GetDialogPoseById(int id) =>
        Get<DialogPoseDef>(DialogPoseDefCollection.GetBundleNameStatic(), DialogPoseDef.GetCatalogKeyStatic(id));

    /// <summary>
    /// The result is the scene name of the location, not a text for the player.
    /// </summary>
    public static string GetLocationNameById(int id) =>
        Get<LocationDef>(LocationDefCollection.GetBundleNameStatic(), LocationDef.GetCatalogKeyStatic(id)).SceneName;

    public static FactionDef GetFactionDefById(int id) =>
        Get<FactionDef>(FactionDefCollection.GetBundleNameStatic(), FactionDef.GetCatalogKeyStatic(id));

    public static Sprite GetFactionLogoById(int id) => GetFactionDefById(id).Logo;

    /// <summary>
    /// Returns a key, not a readable name; it has to be looked up before it is shown.
    /// </summary>
    public static string GetFactionNameKeyById(int id) => GetFactionDefById(id).DisplayNameKey;

    public static WareDef GetWareDefByType(HomeWire.WareType type) =>
        Get<WareDef>(WareDefCollection.GetBundleNameStatic(), WareDef.GetCatalogKeyStatic(type));

    public static Sprite GetWareIcon3DByType(HomeWire.WareType type) => GetWareDefByType(type).Icon3d;

    /// <summary>
    /// Icons by reward type have a collection of their own, apart from the RewardItemDef that
    /// supplies the templates, so a new reward type needs an entry in both.
    /// </summary>
    public static Sprite GetRewardIconByType(RewardType type) =>
        Get<RewardIcon>(RewardIconCollection.GetBundleNameStatic(), RewardIcon.GetCatalogKeyStatic(type)).Icon;

    public static Sprite GetLeagueIconByIndex(int leagueIndex) =>
        Get<LeagueIcon>(LeagueIconCollection.GetBundleNameStatic(), LeagueIcon.GetCatalogKeyStatic(leagueIndex)).Icon;

    public static CountryFlag GetCountryFlagById(int id) =>
        Get<CountryFlag>(CountryFlagCollection.GetBundleNameStatic(), CountryFlag.GetCatalogKeyStatic(id));

    /// <summary>
    /// Skips Get because no key is involved: the catalog hands over every flag in the bundle that
    /// GetCountryFlagById searches.
    /// </summary>
    public static List<CountryFlag> GetAllCountryFlags() =>
        Bundle.GetCatalog(CountryFlagCollection.GetBundleNameStatic()).GetAllAssets<CountryFlag>();

    /// <summary>
    /// The slot is worked out from the id and names the bundle, so callers need not know where a
    /// part is stored.
    /// </summary>
    public static BikeItemDef GetBikeItemDef(int id) =>
        Get<BikeItemDef>(BikeItemDefCollection.GetBundleNameStatic(id.ToSlot()), BikeItemDef.GetCatalogKeyStatic(id));

    /// <summary>
    /// Opens the same bundle that GetBikeItemDef opens for an id of this slot, and returns its
    /// items without the slot's decals, which have a collection of their own.
    /// </summary>
    public static List<BikeItemDef> GetBikeItemsBySlot(ProfileWire.BikePartSlot slot) =>
        Bundle.GetCatalog(BikeItemDefCollection.GetBundleNameStatic(slot)).GetAllAssets<BikeItemDef>();

    /// <summary>
    /// Finds its bundle by slot just as GetBikeItemDef does, but in the decal collection, so the id
    /// of an item must not be passed here.
    /// </summary>
    public static DecalDef GetBikeDecalDef(int id) =>
        Get<DecalDef>(DecalDefCollection.GetBundleNameStatic(id.ToSlot()), DecalDef.GetCatalogKeyStatic(id));

    /// <summary>
    /// The part type is read from the id. Only PartType.Item leads to the items; any other value is
    /// treated as a decal, so a further part type would need its own branch here.
    /// </summary>
    public static IBikePartDef GetBikePartDef(int id) =>
        id.ToPartType() == PartType.Item ? GetBikeItemDef(id) : GetBikeDecalDef(id);

    public static HolidayVisualsDef GetHolidayVisualsDef(HolidayWire.HolidayType type) =>
        Get<HolidayVisualsDef>(
            HolidayVisualsDefCollection.GetBundleNameStatic(),
            HolidayVisualsDef.GetCatalogKeyStatic(type)
        );

    public static TieredPatchDef GetTieredPatchDef(TieredPatchSpot spot) =>
        Get<TieredPatchDef>(TieredPatchDefCollection.GetBundleNameStatic(), TieredPatchDef.GetCatalogKeyStatic(spot));

    public static GroupRankPatchDef GetGroupRankPatchDef(GroupWire.GroupRankType rank) =>
        Get<GroupRankPatchDef>(
            GroupRankPatchDefCollection.GetBundleNameStatic(),
            GroupRankPatchDef.GetCatalogKeyStatic(rank)
        );

    /// <summary>
    /// The item template and the hex template below come from one RewardItemDef, so both follow the
    /// same entry for a type.
    /// </summary>
    public static Template<RewardItem> GetRewardItem(RewardType type) => GetRewardItemDef(type).Item;

    public static Template<HexReward> GetHexRewardPrefab(RewardType type) => GetRewardItemDef(type).HexRewardTemplate;

    public static RewardQualityDef GetRewardQualityDef(RewardQuality quality) =>
        Get<RewardQualityDef>(
            RewardQualityDefCollection.GetBundleNameStatic(),
            RewardQualityDef.GetCatalogKeyStatic(quality)
        );

    public static IngameEventPopupDef GetEventPopupDef(EventType type) =>
        Get<IngameEventPopupDef>(
            IngameEventPopupDefCollection.GetBundleNameStatic(),
            IngameEventPopupDef.GetCatalogKeyStatic(type)
        );

    public static HappeningDef GetHappeningDef(HappeningWire.HappeningType type) =>
        Get<HappeningDef>(HappeningDefCollection.GetBundleNameStatic(), HappeningDef.GetCatalogKeyStatic(type));

    public static ShopPreviewDef GetShopPreviewDef(string id) =>
        Get<ShopPreviewDef>(ShopPreviewDefCollection.GetBundleNameStatic(), ShopPreviewDef.GetCatalogKeyStatic(id));

    /// <summary>None for a product without a preview of its own, rather than another product's.</summary>
    public static Sprite? GetShopPreviewByIdAndType(string id, RewardType type) =>
        Bundle
            .GetCatalog(ShopPreviewDefCollection.GetBundleNameStatic())
            .TryGetAsset<ShopPreviewDef>(ShopPreviewDef.GetCatalogKeyStatic(id), out var preview)
            ? preview.GetShopPreviewByType(type)
            : null;

    public static PortraitCamSetting GetPortraitCamSetting(PortraitStyle style) =>
        Get<PortraitCamSetting>(
            PortraitCamSettingCollection.GetBundleNameStatic(),
            PortraitCamSetting.GetCatalogKeyStatic(style)
        );

    public static TraitDef GetTraitDef(CharacterWire.TraitFlag flag) =>
        Get<TraitDef>(TraitDefCollection.GetBundleNameStatic(), TraitDef.GetCatalogKeyStatic(flag));

    /// <summary>
    /// Private because callers are given only the two templates, through GetRewardItem and
    /// GetHexRewardPrefab.
    /// </summary>
    private static RewardItemDef GetRewardItemDef(RewardType type) =>
        Get<RewardItemDef>(RewardItemCollection.GetBundleNameStatic(), RewardItemDef.GetCatalogKeyStatic(type));

    /// <summary>
    /// The shared last step of the single look-ups. The bundle name, the key and T must belong to
    /// the same kind of definition; the compiler cannot check this, since the first two are plain
    /// strings.
    /// </summary>
    private static T Get<T>(string bundleName, string key)
        where T : class => Bundle.GetCatalog(bundleName).GetAsset<T>(key);
}

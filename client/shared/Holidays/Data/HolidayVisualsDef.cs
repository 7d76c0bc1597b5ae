/*
 * Catalog entry that bundles the art, colours, texts and vehicles of one holiday type. Art is held
 * as recipes: sprites are resolved through Value when a property is read, while popups and spot
 * objects go out as factories that call Build. Spot objects come in a 2D and a 3D set, and the
 * caller picks the set by VisualType and then one factory from it.
 */
using Brask.Core.Catalogs;
using Brask.Core.Notifications.IngameEvents;
using Brask.Shared.Holidays.Spots;
using Brask.Views.HomeDistrict.Traffic;

namespace Brask.Shared.Holidays.Data;

/// <summary>Everything that looks different while a holiday runs.</summary>
public sealed class HolidayVisualsDef : ICatalogItem
{
    public Recipe<Sprite>[] loadingScreenLogos = [];
    public required Recipe<Sprite> campaignBg;
    public required Recipe<Sprite> campaignBgBlur;
    public required Recipe<Sprite> narratorImage;
    public required Recipe<Sprite> counterImage;
    public required Recipe<Sprite> claimNotificationTokenSprite;
    public required Recipe<IngameEventPopup> eventPopupTemplate;
    public required Recipe<HolidaySpotVisuals2D>[] spotVisuals2DTemplates;
    public required Recipe<HolidaySpotVisuals3D>[] spotVisuals3DTemplates;

    public required HolidayWire.HolidayType Type { get; init; }
    public required Color PrimaryCampaignColor { get; init; }
    public required Color SecondaryCampaignColor { get; init; }
    public required Color StartScreenTextColor { get; init; }
    public required Color StartScreenGraphicColor { get; init; }
    public required Color RewardBgColor { get; init; }
    public required Color RewardGraphicsColor { get; init; }
    public required int CharPageSpotCharId { get; init; }
    public string GroupProfileSpotNameRegex { get; init; } = "";
    /// <summary>
    /// Empty means that the holiday has no character of its own, and VisualsModel then shows the
    /// player instead.
    /// </summary>
    public string RewardCharAppearanceString { get; init; } = "";
    public string RewardBikeAppearanceString { get; init; } = "";
    /// <summary>
    /// Null when the holiday brings no particles for its rewards; VisualsModel passes the null on
    /// to its caller.
    /// </summary>
    public Recipe<ParticleEmitter>? RewardParticleTemplate { get; init; }
    public Recipe<VehicleTemplateCollection>? HolidayVehicles { get; init; }
    /// <summary>
    /// Stays 0 unless set, and is handed out beside the vehicles even when HolidayVehicles is null.
    /// </summary>
    public float HolidayVehiclesSpawnChance { get; init; }

    /// <summary>
    /// Each read resolves the recipes again into a new array, so keep the result when it is needed
    /// repeatedly. Without logos the array is empty, not null.
    /// </summary>
    public Sprite[] LoadingScreenLogos => [.. loadingScreenLogos.Select(recipe => recipe.Value)];
    public Sprite NarratorImage => narratorImage.Value;
    public Sprite CounterImage => counterImage.Value;
    public Sprite ClaimNotificationTokenSprite => claimNotificationTokenSprite.Value;
    public Template<IngameEventPopup> EventPopupTemplate => new(eventPopupTemplate.Build);
    public Sprite CampaignBackground => campaignBg.Value;
    public Sprite CampaignBackgroundBlur => campaignBgBlur.Value;

    /// <summary>Each makes a new object.</summary>
    public Func<AHolidaySpotVisuals>[] GetSpotVisualsTemplates(VisualType type) =>
        type switch
        {
            VisualType.Visual2D =>
            [
                .. spotVisuals2DTemplates.Select(recipe => (Func<AHolidaySpotVisuals>)recipe.Build),
            ],
            VisualType.Visual3D =>
            [
                .. spotVisuals3DTemplates.Select(recipe => (Func<AHolidaySpotVisuals>)recipe.Build),
            ],
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };

    /// <summary>
    /// The key is the enum member's name, so renaming a holiday type changes the key, while
    /// renumbering it does not.
    /// </summary>
    public static string GetCatalogKeyStatic(HolidayWire.HolidayType type) => type.ToString();

    public string GetCatalogKey() => GetCatalogKeyStatic(Type);
}

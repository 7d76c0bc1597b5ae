/*
 * Answers what the reward view, loading screen and traffic should show, from one snapshot of the
 * profile, holiday and group models. Every answer goes through GetHolidayVisuals, which gives null
 * unless the season is active, so callers get the player's own look, null or a zero chance outside
 * a holiday.
 */
using Brask.Core.Services.Character;
using Brask.Core.Services.Group;
using Brask.Core.Services.Holiday;
using Brask.Core.Services.Profile;
using Brask.Core.Utilities;
using Brask.Shared.Bikes;
using Brask.Shared.Character;
using Brask.Shared.Holidays.Data;
using Brask.Views.HomeDistrict.Traffic;

namespace Brask.Shared.Holidays;

/// <summary>What to show in the places that dress up while a holiday runs.</summary>
public sealed class VisualsModel(ProfileModel profile, HolidayModel holiday, GroupModel groupModel)
{
    public bool IsHolidayActive => holiday.CurrentSeasonStatus == HolidayWire.SeasonStatus.Active;

    public HolidayVisualsDef? GetHolidayVisuals() =>
        IsHolidayActive ? AssetBundleUtils.GetHolidayVisualsDef(holiday.CurrentHolidayType) : null;

    /// <summary>Who brings the rewards: the holiday's own character if it has one, and otherwise the player.</summary>
    public Look GetRewardViewCharLook() =>
        GetHolidayVisuals()?.RewardCharAppearanceString is { Length: > 0 } appearance
            ? new Look(appearance.ToAppearance())
            : new Look(profile.Profile, groupModel.Profile);

    public BikeLook GetRewardViewBikeLook()
    {
        // The pattern fails for null and for an empty string alike, so the player's own bike is
        // used both outside a holiday and in one that sets no bike.
        var bike = GetHolidayVisuals()?.RewardBikeAppearanceString is { Length: > 0 } appearance
            ? appearance.ToBikeAppearance()
            : profile.BikeAppearance;
        return new BikeLook(bike, groupModel, profile, 0);
    }

    public Recipe<ParticleEmitter>? GetRewardViewParticlePrefab() => GetHolidayVisuals()?.RewardParticleTemplate;

    /// <summary>
    /// Null means no active holiday, while an empty array means a holiday without logos; a caller
    /// that picks from the pool must handle both.
    /// </summary>
    public Sprite[]? GetLoadingScreenPool() => GetHolidayVisuals()?.LoadingScreenLogos;

    /// <summary>
    /// Vehicles can be null during a holiday too, even beside a chance above 0, so check them
    /// before using the chance.
    /// </summary>
    public (VehicleTemplateCollection? Vehicles, float SpawnChance) GetEventTrafficVehicles() =>
        GetHolidayVisuals() is { } visuals
            ? (visuals.HolidayVehicles?.Value, visuals.HolidayVehiclesSpawnChance)
            : (null, 0);
}

/*
 * Collects the pictures of the happenings and of the Easter holiday for a contact sheet. Sprites
 * go through Squared, while the spot and the vehicle are models, so Snapshot first renders them
 * into textures of their own.
 */
using Brask.Art.Kit;
using Brask.Core.Utilities;

namespace Brask.Gallery.Characters;

/// <summary>The pictures of the happenings, and of Easter.</summary>
internal sealed class EventPicturesScene() : ContactSheet(columns: 8)
{
    protected override IEnumerable<(string Caption, Texture Picture)> Pictures()
    {
        // Kept as a list because it is read three times below, which would otherwise repeat the
        // lookups.
        var happenings = Enum.GetValues<HappeningWire.HappeningType>()
            .Select(AssetBundleUtils.GetHappeningDef)
            .ToList();
        var easter = AssetBundleUtils.GetHolidayVisualsDef(HolidayWire.HolidayType.Easter);
        var egg = new RenderTexture(256, 256);
        // Index 1 needs at least two spot templates.
        Snapshot.Take(easter.spotVisuals3DTemplates[1].Build().Node, Rotations.Euler(20, 0, 0), Daylight.Studio(), egg);
        var truck = new RenderTexture(256, 256);
        // Value throws when the holiday has no vehicles.
        var vehicle = easter.HolidayVehicles!.Value.CreateRandomVehicle(new Node());
        Snapshot.Take(vehicle.Node, Rotations.Euler(25, -55, 0), Daylight.Studio(), truck);
        // The three groups keep the same order, so the nth poster, backdrop and host belong to the
        // same happening.
        return
        [
            .. happenings.Select(happening => ("Poster", Squared(happening.PopupBackground))),
            .. happenings.Select(happening => ("Backdrop", Squared(happening.BackgroundSprite))),
            .. happenings.Select(happening => ("Host", Squared(happening.BackgroundCharSprite))),
            ("Logo", Squared(easter.LoadingScreenLogos[0])),
            ("Backdrop", Squared(easter.CampaignBackground)),
            ("Blurred", Squared(easter.CampaignBackgroundBlur)),
            ("Host", Squared(easter.NarratorImage)),
            ("Token", Squared(easter.CounterImage)),
            ("Spot", egg),
            ("Truck", truck),
        ];
    }
}

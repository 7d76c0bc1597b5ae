/*
 * Looks up each referenced id in the sources registered for its kind and returns a line of text
 * for each source that lacks it. FaultsOf first reduces the references to one per kind and id, so
 * a fault carries the path of the first place that names it. An id found in one source but missing
 * from another of the same kind is still a fault. The sources are built once, when the class is
 * first used, and that includes mounting content to read the packed definitions.
 */
using Brask.Core.Services.Bundle;
using Brask.GameData.Battles;
using Brask.GameData.Bikes;
using Brask.GameData.Characters;
using Brask.GameData.District;
using Brask.GameData.Story;
using Brask.GameData.Texts;
using Brask.Shared.Buildings.Data;
using Brask.Shared.Locations.Data;
using Generated.Quarrin.Game;

namespace Brask.Content.Tests.References;

/// <summary>Resolves references, and says what is wrong with all of them at once.</summary>
internal static class ContentCheck
{
    /// <summary>
    /// Must stay above Sources: static fields are initialised in the order they are written, and
    /// the rows there read this one.
    /// </summary>
    private static readonly CharacterWire.ConstantsServerModel Characters = CharacterConstants.Model;

    /// <summary>
    /// Where each kind is looked up. A kind may have several rows and must then be found in all of them: add one for
    /// every catalog of definitions.
    /// </summary>
    private static readonly (Referent Kind, string Where, Func<object, bool> Has)[] Sources =
    [
        (Referent.Text, "the English texts", Among(EnglishTexts.All.Keys)),
        (Referent.Character, "the character constants", Among(Characters.Chars.Keys)),
        (Referent.Recruit, "the recruits", Among(Recruits.All.Select(recruit => recruit.Id))),
        (Referent.Faction, "the factions", Among(Factions.All.Select(faction => faction.Id))),
        (Referent.Pose, "the poses", id => Enum.IsDefined(typeof(DialogPose), id)),
        (Referent.Location, "the places", id => Enum.IsDefined(typeof(Place), id)),
        (
            Referent.Location,
            "the location definitions",
            Among(Packed<LocationDef>(LocationDefCollection.BundleName).Select(def => def.LocationId))
        ),
        (
            Referent.SetPiece,
            "the set pieces",
            id => id is (_, Places.SetPieceSpot, int asset) && Enum.IsDefined((SetPiece)asset)
        ),
        (Referent.Weapon, "the weapon templates", Among(Characters.Weapons.Keys)),
        (
            Referent.WeaponLook,
            "the weapon templates",
            Among(Characters.Weapons.Values.Select(weapon => weapon.AppearanceId))
        ),
        (
            Referent.Appearance,
            "the wardrobe",
            Among(Characters.AppearanceItems.Values.SelectMany(item => item.AppearanceIds))
        ),
        (Referent.WardrobeItem, "the wardrobe", Among(Characters.AppearanceItems.Keys)),
        (
            Referent.RewardedClothing,
            "the clothes that can be won",
            Among(Characters.AppearanceItems.Values.Where(CanBeWon).Select(item => item.ItemId))
        ),
        (Referent.BikeItem, "the bike parts", Among(BikeCatalog.Items.Select(item => item.Id))),
        (Referent.BikeDecal, "the bike decals", Among(BikeCatalog.Decals.Select(decal => decal.Id))),
        (Referent.BuildingStage, "the stages", id => id is (_, int and >= 0 and <= BuildingPlan.HighestStage)),
        (
            Referent.BuildingStage,
            "the building previews",
            Among(
                Packed<BuildingDef>(BuildingDefCollection.BundleName)
                    .SelectMany(def => def.buildingStagesPreviews.Select((_, stage) => (def.Type, stage)))
            )
        ),
        (Referent.Trait, "the trait flags", id => Enum.IsDefined(typeof(CharacterWire.TraitFlag), id)),
    ];

    /// <summary>One line for each id that is missing somewhere, with the first place that names it.</summary>
    public static IEnumerable<string> FaultsOf(IEnumerable<Reference> references) =>
        from reference in references.DistinctBy(reference => (reference.Kind, reference.Id))
        from source in Sources
        where source.Kind == reference.Kind && !source.Has(reference.Id)
        select $"{reference.Path}: {reference.Id} is not among {source.Where}";

    /// <summary>
    /// Reads definitions as they come out of the bundles, which needs mounted content, so it sets
    /// up a stage for the length of the call. The list is complete before the stage is disposed. It
    /// runs while Sources is being initialised, so a failure here surfaces as a type initialisation
    /// error on first use.
    /// </summary>
    private static List<T> Packed<T>(string bundleName)
        where T : class
    {
        using var stage = new Stage();
        GameContent.Mount(stage);
        return Bundle.GetCatalog(bundleName).GetAllAssets<T>();
    }

    /// <summary>
    /// Anything with another availability, Always included, cannot be a reward.
    /// </summary>
    private static bool CanBeWon(CharacterWire.ConstantsServerModel.Types.AppearanceItem item) =>
        item.Availability is ItemAvailability.Game or ItemAvailability.Shop or ItemAvailability.Start;

    /// <summary>
    /// Builds the set once and returns its Contains method. Ids are compared as boxed objects, so
    /// the type must match as well as the value: a long 5 is not found among int keys, while a
    /// tuple matches when its elements are equal.
    /// </summary>
    private static Func<object, bool> Among<T>(IEnumerable<T> ids) => ids.Cast<object>().ToHashSet().Contains;
}

/*
 * Declares the bike decals as one collection per slot, with pictures painted by a recipe that
 * takes the motif as its parameter. Declare filters the catalogue by slot and gives each
 * definition the recipe bound to its motif; Paint picks the drawing. Decals with the same motif
 * thus ask for the same picture.
 */
using Brask.Art.Bikes;
using Brask.GameData.Bikes;
using Brask.Shared.Bikes.Data;

namespace Brask.Content.Bikes;

internal sealed class BikeDecalContent : IContentPack
{
    public void Declare(ContentSet content)
    {
        var picture = content.Recipe("bike-decal", parameters => Paint(parameters.Choice<DecalMotif>("motif")));

        // Every slot has a bundle, also those without decals.
        foreach (var slot in BikeCatalog.Slots)
        {
            // Starts from the slot list rather than grouping the decals, so a slot without any
            // still yields an empty collection.
            var decals = BikeCatalog
                .Decals.Where(decal => decal.Slot == slot)
                .Select(decal => new DecalDef
                {
                    Id = decal.Id,
                    Name = $"{decal.Motif}",
                    BikeSlot = slot,
                    ItemAvailability = decal.Availability,
                    IsUvMapped = decal.Motif is not (DecalMotif.WingedSkull or DecalMotif.GroupLogo),
                    IsGroupLogo = decal.Motif == DecalMotif.GroupLogo,
                    defaultTexture = picture.With("motif", decal.Motif),
                });
            content.Add(new DecalDefCollection(slot, decals));
        }
    }

    /// <summary>
    /// A new motif needs an arm here, or painting it throws. The group logo is drawn as a winged
    /// wheel.
    /// </summary>
    private static Texture Paint(DecalMotif motif) =>
        motif switch
        {
            DecalMotif.Plain => BikeDecals.Plain(),
            DecalMotif.Flames => BikeDecals.Flames(),
            DecalMotif.Pinstripes => BikeDecals.Pinstripes(),
            DecalMotif.Checkers => BikeDecals.Checkers(),
            DecalMotif.WingedSkull => BikeDecals.WingedSkull(),
            DecalMotif.GroupLogo => BikeDecals.WingedWheel(),
            _ => throw new ArgumentOutOfRangeException(nameof(motif), motif, null),
        };
}

/*
 * Checks how bike part ids split into items and decals, how a slot holds one of each, and how a
 * decal picks its texture for a mesh. The first two tests work on plain numbers and text; the last
 * needs a stage, because textures come from registered recipes.
 */
using Brask.Shared.Bikes;
using Brask.Shared.Bikes.Data;
using Generated.Quarrin.Services.Profile;

namespace Brask.Client.Tests.Models;

public class BikePartTests
{
    [Fact]
    public void Only_ids_of_the_second_million_are_decals()
    {
        var (items, decals) = new[] { 1, 1_000_000, 1_999_999, 2_000_000 }.ToBikePartIds();

        Assert.Equal([1, 2_000_000], items);
        Assert.Equal([1_000_000, 1_999_999], decals);
        // Without its leading million the id is 60012: slot 6, variance 12.
        Assert.Equal((BikePartSlot.SlotFrame, 12), (1_060_012.ToSlot(), 1_060_012.ToVariance()));
    }

    [Fact]
    public void A_part_replaces_its_own_half_of_a_slot_and_survives_the_text_form()
    {
        // Each group is slot, item, decal. The input may skip slots and list them in any order;
        // the output below writes slots 0 to 11 in sequence, with 0 for an empty half.
        var before = "9,90001,1090001.6,60001,0".ToBikeAppearance();
        var after = before.Clone();

        after.SetPart(90002);
        after.SetPart(1_060_003);

        // Changes are listed by slot, not by call: slot 6 precedes slot 9 although 90002 was set
        // first.
        Assert.Equal([1_060_003, 90002], before.DifferenceTo(after));
        Assert.True(after.HasEquipped(1_090_001) && after.HasEquipped(60001) && !after.HasEquipped(90001));
        Assert.Equal(
            "0,0,0.1,0,0.2,0,0.3,0,0.4,0,0.5,0,0.6,60001,1060003.7,0,0.8,0,0.9,90002,1090001.10,0,0.11,0,0",
            after.Stringify()
        );
    }

    [Fact]
    public void A_decal_finds_its_mesh_though_each_bundle_has_its_own_copy()
    {
        using var stage = new Stage();
        stage.Get<Recipes>().Register("paint", _ => Texture.Painted(1, 1, _ => { }));
        var (plain, flames) = (new Recipe<Texture>("paint"), new Recipe<Texture>("paint").With("motif", "flames"));
        var decal = new DecalDef
        {
            Id = 1_090_001,
            Name = "Flames",
            BikeSlot = BikePartSlot.SlotTank,
            ItemAvailability = GameWire.ItemAvailability.Shop,
            defaultTexture = plain,
            MeshSpecificTextures =
            [
                new()
                {
                    texture = flames,
                    BikeMeshDef = new() { mesh = new("peanut") },
                },
            ],
        };

        // The mesh here is a new object with the same name, so the match must go by name; an
        // unlisted mesh falls back to the default texture.
        Assert.Same(flames.Value, decal.GetDecalTexture(new() { mesh = new("peanut") }));
        Assert.Same(plain.Value, decal.GetDecalTexture(new() { mesh = new("coffin") }));
    }
}

/*
 * Turns the wardrobe into appearance definitions, bundled by gender and slot. Declare registers
 * recipes that take an appearance id or a gender, expands each item into its ids for a gender, and
 * has Define fill in one definition per id. Define consults the art for that id to decide whether
 * it gets a mesh, pictures or a body. Part builds the renderer node when the part recipe is run.
 */
using Brask.Art.Kit;
using Brask.Core.Services.Character;
using Brask.GameData.Appearances;
using Brask.Shared.Character;
using Brask.Shared.Character.Data;
using Brask.Shared.Character.Data.Processed;

namespace Brask.Content.Characters;

/// <summary>A definition for every id of the wardrobe.</summary>
internal sealed class AppearanceContent : IContentPack
{
    /// <summary>
    /// Names the parameter both where recipes read it and where With sets it, so the two cannot
    /// drift apart.
    /// </summary>
    private const string Id = "id";
    private const string Gender = "gender";

    public void Declare(ContentSet content)
    {
        // Created ahead of the others because the part recipe captures it and shares its meshes.
        var mesh = content.Recipe("appearance-mesh", parameters => WardrobeArt.Of(parameters.Int(Id)).Mesh!());
        var recipes = new ItemRecipes(
            content.Recipe("character", parameters => BodyTemplate.Build(parameters.Choice<GameWire.Gender>(Gender))),
            content.Recipe("appearance-part", parameters => Part(parameters.Int(Id), mesh)),
            content.Recipe("appearance-picture", parameters => WardrobeArt.Of(parameters.Int(Id)).Picture!()),
            content.Recipe("appearance-flat", parameters => WardrobeArt.Of(parameters.Int(Id)).FlatPicture!()),
            mesh
        );

        // An item for two genders lands in two bundles, and each takes only the ids for its own
        // gender.
        var bundles = from item in Wardrobe.All from gender in item.Genders group item by (gender, item.Slot);
        foreach (var items in bundles)
        {
            var (gender, slot) = items.Key;
            var definitions = items.SelectMany(item =>
                item.AppearanceIds(gender).Select(id => Define(id, item, recipes))
            );
            content.Add(new AppearanceItemDefCollection(gender, slot, definitions));
        }
    }

    private static MeshComponent Part(int id, Recipe<Mesh> mesh)
    {
        // The recipe receives only an id, so the slot is worked out from it.
        var slot = id.ToAppearanceSlot();
        var renderer = new SkinnedMeshRenderer
        {
            Mesh = mesh.With(Id, id).Value,
            Material = Materials.Dyed(),

            // What lies close on the body adds nothing to its shadow.
            CastsShadows =
                slot
                    is not (
                        GameWire.AppearanceSlot.Eyes
                        or GameWire.AppearanceSlot.Glasses
                        or GameWire.AppearanceSlot.Accessories
                        or GameWire.AppearanceSlot.Vest
                    ),
        };
        // The component and the node refer to the same renderer.
        return new Node($"{slot}").With(renderer).Attach(new MeshComponent { meshRenderer = renderer });
    }

    /// <summary>
    /// The art's delegates are only tested for null here; the work is left to the recipes.
    /// </summary>
    private static AppearanceItemDef Define(int id, WardrobeItem item, ItemRecipes recipes)
    {
        var art = WardrobeArt.Of(id);
        // Gives null when the art has no such picture, so the recipes, which call the delegate
        // without a check, are not bound to an id that lacks one.
        ClippedTextureData? Clipped(Recipe<Texture> recipe, Func<Texture>? picture) =>
            picture is null ? null : new() { texture = recipe.With(Id, id) };

        var texture = WardrobeArt.TextureOf(id);
        // The part and its mesh are bound to the id's mesh owner but the picture to the id itself,
        // so ids with a common owner share geometry and keep their own pictures. The name ends in
        // the dye for a dyeable item and otherwise in the plain texture number.
        return new()
        {
            Gender = id.ToGender(),
            Slot = item.Slot,
            MeshId = item.Mesh,
            TextureId = texture,
            Name = $"{item.Slot}{item.Mesh}.{id.ToGender()}.{(item.CanBeDyed ? $"{(Dye)texture}" : $"{texture}")}",
            BuilderColor = WardrobeArt.SwatchOf(id),
            IsForUserAvailable = item.Availability != GameWire.ItemAvailability.NotActive,
            BodyDef =
                art.Part == BodyPart.Body
                    ? Body((Build)item.Mesh, recipes.Character.With(Gender, id.ToGender()))
                    : null,
            CombinedFlatTextureData = Clipped(recipes.FlatPicture, art.FlatPicture),
            MeshComponents = art.Mesh is null
                ? []
                :
                [
                    new(
                        art.Part,
                        recipes.Part.With(Id, WardrobeArt.MeshOwner(id)),
                        Clipped(recipes.Picture, art.Picture),
                        recipes.Mesh.With(Id, WardrobeArt.MeshOwner(id))
                    ),
                ],
        };
    }

    /// <summary>
    /// For body items the mesh number is read as a Build, which selects the scale and fatness; the
    /// character template itself depends only on gender.
    /// </summary>
    private static BodyDef Body(Build build, Recipe<CharController> root)
    {
        var (scale, fatness) = Complexions.Of(build);
        return new()
        {
            rootObject = root,
            Scale = scale,
            Fatness = fatness,
        };
    }

    private sealed record ItemRecipes(
        Recipe<CharController> Character,
        Recipe<MeshComponent> Part,
        Recipe<Texture> Picture,
        Recipe<Texture> FlatPicture,
        Recipe<Mesh> Mesh
    );
}

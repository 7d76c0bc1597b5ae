/*
 * Turns the bike catalogue into item definitions, one collection per slot that has items. Declare
 * registers the recipes for meshes, materials and particles, and Define binds them to an item's
 * shape and finish. A second Define does this for each piece of the shape, and Target and Effect
 * convert the piece's optional mounting spots into positions relative to a bone. A spot that a
 * piece lacks simply adds no entry.
 */
using Brask.Art.Bikes;
using Brask.Art.Kit;
using Brask.GameData.Bikes;
using Brask.Shared.Bikes.Data;

namespace Brask.Content.Bikes;

internal sealed class BikeItemContent : IContentPack
{
    /// <summary>Far down the road, at the height of a rider's eyes.</summary>
    private static readonly Spot Gaze = new(new(0, 1.4f, 8));

    public void Declare(ContentSet content)
    {
        // The parameter names read here ("shape", "piece", "finish", "lit") must match those given
        // to With further down.
        var recipes = new BikeRecipes(
            content.Recipe(
                "bike-mesh",
                parameters => BikeShapes.Named(parameters.Text("shape")).Pieces[parameters.Int("piece")].ToMesh()
            ),
            content.Recipe(
                "bike-finish",
                parameters =>
                    BikeFinishes.Paint(
                        parameters.Flag("lit") ? Materials.Bike() : Materials.FlatBike(),
                        parameters.Choice<BikeFinish>("finish")
                    )
            ),
            content.Recipe("bike-exhaust", BikeEffects.Exhaust),
            content.Recipe("bike-headlight", BikeEffects.Headlight)
        );
        // Grouping means that a slot without items gets no collection, unlike the decals.
        foreach (var slot in BikeCatalog.Items.GroupBy(item => item.Slot))
        {
            content.Add(new BikeItemDefCollection(slot.Key, slot.Select(item => Define(item, recipes))));
        }
    }

    private static BikeItemDef Define(BikeItem item, BikeRecipes recipes)
    {
        var shape = BikeShapes.Named(item.Shape);
        var finish = recipes.Finish.With("finish", item.Finish);
        var (minDirt, maxDirt) = BikeFinishes.DirtOf(item.Finish);
        // The unlit material is the recipe without "lit", so this relies on an absent flag reading
        // as false and on With leaving the recipe it is called on unchanged.
        var material = new BikeMaterialDef
        {
            litMaterial = finish.With("lit", true),
            unlitMaterial = finish,
            MinDirt = minDirt,
            MaxDirt = maxDirt,
        };
        // Items of one shape share a template id, that of the first such item in the catalogue. If
        // a shape is listed in steel and then in chrome, both templates carry the steel item's id,
        // so reordering the catalogue can change it. Materials repeats one material per piece to
        // keep its length equal to that of BikeMeshDefs.
        return new()
        {
            Id = item.Id,
            Name = $"{item.Shape}{item.Finish}",
            ItemAvailability = item.Availability,
            Materials = [.. shape.Pieces.Select(_ => material)],
            Template = new()
            {
                Id = BikeCatalog.Items.First(other => other.Shape == item.Shape).Id,
                BikeSlot = item.Slot,
                BikeMeshDefs = [.. shape.Pieces.Select((piece, index) => Define(item.Shape, index, piece, recipes))],
                IsUsingCustomPreview = shape.View is not null,
                CustomPreviewPosition = shape.View?.Position ?? default,
                CustomPreviewRotation = shape.View?.Rotation ?? Quaternion.Identity,
                CustomPreviewFov = BikeView.FieldOfView,
            },
        };
    }

    /// <summary>
    /// The index is the piece's position in the shape's Pieces, and the mesh recipe looks it up
    /// again by that number. Left-hand and left-foot targets and the second exhaust are mirrored
    /// from the right side. The gaze target is added only for a piece with a hand spot, so the
    /// piece with the grips also decides where the rider looks.
    /// </summary>
    private static BikeMeshDef Define(string shape, int index, BikePiece piece, BikeRecipes recipes) =>
        new()
        {
            Name = $"{shape}{index}",
            mesh = recipes.Mesh.With("shape", shape).With("piece", index),
            IsSkinned = true,
            DecalProjectionData = new(piece.Badge.Center, piece.Badge.Width, Rotation: 0),
            KinematicPositions =
            [
                .. Target(KinematicType.RightHand, BikeBoneType.Steering, piece.Hand),
                .. Target(KinematicType.LeftHand, BikeBoneType.Steering, piece.Hand?.Mirrored()),
                .. Target(KinematicType.Look, BikeBoneType.Steering, piece.Hand is null ? null : Gaze),
                .. Target(KinematicType.RightFoot, BikeBoneType.Root, piece.Foot),
                .. Target(KinematicType.LeftFoot, BikeBoneType.Root, piece.Foot?.Mirrored()),
                .. Target(KinematicType.Root, BikeBoneType.Root, piece.Saddle),
            ],
            Particles =
            [
                .. Effect(recipes.Exhaust, BikeBoneType.Root, piece.Outlet),
                .. Effect(recipes.Exhaust, BikeBoneType.Root, piece.Outlet?.Mirrored()),
                .. Effect(recipes.Headlight, BikeBoneType.Steering, piece.Lens),
            ],
        };

    /// <summary>
    /// The positional pattern does not match null, so a missing spot gives an empty array that the
    /// caller's spread drops. Spots are measured in the space of the whole bike, hence the bone's
    /// position is subtracted: a spot at height 1.2 on a bone at height 1.0 gets a local height of
    /// 0.2. The rotation is passed on as it is.
    /// </summary>
    private static KinematicPosition[] Target(KinematicType type, BikeBoneType bone, Spot? spot) =>
        spot is var (position, rotation)
            ?
            [
                new()
                {
                    KinematicType = type,
                    ParentType = bone,
                    LocalPosition = position - Mounts.Skeleton[(int)bone],
                    LocalRotation = rotation,
                },
            ]
            : [];

    /// <summary>
    /// Works like Target, with a particle recipe in place of the kinematic type. Exhausts hang on
    /// the root, while the headlight hangs on the steering bone and so turns with it.
    /// </summary>
    private static ParticleData[] Effect(Recipe<ParticleEmitter> effect, BikeBoneType bone, Spot? spot) =>
        spot is var (position, rotation)
            ?
            [
                new()
                {
                    ParticleTemplate = effect,
                    ParentType = bone,
                    LocalPosition = position - Mounts.Skeleton[(int)bone],
                    LocalRotation = rotation,
                },
            ]
            : [];

    /// <summary>
    /// Bundles the recipes before an item is chosen; the Define methods narrow them with With.
    /// </summary>
    private sealed record BikeRecipes(
        Recipe<Mesh> Mesh,
        Recipe<Material> Finish,
        Recipe<ParticleEmitter> Exhaust,
        Recipe<ParticleEmitter> Headlight
    );
}

/*
 * Measures the generated models of buildings and battle places, and checks the pictures and detail
 * views of the building definitions. The theories take their cases from Buildings.All and the
 * Place enum, so a new building or place is tested without being added here. Geometry is built
 * directly by BuildingModels and PlaceSceneries; the tests that go through AssetBundleUtils have
 * to mount the content on the stage first.
 */
using Brask.Art.Buildings;
using Brask.Art.District;
using Brask.Art.Locations;
using Brask.Content.Locations;
using Brask.Core.Utilities;
using Brask.GameData.Battles;
using Brask.GameData.District;

namespace Brask.Content.Tests;

/// <summary>Buildings and battle locations keep to the room and the triangles that they are given.</summary>
public sealed class SceneryTests : IDisposable
{
    /// <summary>
    /// The most triangles that one stage of a building, or one whole battle place, may have.
    /// </summary>
    private const int BuildingBudget = 2500;
    private const int LocationBudget = 15000;

    private readonly Stage _stage = new();

    public static TheoryData<HomeWire.BuildingType> Types => [.. Buildings.All.Select(plan => plan.Type)];
    public static TheoryData<Place> Locations => [.. Enum.GetValues<Place>()];

    public void Dispose() => _stage.Dispose();

    [Theory]
    [MemberData(nameof(Types))]
    public void ABuildingGrowsWithEveryStageAndStaysOnItsLot(HomeWire.BuildingType type)
    {
        const float Overhang = 0.3f;
        // Half the lot's size on either side of the centre, plus the overhang. Y is 0 here and in
        // the value compared with it, so height is not limited.
        var reach = new Vector3(TownPlan.LotOf(type).Width / 2 + Overhang, 0, Lot.Depth / 2 + Overhang);
        var models = Enumerable
            .Range(0, BuildingModels.StageCount)
            .Select(stage => BuildingModels.Of(type, stage))
            .ToList();

        Assert.All(
            models,
            model =>
            {
                Assert.InRange(model.Prop.TriangleCount, 1, BuildingBudget);
                var whole = model.Prop.Parts.Aggregate(
                    Bounds.Empty,
                    (bounds, part) => bounds.Including(part.Mesh.Bounds)
                );
                // The farther of the two sides counts on each axis: a model from -3 to 2 along X
                // reaches 3. A model that is off centre therefore cannot make up for one side with
                // the other.
                var used = Vector3.Max(-whole.Min, whole.Max) with { Y = 0 };
                Assert.True(Vector3.LessThanOrEqualAll(used, reach), $"It reaches {used}.");
            }
        );
        // Compares stages 1 and 2, 2 and 3, and so on; stage 0 is left out. The body may keep its
        // height from one stage to the next, but the number of triangles has to rise.
        Assert.All(
            models.Skip(1).Zip(models.Skip(2)),
            pair =>
                Assert.True(
                    pair.Second.Body.Max.Y >= pair.First.Body.Max.Y
                        && pair.Second.Prop.TriangleCount > pair.First.Prop.TriangleCount
                )
        );
    }

    [Fact]
    public void EveryBuildingHasItsOwnIconAndAPictureOfEachStageInItsLevelTable()
    {
        GameContent.Mount(_stage);

        Assert.Distinct(Buildings.All.Select(plan => AssetBundleUtils.GetBuildingDefByType(plan.Type).Icon));
        // Several rows of a level table may share a stage, so repeated stages are dropped first;
        // otherwise a shared picture would count as a duplicate. Stage 0 has no picture of its
        // own, as the next test shows.
        Assert.Distinct(
            from plan in Buildings.All
            from stage in plan.Rows.Select(row => row.Stage).Where(stage => stage > 0).Distinct()
            select AssetBundleUtils.GetBuildingDefByType(plan.Type).GetStagePreview(stage)
        );
    }

    [Fact]
    public void ALotNotBuiltYetPreviewsTheBuildingThatItIsFor()
    {
        GameContent.Mount(_stage);

        Assert.All(
            Buildings.All,
            plan =>
            {
                var def = AssetBundleUtils.GetBuildingDefByType(plan.Type);
                Assert.Same(def.GetStagePreview(1), def.GetStagePreview(0));
            }
        );
    }

    [Fact]
    public void AContainerHoldsOnlyTheBlockThatWasPluggedInLast()
    {
        GameContent.Mount(_stage);
        var container = _stage.Add(Ui.Canvas("Details"));
        var def = AssetBundleUtils.GetBuildingDefByType(HomeWire.BuildingType.Main);

        // Another kind of view is plugged in first, so the test also covers replacement across
        // kinds and not just of like by like.
        def.ReplaceBuildingDetailsPlugin(container);
        var last = def.ReplaceVProgressPlugin(container);
        _stage.Step(0);

        // Single fails on no child as well as on two, and returns the one that is left to be
        // compared.
        Assert.Same(last.Node, Assert.Single(container.Children));
    }

    [Theory]
    [MemberData(nameof(Locations))]
    public void ALocationLeavesTheFightingGroundAndTheWayOntoItClear(Place place)
    {
        const float Flat = 0.1f;
        const float ToTheGates = 13;
        var ground = Arena.FightingGround;
        // Keeps the depth and top of the fighting ground but runs from -13 to 13 along X, so that
        // it takes in the way from both sides. It starts 0.1 above the ground's lower edge, which
        // leaves room for flat things on the floor.
        var lane = new Bounds(ground.Min with { X = -ToTheGates, Y = Flat }, ground.Max with { X = ToTheGates });
        var meshes = PlaceSceneries
            .Build(place)
            .Subtree()
            .SelectMany(node => node.Components.OfType<MeshRenderer>())
            .Select(renderer => renderer.Mesh!)
            .ToList();

        // The lower bound of 1 also catches a place that builds no meshes, for which the check
        // below would pass without testing anything.
        Assert.InRange(meshes.Sum(mesh => mesh.TriangleCount), 1, LocationBudget);
        Assert.DoesNotContain(
            meshes.SelectMany(mesh => mesh.Vertices.ToArray()).Select(vertex => vertex.Position),
            lane.Contains
        );
    }
}

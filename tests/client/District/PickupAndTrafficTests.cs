/*
 * Covers what flies and drives through the home district: how a pickup is split into shards, how a
 * floating bubble turns to the camera, how a road curves, and how vehicles are parked and used
 * again. The shard and road checks call static functions with plain numbers. The others step a
 * stage of their own by fixed times, so a vehicle's place follows from its speed and the length of
 * the road.
 */
using Brask.Views.HomeDistrict.Traffic;
using Brask.Views.HomeDistrict.TransferWares;
using Brask.Views.HomeDistrict.Visuals;

namespace Brask.Client.Tests.District;

public sealed class PickupAndTrafficTests
{
    /// <summary>
    /// The ratio sets the number of shards: 0.25 gives one, 0.6 still two and 0.61 three. Shards
    /// after the first are whole numbers and the first takes the rest, so 10.5 in three becomes
    /// 4.5, 3 and 3, and 0.5 in two leaves the second with 0.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 10.5, new[] { 10.5 })]
    [InlineData(0.6f, 0.5, new[] { 0.5, 0 })]
    [InlineData(0.61f, 7, new[] { 3.0, 2, 2 })]
    [InlineData(1, 10.5, new[] { 4.5, 3, 3 })]
    public void AFullerStashFliesInMoreShardsThatAddUp(float ratio, double amount, double[] shards) =>
        Assert.Equal(shards, WaresPickup.GetShardValues(amount, WaresPickup.GetShardCount(ratio)));

    [Fact]
    public void ABubbleOffToTheSideFacesAlongTheLineFromTheCameraAndKeepsItsUpright()
    {
        using var stage = new Stage();
        var camera = new Camera();
        stage.Add(new Node("Camera").Placed(new Vector3(0, 10, -10), new Vector3(45, 0, 0)).With(camera));
        var bubble = stage.Add(
            new Node("Bubble") { Position = new Vector3(12, 2, 4) }.With(new FloatingCanvas { renderCam = camera })
        );

        stage.Step(0.1f);

        // Square to the view it would face along the camera's own axis, and lean away from it at the screen's edge.
        var line = Vector3.Normalize(bubble.Position - camera.Node.Position);
        Assert.True(Vector3.Distance(line, bubble.Forward) < 1e-4f, $"{bubble.Forward} is not {line}");
        // A right side square to the camera's up means no roll, but a bubble hanging upside down
        // would pass that too, which is why the next check asks that both ups point the same way.
        Assert.Equal(0, Vector3.Dot(bubble.Right, camera.Node.Up), 1e-4f);
        Assert.True(Vector3.Dot(bubble.Up, camera.Node.Up) > 0);
    }

    [Fact]
    public void ATransferWhoseAnswerNamesNoWaresMovesNone()
    {
        var some = new HomeWire.TransferWareResult { Transferred = new() { Material = 12.5 } };

        Assert.Equal(0, WaresPickup.TransferredOf(new HomeWire.TransferWareResult(), HomeWire.WareType.Money));
        Assert.Equal(12.5, WaresPickup.TransferredOf(some, HomeWire.WareType.Material));
    }

    [Fact]
    public void ARoadBendsFromOneDirectionIntoTheNext()
    {
        // The chord is 3 along x and 4 along z, hence 5 long. Half way, x is 1.5 - 5/8 = 0.875 and
        // z is 2 + 5/8 = 2.625.
        HermitPoint from = new(Vector3.Zero, Vector3.UnitZ);
        HermitPoint to = new(new(3, 0, 4), Vector3.UnitX);

        // Half way is the chord's middle plus an eighth of the difference of the tangents, which are 5 long.
        Assert.Equal(new Vector3(0.875f, 0, 2.625f), HermitPoint.InterpolatePosition(from, to, 0.5f));
        Assert.Equal(to.Position, HermitPoint.InterpolatePosition(from, to, 1));
        Assert.Equal(new Vector3(5, 0, 0), HermitPoint.InterpolateDirection(from, to, 1));
    }

    [Fact]
    public void AVehicleAtTheEndOfItsRoadIsParkedAndDrivesAgainInsteadOfAFreshOne()
    {
        using var stage = new Stage();
        var spawnPoint = stage.Add(new Node("Traffic"));
        var built = 0;
        var vehicles = new VehicleTemplateCollection(
            new Template<VehicleController>(() =>
            {
                built++;
                return new Node("Car").With(new VehicleController());
            })
        );
        // Ten metres at ten metres a second.
        TrafficRoute road = new([new(Vector3.Zero, Vector3.UnitX), new(new(10, 0, 0), Vector3.UnitX)], [], 1);

        var first = vehicles.CreateRandomVehicle(spawnPoint);
        first.SetData(10, road);
        stage.StepFor(0.5f);
        // The first car is only five metres along its ten, so a new one has to be built.
        var second = vehicles.CreateRandomVehicle(spawnPoint);
        Assert.NotSame(first, second);

        // Brings the first car's time to 1.1 seconds, just past the one second its road takes.
        stage.StepFor(0.6f);
        Assert.False(first.Node.IsActive);
        var third = vehicles.CreateRandomVehicle(spawnPoint);
        third.SetData(10, road);
        Assert.Same(first, third);
        Assert.True(third.Node.IsActive);
        Assert.Equal(new Vector3(0, 0, 0), third.Node.Position);
        Assert.Equal(2, built);
    }

    [Fact]
    public void OneVehicleOfEachKindWaitsParkedAheadSoThatTheFirstDriveOfItsKindBuildsNothing()
    {
        using var stage = new Stage();
        var spawnPoint = stage.Add(new Node("Traffic"));
        TrafficRoute road = new([new(Vector3.Zero, Vector3.UnitX), new(new(10, 0, 0), Vector3.UnitX)], [], 1);
        var cars = VehicleTemplateCollection.Of(Art.District.Vehicles.Cars[0], Art.District.Vehicles.Cars[1]);

        // A kind that the traffic has built already is not built again.
        var early = cars.CreateRandomVehicle(spawnPoint);
        // There are two kinds and the early car is one of them, so a single call builds the other
        // and the next finds nothing left to build.
        Assert.True(cars.BuildNextAhead(spawnPoint));
        Assert.False(cars.BuildNextAhead(spawnPoint));
        var ahead = spawnPoint.Children.Single(child => child != early.Node);
        Assert.False(ahead.IsActive);

        // This drive comes before the measurement, so what a first drive allocates is not counted.
        early.SetData(10, road);
        stage.StepFor(1.1f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var drive = 0; drive < 6; drive++)
        {
            cars.CreateRandomVehicle(spawnPoint).SetData(10, road);
            // 1.1 seconds outlasts the one-second road, so the car is parked again before the next
            // draw, and whichever kind is drawn has a parked vehicle waiting.
            stage.StepFor(1.1f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(2, spawnPoint.Children.Count);

        // A district built anew has its own built ahead; a crew bike, which takes a ride as it is switched on, has none.
        Assert.True(cars.BuildNextAhead(stage.Add(new Node("Traffic"))));
        var bikes = new VehicleTemplateCollection(
            new Template<VehicleController>(() => new Node("CrewBike").With(new VehicleController()))
        );
        Assert.False(bikes.BuildNextAhead(spawnPoint));
    }
}

using Brask.Client.Tests.Cards;
using Brask.Core.Services.Character;
using Brask.Core.Services.Group;
using Brask.Core.Services.Profile;
using Brask.GameData.Bikes;
using Brask.GameData.Characters;
using Brask.Shared.Character;
using Brask.Views.HomeDistrict.Traffic;

namespace Brask.Client.Tests.District;

public sealed class CrewRideTests : CardTest
{
    // A second long, so that a crew bike that sets out half way through another's ride finds it still out.
    private static readonly TrafficRoute Road = new(
        [new(Vector3.Zero, Vector3.UnitX), new(new(10, 0, 0), Vector3.UnitX)],
        [],
        1
    );

    private readonly CrewRides _rides = new();
    private readonly VehicleTemplateCollection _crewBikes;
    private readonly Node _traffic;
    private CharCollectionModel _crew;

    public CrewRideTests()
    {
        _crewBikes = new(
            new Template<VehicleController>(() =>
                new Node("CrewBike").With(new VehicleController(), new TrafficBike(_rides))
            )
        );
        _traffic = Stage.Add(new Node("Traffic"));
        _crew = CrewOf(Recruits.Mike, Recruits.June, Recruits.Dozer);
        var profile = new ProfileModel(new() { DefaultBike = BikeCatalog.DefaultBike() }, new());
        var group = new GroupModel(new(), new(), new());
        Deliver<CharacterServiceModel.ICharCollectionModelChanged>(listener =>
            listener.OnCharCollectionModelChanged(_crew)
        );
        Deliver<GroupServiceModel.IGroupModelChanged>(listener => listener.OnGroupModelChanged(group));
        Deliver<ProfileServiceModel.IProfileModelChanged>(listener => listener.OnProfileModelChanged(profile));
    }

    [Fact]
    public void RidesAndParkingMakeNoGarbageOnceEveryLookHasRidden()
    {
        // The bikes overlap while warming up, so that the looks' rides wait under both vehicles.
        Ride(cycles: 30);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Ride(cycles: 20, overlapping: false);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(3, Riders().Count);
    }

    [Fact]
    public void ASecondRideOfALookIsLetGoAndAChangedLookIsBuiltAnew()
    {
        _crew = CrewOf(Recruits.Mike);
        Ride(cycles: 4);
        // Both bikes carried him, but one of him waits.
        var mike = Assert.Single(Riders());

        // The same crew handed out again keeps him.
        Redeliver(_crew);
        Ride(cycles: 2);
        Assert.Same(mike, Assert.Single(Riders()));

        Redeliver(CrewOf(Recruits.June));
        Ride(cycles: 2);
        Assert.NotSame(mike, Assert.Single(Riders()));
        Assert.True(mike.IsDestroyed);
    }

    [Fact]
    public void WithoutACrewTheBikeRidesEmpty()
    {
        _crew = CrewOf();
        Ride(cycles: 2);
        Assert.Empty(Riders());
        Assert.Empty(Logged);
    }

    /// <summary>Each cycle sends one crew bike out and, if overlapping, another half way, and lets both park.</summary>
    private void Ride(int cycles, bool overlapping = true)
    {
        for (var cycle = 0; cycle < cycles; cycle++)
        {
            _crewBikes.CreateRandomVehicle(_traffic).SetData(10, Road);
            Stage.StepFor(0.5f);
            if (overlapping)
            {
                _crewBikes.CreateRandomVehicle(_traffic).SetData(10, Road);
            }
            Stage.StepFor(1.2f);
        }
    }

    private void Redeliver(CharCollectionModel crew)
    {
        foreach (var bike in _traffic.FindAllBelow<TrafficBike>())
        {
            bike.OnCharCollectionModelChanged(crew);
        }
    }

    private List<CharController> Riders() =>
        [.. _traffic.FindAllBelow<CharController>().Where(rider => !rider.IsDestroyed)];

    private CharCollectionModel CrewOf(params Recruit[] recruits) =>
        Crew([
            .. recruits.Select(
                (recruit, index) =>
                    Member(
                        index + 1,
                        change: member =>
                            (member.Kind, member.Appearance) = (GameWire.CharKind.Char, recruit.Appearance)
                    )
            ),
        ]);
}

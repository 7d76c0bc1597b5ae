using Brask.Client.Tests.Cards;
using Brask.Core.Services.Character;
using Brask.Core.Services.Group;
using Brask.Core.Services.Profile;
using Brask.GameData.Bikes;
using Brask.GameData.Characters;
using Brask.Shared.Bikes;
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

    private const string Player = "player";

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
        _crew = CrewOf(Recruits.Mike, Recruits.June, Recruits.Dozer);
        var profile = new ProfileModel(new() { DefaultBike = BikeCatalog.DefaultBike() }, new() { AccountId = Player });
        var group = new GroupModel(new(), new(), new());
        Deliver<CharacterServiceModel.ICharCollectionModelChanged>(listener =>
            listener.OnCharCollectionModelChanged(_crew)
        );
        Deliver<GroupServiceModel.IGroupModelChanged>(listener => listener.OnGroupModelChanged(group));
        Deliver<ProfileServiceModel.IProfileModelChanged>(listener => listener.OnProfileModelChanged(profile));
        _traffic = new Node("Traffic").With(_rides);
    }

    [Fact]
    public void EveryLookWaitsBeforeTheFirstBikeAndRidesMakeNoGarbageNorMoreRiders()
    {
        // The frame in which the district shows builds none: the first comes a frame later.
        Stage.Add(_traffic);
        Assert.Empty(Riders());
        Stage.Step(1f / 60);
        Assert.Single(Riders());
        Stage.StepFor(0.2f);
        Assert.Equal(3, _rides.WaitingCount);
        Assert.Equal(3, Riders().Count);

        // Overlapping bikes now and then draw a look that is out, whose second ride goes when it parks.
        Ride(cycles: 20);
        Assert.Equal(3, Riders().Count);

        // Bikes one at a time find their look waiting; the first round only fills the parked vehicle's bookkeeping.
        Ride(cycles: 2, overlapping: false);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Ride(cycles: 20, overlapping: false);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(3, Riders().Count);
        Assert.Equal(3, _rides.WaitingCount);
    }

    [Fact]
    public void ALoneLookOutAlreadyRidesASecondBikeOnARideThatGoesWhenItParks()
    {
        _crew = CrewOf(Recruits.Mike);
        Stage.Add(_traffic);
        Ride(cycles: 1);
        var mike = Assert.Single(Riders());

        _crewBikes.CreateRandomVehicle(_traffic).SetData(10, Road);
        Stage.StepFor(0.5f);
        _crewBikes.CreateRandomVehicle(_traffic).SetData(10, Road);
        Stage.StepFor(0.1f);
        Assert.Equal(2, Riders().Count);

        Stage.StepFor(1.5f);
        Assert.Same(mike, Assert.Single(Riders()));
    }

    // Each bike draws among the whole crew, so a second bike shows the member who is out about a third of the time
    // with three looks, and each time rides a ride of its own.
    [Fact]
    public void AMemberWhoIsOutIsDrawnAsOftenAsAnyOther()
    {
        Stage.Add(_traffic);
        Stage.StepFor(0.2f);
        const int Cycles = 60;
        var twice = 0;
        for (var cycle = 0; cycle < Cycles; cycle++)
        {
            _crewBikes.CreateRandomVehicle(_traffic).SetData(10, Road);
            Stage.StepFor(0.5f);
            _crewBikes.CreateRandomVehicle(_traffic).SetData(10, Road);
            Stage.Step(0);
            twice += Riders().Count - 3;
            Stage.StepFor(1.2f);
        }

        Assert.InRange(twice, Cycles / 6, Cycles / 2);
        Assert.Equal(3, Riders().Count);
    }

    [Fact]
    public void AChangedLookIsLetGoAndBuiltAnewWhileAnUnchangedOneIsKept()
    {
        _crew = CrewOf(Recruits.Mike, Recruits.June);
        Stage.Add(_traffic);
        Ride(cycles: 4);
        var before = Riders();
        Assert.Equal(2, before.Count);

        _rides.OnCharCollectionModelChanged(CrewOf(Recruits.June, Recruits.Dozer));
        Ride(cycles: 2);

        var after = Riders();
        Assert.Equal(2, after.Count);
        Assert.Single(before, rider => rider.IsDestroyed);
        Assert.Single(after, rider => before.Contains(rider));
    }

    // The bikes wear the club's logo, so a new logo builds every ride anew; a new score or member leaves them be.
    [Fact]
    public void OnlyAClubChangeThatTheRidesShowBuildsThemAnew()
    {
        Stage.Add(_traffic);
        Stage.StepFor(0.2f);
        _rides.OnGroupModelChanged(Club(fame: 10, GroupWire.GroupLogo.Types.PatchType.PatchWolf));
        Stage.StepFor(0.2f);
        var before = Riders();
        var bikes = Bikes();
        Assert.Equal(3, before.Count);

        _rides.OnGroupModelChanged(Club(fame: 11, GroupWire.GroupLogo.Types.PatchType.PatchWolf, "Someone new"));
        Stage.StepFor(0.2f);
        Assert.Equal(before, Riders());
        Assert.Equal(bikes, Bikes());

        _rides.OnGroupModelChanged(Club(fame: 11, GroupWire.GroupLogo.Types.PatchType.PatchCrow));
        Stage.StepFor(0.2f);
        Assert.All(before, rider => Assert.True(rider.IsDestroyed));
        Assert.Equal(3, Riders().Count);
        Assert.Empty(Bikes().Intersect(bikes));
    }

    [Fact]
    public void WithoutACrewTheBikeRidesEmpty()
    {
        _crew = CrewOf();
        Stage.Add(_traffic);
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

    private List<BikeController> Bikes() =>
        [.. _traffic.FindAllBelow<BikeController>().Where(bike => !bike.IsDestroyed)];

    /// <summary>The player's club, with the player a member of it, and any others.</summary>
    private static GroupModel Club(int fame, GroupWire.GroupLogo.Types.PatchType patch, params string[] others) =>
        new(
            new(),
            new()
            {
                GroupId = "club",
                Name = "Rust Riders",
                Fame = fame,
                Logo = new() { Patch = (int)patch },
                Members =
                {
                    others
                        .Prepend(Player)
                        .Select(id => new GroupWire.GroupServerModel.Types.Member
                        {
                            AccountId = id,
                            Rank = GroupWire.GroupRankType.Member,
                        }),
                },
            },
            new() { AccountId = Player }
        );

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

using Brask.Core.Events;
using Brask.Core.Services.Character;
using Brask.Core.Services.Group;
using Brask.Core.Services.Profile;
using Brask.Shared.Bikes;
using Brask.Shared.Character;

namespace Brask.Views.HomeDistrict.Traffic;

/// <summary>
/// The riders and bikes of the crew's bikes in traffic. As soon as the district's traffic runs, one ride of each look in
/// the crew is built, a frame at a time, and waits here unseen; a crew bike takes the ride of the member it draws and
/// gives it back when it parks. So the district holds the same rides from its first seconds on, and a ride builds nothing:
/// a fresh rider and bike every few seconds would leave its frames full of garbage. A member is drawn whether or not
/// their ride is out already; then another ride is built, and let go when it parks.
/// </summary>
internal sealed class CrewRides
    : EventListener,
        CharacterServiceModel.ICharCollectionModelChanged,
        GroupServiceModel.IGroupModelChanged,
        ProfileServiceModel.IProfileModelChanged
{
    // The distinct looks of the unlocked crew, and for each member the index of its look.
    private readonly List<Look> _looks = [];
    private readonly List<int> _lookOfMember = [];

    // For each look its kept ride, when it has been built, whether it waits here or is out.
    private readonly List<Ride?> _kept = [];
    private BikeLook _bikeLook;
    private bool _hasLooks;

    private CharCollectionModel? _chars;
    private GroupModel? _group;
    private ProfileModel? _profile;

    /// <summary>How many kept rides wait for a bike.</summary>
    public int WaitingCount => _kept.Count(ride => ride is { IsOut: false });

    public void OnCharCollectionModelChanged(CharCollectionModel chars) => Receive(ref _chars, chars);

    public void OnGroupModelChanged(GroupModel group) => Receive(ref _group, group);

    public void OnProfileModelChanged(ProfileModel profile) => Receive(ref _profile, profile);

    /// <summary>A ride for one of the crew, drawn uniformly among the unlocked, seated at the vehicle; none without a crew.</summary>
    public Ride? Take(Node vehicle)
    {
        if (!_hasLooks || _lookOfMember.Count == 0)
        {
            return null;
        }
        var look = _lookOfMember[Rng.Range(0, _lookOfMember.Count)];
        var ride = _kept[look];
        if (ride is null)
        {
            // Drawn before the warming came to it.
            ride = _kept[look] = Build(look, isKept: true);
        }
        else if (ride.IsOut || ride.Bike.IsDestroyed)
        {
            // A member may be seen on two bikes at once; the second rides on a ride of its own, let go when it parks.
            ride = Build(look, isKept: false);
        }
        ride.IsOut = true;
        ride.Bike.Node.SetParent(vehicle);
        ride.Bike.Node.SetActive(true);
        return ride;
    }

    /// <summary>Takes back the ride of a bike that has parked.</summary>
    public void Return(Ride ride)
    {
        ride.IsOut = false;
        if (!ride.IsKept || ride.Bike.IsDestroyed)
        {
            Release(ride);
            return;
        }
        // It stays under the parked vehicle until a bike takes it, since the tree is being switched off around it.
        ride.Bike.Node.SetActive(false);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        StartRoutine(Warm());
    }

    private IEnumerator<Wait> Warm()
    {
        // Not in the frame that enables it, which is the district's first and has enough to do.
        yield return Wait.Frame;
        while (true)
        {
            var missing = _hasLooks ? _kept.IndexOf(null) : -1;
            if (missing >= 0)
            {
                var ride = _kept[missing] = Build(missing, isKept: true);
                // Made ready now, so that the district holds in video memory from its first seconds what it will
                // hold once every look has ridden by.
                Stage.Current.Find<ICameraRenderer>()?.Prepare(ride.Bike.Node);
                ride.Bike.Node.SetActive(false);
            }
            yield return Wait.Frame;
        }
    }

    private Ride Build(int look, bool isKept)
    {
        var rider = CharacterManager.Create(_looks[look]);
        var bike = BikeManager.Create(Node, _bikeLook, false);
        bike.AssignCharacter(rider);
        bike.Node.LocalEuler = new(0, 180, 0);
        bike.EnableParticles(false);
        bike.SetBikeWheelRotationEnabled(true);
        bike.Node.WithoutShadows();
        return new(bike, rider, _looks[look], isKept);
    }

    private void Receive<T>(ref T? held, T delivered)
        where T : class
    {
        if (ReferenceEquals(held, delivered))
        {
            return;
        }
        held = delivered;
        if (_chars is not null && _group is not null && _profile is not null)
        {
            Refresh(_chars, _group, _profile);
        }
    }

    /// <summary>Takes in the crew's looks, keeping the rides that still show one of them, each under its look's new index.</summary>
    private void Refresh(CharCollectionModel chars, GroupModel group, ProfileModel profile)
    {
        var kept = _kept.ToList();
        var bikeLook = new BikeLook(profile.DefaultBike, group, profile, 0);
        var sameBikes = _hasLooks && bikeLook.Equals(_bikeLook);
        (_bikeLook, _hasLooks) = (bikeLook, true);
        _looks.Clear();
        _lookOfMember.Clear();
        _kept.Clear();
        foreach (var member in chars.AllAvailableChars)
        {
            if (!member.IsUnlocked)
            {
                continue;
            }
            var look = new Look(member, profile.Profile, group.Profile);
            var index = _looks.IndexOf(look);
            if (index < 0)
            {
                index = _looks.Count;
                _looks.Add(look);
                _kept.Add(null);
            }
            _lookOfMember.Add(index);
        }

        foreach (var ride in kept)
        {
            var index = ride is null || !sameBikes ? -1 : _looks.IndexOf(ride.Look);
            if (ride is null)
            {
                continue;
            }
            if (index >= 0 && _kept[index] is null)
            {
                _kept[index] = ride;
            }
            else if (ride.IsOut)
            {
                // It rides on, and goes when it parks.
                ride.IsKept = false;
            }
            else
            {
                Release(ride);
            }
        }
    }

    private static void Release(Ride ride)
    {
        if (ride.Bike.IsDestroyed)
        {
            return;
        }
        ride.Bike.UnassignCharacter();
        BikeManager.Release(ride.Bike);
        CharacterManager.Release(ride.Rider);
    }

    internal sealed class Ride(BikeController bike, CharController rider, Look look, bool isKept)
    {
        public BikeController Bike => bike;
        public CharController Rider => rider;
        public Look Look => look;

        /// <summary>Whether it waits for the next bike of its look when it parks, or is let go.</summary>
        public bool IsKept { get; set; } = isKept;

        public bool IsOut { get; set; }
    }
}

using Brask.Core.Services.Character;
using Brask.Core.Services.Group;
using Brask.Core.Services.Profile;
using Brask.Shared.Bikes;
using Brask.Shared.Character;

namespace Brask.Views.HomeDistrict.Traffic;

/// <summary>
/// The riders and bikes of the crew's bikes in traffic. A ride that has parked is kept, seated, under its vehicle and
/// goes out again with whichever crew bike next draws a member who looks the same, so that a look is built and its
/// patches sewn once: a fresh rider and bike every few seconds would leave the district's frames full of garbage. Rides
/// whose look is no longer the crew's are released when the models change.
/// </summary>
internal sealed class CrewRides
{
    /// <summary>
    /// Rides of one look that may wait at once. Two bikes of the same member meet now and then, and a second ride kept
    /// for every such meeting would have what the district holds creep up for as long as it is open; the second one is
    /// built for the meeting and let go when it parks.
    /// </summary>
    public const int ParkedPerLook = 1;

    private readonly List<Ride> _parked = [];

    // The distinct looks of the unlocked crew, and for each member the index of its look.
    private readonly List<Look> _looks = [];
    private readonly List<int> _lookOfMember = [];
    private BikeLook _bikeLook;
    private int _generation;
    private bool _stale = true;

    private CharCollectionModel? _chars;
    private GroupModel? _group;
    private ProfileModel? _profile;

    /// <summary>How many rides wait for a vehicle.</summary>
    public int ParkedCount => _parked.Count;

    // A changed model is taken in at once, in the frame of the message that changed it, when a crew bike is out to
    // hear of it; otherwise when the next one sets out.
    public CharCollectionModel? Chars
    {
        set => Receive(ref _chars, value);
    }

    public GroupModel? Group
    {
        set => Receive(ref _group, value);
    }

    public ProfileModel? Profile
    {
        set => Receive(ref _profile, value);
    }

    /// <summary>A ride for one of the crew, drawn uniformly among the unlocked, seated at the vehicle; none without a crew.</summary>
    public Ride? Take(Node vehicle)
    {
        if (_chars is null || _group is null || _profile is null)
        {
            return null;
        }
        if (_stale)
        {
            Refresh(_chars, _group, _profile);
        }
        if (_lookOfMember.Count == 0)
        {
            return null;
        }

        var look = _lookOfMember[Rng.Range(0, _lookOfMember.Count)];
        var found = -1;
        for (var index = _parked.Count - 1; index >= 0; index--)
        {
            var parked = _parked[index];
            if (parked.Bike.IsDestroyed)
            {
                // Its vehicle went with the district.
                _parked.RemoveAt(index);
                found -= found > index ? 1 : 0;
                continue;
            }
            if (parked.LookIndex == look && (found < 0 || parked.Bike.Node.Parent == vehicle))
            {
                found = index;
            }
        }
        if (found < 0)
        {
            return Build(vehicle, look);
        }

        var ride = _parked[found];
        _parked.RemoveAt(found);
        ride.Bike.Node.SetParent(vehicle);
        ride.Bike.Node.SetActive(true);
        return ride;
    }

    /// <summary>Puts a ride whose vehicle has parked away until a member who looks the same goes out again.</summary>
    public void Return(Ride ride)
    {
        ride.Bike.Node.SetActive(false);
        if ((ride.Generation != _generation && !Readopt(ride)) || ParkedOf(ride.LookIndex) >= ParkedPerLook)
        {
            Release(ride);
            return;
        }
        _parked.Add(ride);
    }

    private int ParkedOf(int look)
    {
        var count = 0;
        foreach (var parked in _parked)
        {
            count += parked.LookIndex == look ? 1 : 0;
        }
        return count;
    }

    private Ride Build(Node vehicle, int look)
    {
        var rider = CharacterManager.Create(_looks[look]);
        var bike = BikeManager.Create(vehicle, _bikeLook, false);
        bike.AssignCharacter(rider);
        bike.Node.LocalEuler = new(0, 180, 0);
        bike.EnableParticles(false);
        bike.SetBikeWheelRotationEnabled(true);
        bike.Node.WithoutShadows();
        return new(bike, rider, _looks[look], _bikeLook) { LookIndex = look, Generation = _generation };
    }

    private void Refresh(CharCollectionModel chars, GroupModel group, ProfileModel profile)
    {
        _stale = false;
        _generation++;
        _looks.Clear();
        _lookOfMember.Clear();
        foreach (var member in chars.AllAvailableChars.Where(member => member.IsUnlocked))
        {
            var look = new Look(member, profile.Profile, group.Profile);
            var index = _looks.IndexOf(look);
            if (index < 0)
            {
                index = _looks.Count;
                _looks.Add(look);
            }
            _lookOfMember.Add(index);
        }
        _bikeLook = new BikeLook(profile.DefaultBike, group, profile, 0);

        for (var index = _parked.Count - 1; index >= 0; index--)
        {
            if (!Readopt(_parked[index]))
            {
                Release(_parked[index]);
                _parked.RemoveAt(index);
            }
        }
    }

    /// <summary>Whether a ride still shows one of the crew, which it then stands for again.</summary>
    private bool Readopt(Ride ride)
    {
        var index = ride.Bike.IsDestroyed || !ride.BikeLook.Equals(_bikeLook) ? -1 : _looks.IndexOf(ride.Look);
        (ride.LookIndex, ride.Generation) = (index, _generation);
        return index >= 0;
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

    private void Receive<T>(ref T? held, T? delivered)
        where T : class
    {
        if (ReferenceEquals(held, delivered))
        {
            return;
        }
        held = delivered;
        _stale = true;
        if (_chars is not null && _group is not null && _profile is not null)
        {
            Refresh(_chars, _group, _profile);
        }
    }

    internal sealed record Ride(BikeController Bike, CharController Rider, Look Look, BikeLook BikeLook)
    {
        public int LookIndex { get; set; }
        public int Generation { get; set; }
    }
}

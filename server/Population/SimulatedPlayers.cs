using Brask.GameData.Profiles;

namespace Brask.Server.Population;

/// <summary>The world's other riders. They follow from the world's seed, so none of them is stored.</summary>
internal sealed class SimulatedPlayers(Realm realm) : Module(realm)
{
    public const int Count = 300;
    public const int Order = -10;

    // Keeps these ids apart from those that the realm draws from the same seed.
    private const int Salt = 0x5EED_B1CE;

    // Most riders are beginners, so a new player passes somebody after almost every fight.
    private const double ProgressCurve = 2;

    private const int OldestAccountDays = 700;

    private readonly Singleton<Wire.DateTime> _worldBegan = realm.Store.Singleton<Wire.DateTime>("population.began");
    private Dictionary<string, SimulatedPlayer>? _byId;

    /// <summary>From the weakest to the strongest.</summary>
    public IReadOnlyList<SimulatedPlayer> All => field ??= Draw(new Random(Realm.WorldSeed ^ Salt));

    public override int HookOrder => Order;

    public override void OnStarted()
    {
        if (_worldBegan.Value.UnixDateTime == 0)
            _worldBegan.Value = Now.ToWire();
    }

    /// <summary>When they started playing: the stronger, the earlier.</summary>
    public DateTime Joined(SimulatedPlayer player) =>
        _worldBegan.Value.ToSystem().AddDays(-1 - OldestAccountDays * player.Progress);

    public SimulatedPlayer? Find(string accountId) =>
        (_byId ??= All.ToDictionary(player => player.AccountId)).GetValueOrDefault(accountId);

    private static List<SimulatedPlayer> Draw(Random dice)
    {
        HashSet<string> names = [];
        List<SimulatedPlayer> players = [];
        while (players.Count < Count)
        {
            var gender = dice.Next(2) == 0 ? GameWire.Gender.Male : GameWire.Gender.Female;
            var name = RiderNames.Draw(gender, dice);
            if (!names.Add(name))
                continue;

            var id = new byte[16];
            dice.NextBytes(id);
            var progress = Math.Pow((players.Count + 1.0) / Count, ProgressCurve);
            players.Add(new SimulatedPlayer(new Guid(id).ToString(), name, gender, progress, dice.Next()));
        }
        return players;
    }
}

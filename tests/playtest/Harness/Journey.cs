namespace Brask.Playtest;

/// <summary>A way through the game. Every subclass that can be made without arguments is found and played by the tests.</summary>
public abstract class Journey(string name)
{
    public static IReadOnlyDictionary<string, Journey> All => field ??= FindAll();

    public string Name => name;

    public virtual StartState Start => StartState.New;

    /// <summary>Whether the journey is about the real socket, and so never runs on the played network.</summary>
    public virtual bool NeedsSocket => false;

    /// <summary>How long the server keeps a connection that has not logged in, when the journey cannot wait minutes.</summary>
    public virtual TimeSpan? LoginTimeLimit => null;

    /// <summary>
    /// What the journey's process lowers its limit on open descriptors to before the server starts, so that the bounds
    /// that the server takes from it are reached in seconds. Each journey has a process of its own.
    /// </summary>
    public virtual int? DescriptorLimit => null;

    /// <summary>
    /// How long the tests let the journey play, all its phases together, besides what the machine held it back.
    /// </summary>
    public virtual TimeSpan TimeLimit => TimeSpan.FromMinutes(5);

    /// <summary>The deep link that the game is started with.</summary>
    public virtual Uri? Link => null;

    /// <summary>One for each start of the game. Each runs in a process of its own, on the same profile.</summary>
    public virtual IReadOnlyList<Action<Player>> Phases => [Play];

    /// <summary>How far ahead of the real time the machine's clock is set for a phase's game, as far as its log sees.</summary>
    public virtual TimeSpan MachineClockAhead(int phase) => TimeSpan.Zero;

    /// <summary>Runs before each phase's game starts, with the profile's folder: to change what that start finds.</summary>
    public virtual void BeforePhase(int phase, string profile) { }

    /// <summary>Runs after the phases, with the profile's folder and no game in this process: to start the real one.</summary>
    public virtual void Afterwards(string profile) { }

    /// <summary>The journey's only phase, or its first.</summary>
    protected abstract void Play(Player player);

    private static SortedDictionary<string, Journey> FindAll()
    {
        var journeys = new SortedDictionary<string, Journey>(StringComparer.Ordinal);
        foreach (
            var type in typeof(Journey)
                .Assembly.GetTypes()
                .Where(type => !type.IsAbstract && type.GetConstructor([]) is not null)
        )
        {
            if (type.IsAssignableTo(typeof(Journey)) || type.IsAssignableTo(typeof(IEnumerable<Journey>)))
            {
                var found = Activator.CreateInstance(type)!;
                foreach (var journey in found as IEnumerable<Journey> ?? [(Journey)found])
                {
                    journeys.Add(journey.Name, journey);
                }
            }
        }
        return journeys;
    }
}

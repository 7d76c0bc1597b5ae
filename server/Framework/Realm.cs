using System.Reflection;

namespace Brask.Server.Framework;

/// <summary>One game world: the modules, and the state, time and chance that they share.</summary>
internal sealed class Realm
{
    public static readonly IReadOnlyList<Type> AllModuleTypes =
    [
        .. typeof(Module).Assembly.GetTypes().Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(Module))),
    ];

    private readonly Singleton<RealmState> _state;
    private readonly Dictionary<Type, Module> _modules;
    private readonly List<Action> _afterCommit = [];
    private readonly LogBudget _logBudget;
    private Random _random = new(0);

    public Realm(ServerOptions options, Store store)
    {
        Options = options;
        Store = store;
        _logBudget = new LogBudget(options.RealTime, (severity, text) => options.Log(severity, text));
        _state = store.Singleton<RealmState>("realm");
        Clock = new GameClock(options.Clock, store, _state);
        Channels = new Channels(store, Clock);
        Roster = new Roster(this);

        _modules = options.Modules.ToDictionary(type => type, Create);
        Modules =
        [
            .. _modules
                .Values.OrderBy(module => module.HookOrder)
                .ThenBy(module => module.GetType().Name, StringComparer.Ordinal),
        ];
        foreach (var module in Modules)
            module.Declare();

        Services = Modules.OfType<Service>().ToDictionary(service => service.Type);
        Models =
        [
            .. Services
                .Values.OrderBy(service => service.PushOrder)
                .ThenBy(service => service.Type)
                .SelectMany(service => service.Models),
        ];
        Publisher = new Publisher(this);
    }

    public ServerOptions Options { get; }

    public Store Store { get; }

    public GameClock Clock { get; }

    public Channels Channels { get; }

    public Roster Roster { get; }

    public Publisher Publisher { get; }

    public EventBus Events { get; } = new();

    public List<Session> Sessions { get; } = [];

    /// <summary>The open sessions of each account that has one.</summary>
    public SessionsByAccount Logins { get; } = new();

    /// <summary>In hook order.</summary>
    public IReadOnlyList<Module> Modules { get; }

    public IReadOnlyDictionary<GameWire.ServiceType, Service> Services { get; }

    /// <summary>In push order.</summary>
    public IReadOnlyList<ModelSource> Models { get; }

    /// <summary>Stays the same for the life of the saved game: for what is worked out afresh rather than stored.</summary>
    public int WorldSeed { get; private set; }

    public Random Random =>
        Store.Observer is null ? _random : throw new InvalidOperationException("A model must not depend on chance.");

    public T Get<T>()
        where T : Module => (T)_modules[typeof(T)];

    /// <summary>The session whose frame is being handled: what is logged meanwhile counts against its allowance.</summary>
    public Session? Speaker { get; set; }

    public void Log(Severity severity, string text)
    {
        if (Speaker is { } session)
            _logBudget.Log(session, severity, text);
        else
            Options.Log(severity, text);
    }

    /// <summary>Says at the end of the run what of other programs' lines was dropped since it was last said.</summary>
    public void CloseLog() => _logBudget.Close();

    /// <summary>Logs a line on a session's account, whichever one is being handled.</summary>
    public void Log(Session session, Severity severity, string text)
    {
        var speaker = Speaker;
        Speaker = session;
        try
        {
            Log(severity, text);
        }
        finally
        {
            Speaker = speaker;
        }
    }

    /// <summary>Puts off a change to something outside the store until the running transaction has been committed.</summary>
    public void AfterCommit(Action action) => _afterCommit.Add(action);

    public void Transact(Action work)
    {
        try
        {
            Store.Transact(Clock.Now, work);
            foreach (var action in _afterCommit)
                action();
        }
        finally
        {
            _afterCommit.Clear();
        }
    }

    public void Start()
    {
        Clock.Advance();
        Transact(() =>
        {
            var state = _state.Value;
            if (state.Runs == 0)
                state.Seed = Options.Seed;
            WorldSeed = state.Seed;

            // A host may pass the same seed every time, and ids must still not repeat.
            const int RunStride = 1_000_003;
            _random = new Random(unchecked(Options.Seed + state.Runs++ * RunStride));
            foreach (var module in Modules)
                module.OnStarted();
        });
        Tick();
    }

    /// <summary>Applies the rules that run on time, if any has passed.</summary>
    public void CatchUp()
    {
        if (Clock.Advance())
            Tick();
    }

    private void Tick()
    {
        try
        {
            Transact(() => Tick(Modules));
        }
        catch (Exception exception)
        {
            Log(Severity.Error, $"A tick failed: {exception}");
            TickApart();
        }
    }

    // One faulty rule must not stop time for all the others.
    private void TickApart()
    {
        foreach (var module in Modules)
        {
            try
            {
                Transact(() => Tick([module]));
            }
            catch (Exception exception)
            {
                Log(Severity.Error, $"{module.GetType().Name} has missed a tick: {exception.Message}");
            }
        }
    }

    private void Tick(IReadOnlyList<Module> modules)
    {
        foreach (var module in modules)
            module.OnTick();

        foreach (var accountId in Roster.AccountIds)
        {
            foreach (var module in modules)
                module.OnTick(accountId);
            foreach (var module in modules)
                module.OnSettle(accountId);
        }
    }

    // Unwrapped, so that a damaged document found by a module's constructor is reported as such.
    private Module Create(Type type) =>
        (Module)type.GetConstructors().Single().Invoke(BindingFlags.DoNotWrapExceptions, null, [this], null);
}

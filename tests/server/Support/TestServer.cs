using Brask.Server.Groups;
using Brask.Server.Scenarios;

namespace Brask.Server.Tests.Support;

/// <summary>The real server on a virtual clock. An error in its log fails the test at the call that caused it.</summary>
internal sealed class TestServer : IDisposable
{
    public static readonly DateTime Start = new(2027, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly ServerOptions _options;
    private readonly DirectoryInfo? _folder;
    private int _devices;

    /// <param name="onDisk">Keeps the game in a file, which <see cref="Restart"/> needs.</param>
    /// <param name="modules">The modules to run, in place of the whole game.</param>
    /// <param name="storePath">A saved game to carry on with, which is left in place afterwards.</param>
    /// <param name="ownDevice">The device id of the game whose own saved game this is.</param>
    public TestServer(
        int seed = 1,
        bool onDisk = false,
        IReadOnlyList<Type>? modules = null,
        string? storePath = null,
        DateTime? now = null,
        TimeProvider? realTime = null,
        string ownDevice = ""
    )
    {
        Now = now ?? Start;
        _folder = onDisk ? Directory.CreateTempSubdirectory("brask-") : null;
        _options = new ServerOptions
        {
            StorePath = _folder is null ? storePath : Path.Combine(_folder.FullName, "game.db"),
            Clock = () => Now,
            Seed = seed,
            Modules = modules ?? Realm.AllModuleTypes,
            RealTime = realTime ?? TimeProvider.System,
            OwnDevice = ownDevice,
            Log = (severity, text) =>
            {
                Logged.Add(text);
                if (severity == Severity.Error)
                    Errors.Add(text);
            },
        };
        Game = new GameServer(_options);
        FailOnErrors();
    }

    public GameServer Game { get; private set; }

    /// <summary>The machine's clock. Setting it does not tick.</summary>
    public DateTime Now { get; set; }

    public string StorePath => _options.StorePath ?? throw new InvalidOperationException("The game is not on disk.");

    public List<string> Errors { get; } = [];

    /// <summary>Every line that the server has logged.</summary>
    public List<string> Logged { get; } = [];

    public bool ExpectsErrors { get; set; }

    /// <summary>A connection from a new device that has not logged in or subscribed to anything.</summary>
    /// <param name="isOwn">Whether the host would know the connection for the game's own.</param>
    public TestClient Connect(bool isOwn = false) => new(this, $"device-{++_devices}", isOwn);

    /// <summary>A new account, subscribed to every model and to its inbox.</summary>
    public TestClient NewPlayer()
    {
        var client = Connect();
        client.Register();
        return client;
    }

    /// <summary>Moves the clock in one jump, and ticks once.</summary>
    /// <summary>
    /// Makes the player a veteran who presides over a club of his own, and returns its id; <paramref name="fill"/> may
    /// admit members to it before the clock moves on.
    /// </summary>
    public string FoundVeteranClub(
        TestClient player,
        Action<Realm, GroupDirectory, GroupWire.GroupProfile>? fill = null
    )
    {
        var groupId = Run(realm =>
        {
            realm.Get<Veterans>().Promote(player.AccountId);
            var directory = realm.Get<GroupDirectory>();
            directory.Dismiss(player.AccountId);
            var group = directory.Found(player.AccountId, "Test Riders", new GroupWire.GroupLogo(), realm.Clock.Now);
            fill?.Invoke(realm, directory, group);
            return group.GroupId;
        });
        Advance(TimeSpan.FromSeconds(1));
        return groupId;
    }

    public void Advance(TimeSpan span)
    {
        Now += span;
        Game.Tick();
        FailOnErrors();
    }

    /// <summary>Reads or arranges state: <c>server.Run(realm => realm.Get&lt;Wallets&gt;().Add(id, 100))</c>.</summary>
    public T Run<T>(Func<Realm, T> work)
    {
        var result = Game.Run(work);
        FailOnErrors();
        return result;
    }

    public void Run(Action<Realm> work)
    {
        Game.Run(work);
        FailOnErrors();
    }

    /// <summary>Stops the server and starts another on the same file. Clients have to reconnect.</summary>
    public void Restart(TimeSpan closedFor = default)
    {
        Game.Dispose();
        Now += closedFor;
        Game = new GameServer(_options with { StorePath = StorePath });
        FailOnErrors();
    }

    public void FailOnErrors()
    {
        if (Errors.Count > 0 && !ExpectsErrors)
            Assert.Fail(string.Join('\n', Errors));
    }

    public void Dispose()
    {
        Game.Dispose();
        _folder?.Delete(recursive: true);
    }
}

using Brask.Core.System;
using Brask.Desktop;
using Brask.Server;
using Brask.Server.Auth;
using Brask.Server.Hosting;
using Brask.Server.Scenarios;

namespace Brask.Playtest;

/// <summary>A journey's server, behind the played network or the real one. It can be stopped and started again.</summary>
public sealed class PlayedServer : IDisposable
{
    private readonly ProfileFolder _profile;
    private readonly ServerOptions _options;
    private readonly MemoryNetwork? _network;
    private InMemoryServer? _inMemory;
    private OwnServer? _real;
    private int _port;

    internal PlayedServer(ProfileFolder profile, ServerOptions options, bool overRealSocket)
    {
        (_profile, _options) = (profile, options);
        _network = overRealSocket ? null : new MemoryNetwork();
        Start();
        Host.Network =
            _network
            ?? (INetwork)
                new SystemNetwork(
                    _real!.Certificate,
                    new InProcessServer(_real.Server.SocketAddress, Dial),
                    _real.Server.Started
                );
        Stage.Current.Provide(_real?.Endpoints ?? Endpoints.Current);
    }

    public GameServer Game =>
        _inMemory?.Game ?? _real?.Server.Game ?? throw new JourneyFailure("The server is stopped.");

    internal ServerOptions Options => _options;

    /// <summary>The real socket's connections, against their bounds.</summary>
    internal ConnectionGate Connections =>
        _real?.Server.Connections ?? throw new JourneyFailure("This journey needs the real socket.");

    internal string CertificateFile => _profile.Certificate;

    /// <summary>The played network, for a journey that tampers with it.</summary>
    public MemoryNetwork Network => _network ?? throw new JourneyFailure("This journey needs the played network.");

    /// <summary>Stands on the played network from now on, across restarts.</summary>
    public PlayedLine? Line
    {
        get;
        set
        {
            field = value;
            _inMemory?.Line = value;
        }
    }

    public InMemoryServer InMemory =>
        _inMemory ?? throw new JourneyFailure("The played network's server is not running.");

    /// <summary>Starts on the same saved game and port as before.</summary>
    public void Start()
    {
        if (_network is not null)
        {
            _inMemory = new InMemoryServer(_options, _network) { Line = Line };
            return;
        }
        _real = new OwnServer(_profile, _options, _port);
        _port = _real.Server.SocketAddress.Port;
    }

    /// <summary>The game's own connection to whichever server runs now, as the game makes it; refused while stopped.</summary>
    private Stream Dial() => (_real ?? throw new IOException("The server is stopped.")).Server.ConnectInProcess();

    public void Stop()
    {
        _inMemory?.Dispose();
        _real?.Dispose();
        (_inMemory, _real) = (null, null);
    }

    public void Dispose() => Stop();

    /// <summary>The client has no token for this account, and finds it as it would a lost one: by its device.</summary>
    internal void AddVeteran() => AddVeteran(Host.Device.UniqueId);

    /// <summary>Registers another device's account and takes it past the tutorial. Answers with its login token.</summary>
    internal string AddVeteran(string deviceId)
    {
        using var session = Game.Connect();
        return Game.Run(realm =>
        {
            var known = realm.Roster.AccountIds.ToHashSet();
            var token = realm.Get<Accounts>().Register(session, new Wire.Device { Udid = deviceId }, locale: null);
            realm.Get<Veterans>().Promote(realm.Roster.AccountIds.Single(account => !known.Contains(account)));
            return token;
        });
    }
}

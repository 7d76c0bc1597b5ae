using System.Diagnostics;
using System.Globalization;
using Brask.Content;
using Brask.Core.ViewManagement;
using Brask.Desktop;
using Brask.Server;

namespace Brask.Playtest;

/// <summary>One run of the whole game, client and server, on a virtual clock that goes on from the profile's last run.</summary>
internal sealed class PlayedGame : IDisposable
{
    private const int Seed = 1;
    private const float FrameSeconds = 1f / 30;

    private readonly LogFile _log;
    private readonly bool _keepsRealTime;
    private readonly Stopwatch _sinceStep = Stopwatch.StartNew();
    private FramePacer? _pacer;

    /// <param name="clockAhead">How far ahead of the real time the machine's clock is, for the run's log.</param>
    public PlayedGame(Journey journey, PlayOptions options, string profileFolder, TimeSpan clockAhead = default)
    {
        Options = options;
        if (journey.DescriptorLimit is { } descriptors)
        {
            DescriptorTable.Lower(descriptors);
        }
        Profile = new ProfileFolder(profileFolder);
        Profile.RecordCompiles();
        _log = new LogFile(Profile.Logs, clockAhead == TimeSpan.Zero ? null : new ClockAhead(clockAhead));
        _keepsRealTime = options.Socket || journey.NeedsSocket;
        var isFirstRun = !File.Exists(ClockFile);
        Clock = isFirstRun
            ? new VirtualClock()
            : new VirtualClock(DateTimeOffset.Parse(File.ReadAllText(ClockFile), CultureInfo.InvariantCulture));
        Stage = new Stage(Clock, Seed);
        if (options.Window)
        {
            LoadingScreen.PaintAhead();
        }
        Watchdog = new Watchdog();
        Screen.Resize(options.Width, options.Height);

        // The server first: its store opens on another thread while the window opens and the client starts.
        var clientFolder = Profile.ClientFolder(server: null);
        Host.Secrets = ProtectedStore.OpenKeyFile(clientFolder);
        // The made-up device, but with the profile's own id, as the game has it.
        Host.Device = new DeviceInfo { UniqueId = DeviceInfo.ProfileId(Profile.Root) };
        Host.Browser = page =>
        {
            OpenedPages.Add(page);
            return HasBrowser;
        };
        var serverOptions = new ServerOptions
        {
            StorePath = Profile.SavedGame,
            OwnDevice = Host.Device.UniqueId,
            Seed = Seed,
            Clock = () => Clock.GetUtcNow().UtcDateTime,
            Bundles = OwnServer.Bundles(
                GameContent.Declare(Stage),
                Path.Combine(AppContext.BaseDirectory, "content.zip")
            ),
            // Into the run's log as well, as in the game, so that a journey can see what it holds.
            Log = (severity, text) =>
            {
                Watchdog.OnServerLog(severity, text);
                _log.WriteServerLine(severity, text);
            },
        };
        if (journey.LoginTimeLimit is { } limit)
        {
            serverOptions = serverOptions with { LoginTimeLimit = limit };
        }
        Server = Stage.Provide(new PlayedServer(Profile, serverOptions, _keepsRealTime));
        Window = options.Window
            ? GameWindow.Open(Stage, $"Brask playtest: {journey.Name}", options.Width, options.Height)
            : null;
        Launcher.StartClient(Stage, clientFolder, journey.Link);
        if (isFirstRun && journey.Start == StartState.Veteran)
        {
            Server.AddVeteran();
        }
    }

    public PlayOptions Options { get; }

    /// <summary>The file that this run logs to.</summary>
    public string LogPath => _log.Path;
    public ProfileFolder Profile { get; }
    public VirtualClock Clock { get; }
    public Stage Stage { get; }
    public Watchdog Watchdog { get; }
    public GameWindow? Window { get; }
    public PlayedServer Server { get; }
    public List<Uri> OpenedPages { get; } = [];

    /// <summary>Whether the device shows the pages it is asked to, as most have a browser that does.</summary>
    public bool HasBrowser { get; set; } = true;

    private string ClockFile => Path.Combine(Profile.Root, "clock");

    public void Step()
    {
        // Started at the first frame, which would otherwise be given the whole start-up.
        _pacer ??= Options.Paced ? new FramePacer() : null;
        var seconds = _pacer?.Next() ?? FrameSeconds;
        if (Window is not null && Options.ShotsFolder is null && !Options.DrawsOnlyShots)
        {
            Window.Step(seconds);
        }
        else
        {
            // A run that takes pictures draws only those, which is many times faster on a software driver.
            Stage.Step(seconds);
        }
        Watchdog.Check();
        if (_pacer is not null)
        {
            _pacer.WaitForNext(Stage.TargetFrameRate);
        }
        else if (_keepsRealTime)
        {
            // A frame that took its time to draw has used up some of the wait already.
            var rest = TimeSpan.FromSeconds(FrameSeconds) - _sinceStep.Elapsed;
            if (rest > TimeSpan.Zero)
            {
                Thread.Sleep(rest);
            }
            _sinceStep.Restart();
        }
    }

    /// <summary>Between two frames, as the desktop learns of a resize at the start of one.</summary>
    public void Resize(int width, int height)
    {
        if (Window is not null)
        {
            Window.Resize(width, height);
        }
        else
        {
            Screen.Resize(width, height);
        }
    }

    public void Dispose()
    {
        Stage.SetPaused(true);
        Stage.Quit();
        File.WriteAllText(ClockFile, Clock.GetUtcNow().ToString("O"));
        Stage.Dispose();
        _log.Dispose();
        Profile.Dispose();
    }
}

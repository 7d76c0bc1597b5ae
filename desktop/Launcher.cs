using Brask.Content;
using Brask.Core.System;
using Brask.Core.ViewManagement;
using Brask.Desktop.Sdks;
using Brask.Server;

namespace Brask.Desktop;

/// <summary>Wires the window, the profile, the server and the client together, and plays until the game quits.</summary>
internal static class Launcher
{
    public static void Play(LaunchOptions options)
    {
        if (options is { Server: null, Content: not null })
        {
            throw new LaunchException("--content goes with --server.");
        }
        using var signals = new QuitSignals();
        using var profile = new ProfileFolder(options.DataFolder);
        if (options.Server is null)
        {
            // Before anything is written to the profile, so that a damaged save is left as it was found.
            InspectSavedGame(profile.SavedGame);
        }
        // Not before: the list of compiled methods is written as the process ends, even by a start refused above.
        profile.RecordCompiles();
        using var log = profile.OpenLog();
        using var stage = new Stage(TimeProvider.System, Random.Shared.Next());
        // While the content is declared and the window opens, so that the first frame only sends them.
        LoadingScreen.PaintAhead();
        var content = GameContent.Declare(stage);

        var clientFolder = profile.ClientFolder(options.Server);
        Host.Device = profile.DetectDevice();
        Host.Secrets = profile.Writing(() => OpenSecrets(clientFolder));
        Host.Browser = SystemBrowser.Open;
        if (SdlSoundOutput.TryOpen(out var noSound) is { } speakers)
        {
            SoundMixer.Current.Connect(speakers);
        }
        else
        {
            // Said once, in the terminal and in the log, in place of the sound library's own lines.
            var why = noSound is { Length: > 0 } ? $" ({noSound})" : "";
            var text = $"Brask plays without sound: no sound device could be opened{why}.";
            Console.Error.WriteLine(text);
            EngineLog.Info(text);
        }

        if (options.Server is { } server)
        {
            Host.Network = new SystemNetwork();
            stage.Provide(RemoteEndpoints(server, options.Content));
        }
        else
        {
            var serverOptions = new ServerOptions
            {
                StorePath = profile.SavedGame,
                OwnDevice = Host.Device.UniqueId,
                Bundles = OwnServer.Bundles(content, profile.PackedContent),
                Log = log.WriteServerLine,
            };
            var own = stage.Provide(new OwnServer(profile, serverOptions));
            own.QuitIfFailed(stage);
            Host.Network = new SystemNetwork(own.Certificate, own.InProcess, own.Server.Started);
            stage.Provide(own.Endpoints);
        }

        // After the server, whose saved game opens meanwhile on another thread.
        var window = OpenWindow(stage);
        signals.Quit = () => stage.Post(window.Close);
        StartClient(stage, clientFolder, options.Link);
        window.Run();
        // The quit is under way: a signal now only sets it a deadline.
        signals.Quit = () => { };
        stage.Find<OwnServer>()?.ThrowIfFailed();
    }

    /// <summary>Starts the client on a stage that has its device, secrets, network, endpoints and content.</summary>
    public static void StartClient(Stage stage, string clientFolder, Uri? link)
    {
        Host.Settings = KeyValueStore.Open(Path.Combine(clientFolder, "settings"));
        Host.Bundles = new BundleCache(Path.Combine(clientFolder, "bundles"));
        DesktopSdks.Provide(stage, link);
        ClientScenes.Start(stage.Scenes);
    }

    private static GameWindow OpenWindow(Stage stage)
    {
        try
        {
            return GameWindow.Open(stage, "Brask");
        }
        catch (DisplayException failure)
        {
            throw new LaunchException(failure.Message, failure);
        }
    }

    private static void InspectSavedGame(string path)
    {
        try
        {
            GameServer.Inspect(path);
        }
        catch (StoreException failure)
        {
            throw new LaunchException(failure.Message, failure);
        }
    }

    private static ProtectedStore OpenSecrets(string clientFolder)
    {
        try
        {
            // Read now: going on with a locked store would look like a first start, and lose the login.
            var secrets = ProtectedStore.Open(clientFolder);
            secrets.Get(Core.Services.Auth.DeviceIdentifier.DataStoreKey);
            return secrets;
        }
        catch (ProtectedStoreLockedException failure)
        {
            throw new LaunchException(failure.Message, failure);
        }
    }

    private static Endpoints RemoteEndpoints(Uri server, Uri? content)
    {
        var web = content ?? new UriBuilder(server) { Scheme = Uri.UriSchemeHttps }.Uri;
        return new Endpoints(server, web, new Uri(web, "/store"), new Uri(web, "/support"));
    }
}

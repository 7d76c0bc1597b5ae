using System.Globalization;
using Brask.Core.Services.Gateway;

namespace Brask.Core.System;

/// <summary>Drives the client's timer and action queue, and owns the input lock and the server's time.</summary>
public sealed class App : Component
{
    private const int TargetFrameRate = 60;

    private static App? _instance;

    private readonly Queue<Action> _queuedActions = [];
    private int _disableInputCounter;

    /// <summary>Raised when the application is paused, and again when it quits: the time to store things.</summary>
    public static event Action? OnPause;

    /// <summary>The timer behind every delay, time-out and back-off.</summary>
    public static PromiseTimer PromiseTimer => Stage.Current.Get<PromiseTimer>();

    public static DateTime ServerNow => Time.UtcNow + TimeSyncer.ServerTimeDiff;

    public static bool IsInputEnabled => Instance._disableInputCounter < 1;

    /// <summary>The application's version a.b.c as the one number that the server knows.</summary>
    public static int Version { get; } = VersionNumber(typeof(App).Assembly.GetName().Version!.ToString(3));

    public static string GooglePlayUrl => Endpoints.Current.StorePage.AbsoluteUri;

    public static string HelpDeskUrl => Endpoints.Current.SupportPage.AbsoluteUri;

    private static App Instance => _instance ?? throw new InvalidOperationException("The app has not been created.");

    public static Wire.Platform GetPlatform() => Wire.Platform.AndroidGoogle;

    /// <summary>Takes one lock on the player's input (false) or releases one (true).</summary>
    public static void SetInputActive(bool active)
    {
        if (active && IsInputEnabled)
        {
            throw new InvalidOperationException("Input has been activated more often than deactivated!");
        }
        Instance._disableInputCounter += active ? -1 : 1;
        PointerRouter.Current.Enabled = IsInputEnabled;
    }

    /// <summary>Hands work to the main thread. Any thread may call this.</summary>
    public static void InvokeLater(Action action)
    {
        var queue = Instance._queuedActions;
        lock (queue)
        {
            queue.Enqueue(action);
        }
    }

    public static void Quit() => Stage.Current.Quit();

    public static void QuitToStore()
    {
        Host.OpenAddress(GooglePlayUrl);
        Quit();
    }

    internal static int VersionNumber(string version)
    {
        var numbers = Array.ConvertAll(version.Split('.'), part => int.Parse(part, CultureInfo.InvariantCulture));
        return numbers[0] * 1_000_000 + numbers[1] * 10_000 + numbers[2] * 100;
    }

    protected override void OnCreated()
    {
        if (_instance is not null)
        {
            throw new InvalidOperationException($"There must never be more than one App, but found {Node.Path}");
        }
        _instance = this;
        Stage.Current.TargetFrameRate = TargetFrameRate;
        Stage.Current.Quitting += () => OnPause?.Invoke();
        Stage.Current.PauseChanged += paused =>
        {
            if (paused)
            {
                OnPause?.Invoke();
            }
        };
    }

    protected override void OnUpdate()
    {
        PromiseTimer.Update(Time.Delta);
        lock (_queuedActions)
        {
            while (_queuedActions.TryDequeue(out var action))
            {
                try
                {
                    action();
                }
                catch (Exception exception)
                {
                    Log.Exception("queued action failed", exception);
                }
            }
        }
    }

    protected override void OnDestroyed()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }
}

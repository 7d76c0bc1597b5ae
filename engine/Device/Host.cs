namespace Brask.Engine;

/// <summary>
/// What the machine offers to the game on the current stage. The executable fills these seams at start-up; a seam left
/// empty gets a stand-in that touches nothing outside the process, which is what most tests want.
/// </summary>
public static class Host
{
    private const float SaveIntervalSeconds = 1;

    public static DeviceInfo Device
    {
        get => Stage.Current.Get<DeviceInfo>();
        set => Stage.Current.Provide(value);
    }

    /// <summary>A store that is set here is saved a moment after each change, on pause, and when the stage ends.</summary>
    public static KeyValueStore Settings
    {
        get => Stage.Current.Get<KeyValueStore>();
        set => KeepSaved(Stage.Current, Stage.Current.Provide(value));
    }

    public static ProtectedStore Secrets
    {
        get => Stage.Current.Get<ProtectedStore>();
        set => Stage.Current.Provide(value);
    }

    public static INetwork Network
    {
        get => Stage.Current.Find<INetwork>() ?? Stage.Current.Provide<INetwork>(new MemoryNetwork());
        set => Stage.Current.Provide(value);
    }

    /// <summary>Has no stand-in: whoever loads bundles needs a folder for them.</summary>
    public static BundleCache Bundles
    {
        get => Stage.Current.Require<BundleCache>();
        set => Stage.Current.Provide(value);
    }

    /// <summary>From 0, for the weakest devices, to 2.</summary>
    public static int QualityLevel
    {
        get => Stage.Current.Get<Preferences>().QualityLevel;
        set => Stage.Current.Get<Preferences>().QualityLevel = value;
    }

    /// <summary>What shows a web address, such as <see cref="SystemBrowser.Open"/>, and says whether it could.</summary>
    public static Func<Uri, bool>? Browser
    {
        get => Stage.Current.Get<Preferences>().Browser;
        set => Stage.Current.Get<Preferences>().Browser = value;
    }

    /// <summary>
    /// Shows a web page. Addresses come from servers and from links in texts, and the system would run a program for
    /// many other kinds, so all but http and https are refused with a warning.
    /// </summary>
    /// <returns>Whether a browser took the page: false for an address that is refused, and for a device that has none.</returns>
    public static bool OpenAddress(string address)
    {
        if (!IsWebAddress(address, out var page))
        {
            EngineLog.Warning($"Not a web address, so not opened: {address}");
            return false;
        }
        return Browser?.Invoke(page) ?? false;
    }

    public static bool IsWebAddress(string address) => IsWebAddress(address, out _);

    private static bool IsWebAddress(string address, out Uri page) =>
        Uri.TryCreate(address, UriKind.Absolute, out page!) && page.Scheme is "http" or "https";

    private static void KeepSaved(Stage stage, KeyValueStore store)
    {
        var nextSave = 0.0;
        stage.PauseChanged += _ => store.Save();
        stage.On(
            FramePhase.Destruction,
            () =>
            {
                if (stage.Clock.UnscaledElapsed >= nextSave)
                {
                    nextSave = stage.Clock.UnscaledElapsed + SaveIntervalSeconds;
                    store.SaveInBackground();
                }
            }
        );
    }

    private sealed class Preferences
    {
        public int QualityLevel { get; set; } = 2;
        public Func<Uri, bool>? Browser { get; set; }
    }
}

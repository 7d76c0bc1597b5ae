namespace Brask.Core.Helpers;

/// <summary>The other platform's counterpart of <see cref="GooglePlayHelper"/>. Here nobody is ever signed in to it.</summary>
public static class GameCenterHelper
{
    private const string OnlyOnIos = "only on iOS";

    public static bool IsLoggedIn => false;
    public static string PlayerId => OnlyOnIos;
    public static string PlayerName => OnlyOnIos;

    public static Promise Init() => Promise.Resolved();

    public static Promise<bool> ServerLogin() => Unavailable<bool>();

    public static Promise ServerRegister() => Unavailable<bool>();

    public static Promise ServerAddCredentials() => Unavailable<bool>();

    internal static Promise<T> Unavailable<T>() => Promise.Rejected<T>(new PlatformNotSupportedException(OnlyOnIos));
}

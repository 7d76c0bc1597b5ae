using static SDL.SDL3;

namespace Brask.Engine;

/// <summary>The system's own box with a message and an OK button, for when the game cannot show anything itself.</summary>
public static unsafe class MessageBox
{
    /// <summary>Waits until the player has closed the box. Answers false where there is no display to show it on.</summary>
    public static bool ShowError(string title, string message)
    {
        if (!HasDisplay)
        {
            return false;
        }
        return SDL_ShowSimpleMessageBox(SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, null);
    }

    /// <summary>Whether a desktop is there. On Linux without one, SDL would only fail after trying each way it knows.</summary>
    public static bool HasDisplay =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}

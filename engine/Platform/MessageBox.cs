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
        // Elsewhere the system's box wraps the message itself; on Linux it shows each line whole, as wide as it is.
        var shown = OperatingSystem.IsLinux() ? Wrap(message, LineLength) : message;
        return SDL_ShowSimpleMessageBox(SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, shown, null);
    }

    /// <summary>Characters in a line of the box, which then fits a screen 1024 pixels wide.</summary>
    public const int LineLength = 80;

    /// <summary>
    /// Breaks the message at spaces into lines of at most so many characters. A longer word, such as a deep path, is
    /// broken after its last folder's slash that fits, or else where the line is full: the box would be wider than the
    /// screen, and its ends unreadable.
    /// </summary>
    public static string Wrap(string message, int length)
    {
        var lines = new List<string>();
        foreach (var paragraph in message.ReplaceLineEndings("\n").Split('\n'))
        {
            var line = new System.Text.StringBuilder();
            foreach (var whole in paragraph.Split(' '))
            {
                var word = whole.AsSpan();
                if (line.Length > 0 && line.Length + 1 + word.Length > length)
                {
                    lines.Add(line.ToString());
                    line.Clear();
                }
                while (word.Length > length)
                {
                    var cut = word[..length].LastIndexOfAny('/', '\\') + 1;
                    if (cut == 0)
                        cut = length > 1 && char.IsHighSurrogate(word[length - 1]) ? length - 1 : length;
                    lines.Add(word[..cut].ToString());
                    word = word[cut..];
                }
                line.Append(line.Length > 0 ? " " : "").Append(word);
            }
            lines.Add(line.ToString());
        }
        return string.Join('\n', lines);
    }

    /// <summary>Whether a desktop is there. On Linux without one, SDL would only fail after trying each way it knows.</summary>
    public static bool HasDisplay =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}

namespace Brask.Engine;

/// <summary>The system's clipboard while a window is open, and one of the process's own otherwise.</summary>
public static class Clipboard
{
    private static string _localText = "";

    internal static IClipboard? Shared { get; set; }

    public static string Text
    {
        get => Shared?.Text ?? _localText;
        set
        {
            _localText = value;
            Shared?.Text = value;
        }
    }
}

namespace Brask.Engine;

/// <summary>The modifier keys held during a key press.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,

    /// <summary>The shortcut key: Control, or Command on a Mac.</summary>
    Control = 2,
}

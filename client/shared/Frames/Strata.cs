namespace Brask.Shared.Frames;

/// <summary>Lifts a card out of the drawing order of its screen.</summary>
public enum Strata
{
    Off = 0,
    Default = 1,
    Background = 4,
    Low = 8,
    Medium = 12,
    High = 16,
    Foreground = 20,
}

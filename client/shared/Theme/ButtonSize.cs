namespace Brask.Shared;

/// <summary>The measures of a button with a caption.</summary>
public sealed record ButtonSize(float Height, float MinWidth, float FontSize, float IconSize, float Padding)
{
    /// <summary>For list rows and crowded panels.</summary>
    public static ButtonSize Small { get; } = new(64, 144, 30, 36, Spacing.Medium);

    public static ButtonSize Medium { get; } = new(96, 272, 42, 52, Spacing.ExtraLarge);

    /// <summary>For the one main action of a screen.</summary>
    public static ButtonSize Large { get; } = new(136, 320, 56, 76, Spacing.ExtraLarge);
}

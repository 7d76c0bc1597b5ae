namespace Brask.Shared;

/// <summary>Gaps and paddings, in design units.</summary>
public static class Spacing
{
    public const float Tiny = 4;
    public const float Small = 8;
    public const float Medium = 16;
    public const float Large = 24;
    public const float ExtraLarge = 32;
    public const float Huge = 48;

    /// <summary>Between the edge of the window and anything on a screen.</summary>
    public const float Margin = 24;
}

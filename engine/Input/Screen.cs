namespace Brask.Engine;

/// <summary>The surface the game is drawn on, in real pixels.</summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>The shape of the window that the game opens in, which scenes are dressed for.</summary>
    public const float DefaultAspect = (float)DefaultWidth / DefaultHeight;

    public static int Width { get; private set; } = DefaultWidth;
    public static int Height { get; private set; } = DefaultHeight;
    public static Vector2 Size => new(Width, Height);
    public static float Aspect => (float)Width / Height;

    /// <summary>Pixels per inch, or 0 when that is unknown.</summary>
    public static float Dpi { get; set; }

    /// <summary>Called by the window when its size changes, and by tests that have none.</summary>
    public static void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    internal static void Reset()
    {
        Dpi = 0;
        Resize(DefaultWidth, DefaultHeight);
    }
}

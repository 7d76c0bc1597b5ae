namespace Brask.Art;

/// <summary>The painted pictures of the game.</summary>
public static class KeyArt
{
    // TODO: paint the desert.
    public static Sprite Night { get; } = Sprite.Painted(16, 9, painter => painter.Clear(Color.Hex(0x10232f)));
}

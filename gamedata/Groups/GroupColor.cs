namespace Brask.GameData.Groups;

/// <param name="Rgb">As 0xRRGGBB.</param>
public sealed record GroupColor(GroupWire.GroupLogo.Types.ColorType Type, string Name, int Rgb)
{
    public int Id => (int)Type;

    /// <summary>As the eye sees it, from 0 to 255.</summary>
    public double Brightness => 0.3 * (Rgb >> 16) + 0.59 * (Rgb >> 8 & 0xFF) + 0.11 * (Rgb & 0xFF);
}

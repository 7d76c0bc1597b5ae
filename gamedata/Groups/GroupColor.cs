namespace Brask.GameData.Groups;

/// <param name="Rgb">As 0xRRGGBB.</param>
public sealed record GroupColor(GroupWire.GroupLogo.Types.ColorType Type, string Name, int Rgb)
{
    public int Id => (int)Type;
}

namespace Brask.GameData.Appearances;

/// <summary>The textures of hair and beards.</summary>
public enum Dye
{
    Black = 1,
    Brown = 2,
    Blond = 3,
    Red = 4,
    Grey = 5,
}

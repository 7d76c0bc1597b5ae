namespace Brask.GameData.Appearances;

/// <summary>The textures of heads and bodies.</summary>
public enum Skin
{
    Average = 1,
    Light = 2,
    Medium = 3,
    Dark = 4,
}

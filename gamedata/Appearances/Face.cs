namespace Brask.GameData.Appearances;

/// <summary>The meshes of the head slot.</summary>
public enum Face
{
    Oval = 0,
    Square = 1,
    Gaunt = 2,
    Round = 3,
}

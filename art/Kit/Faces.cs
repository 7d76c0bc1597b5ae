namespace Brask.Art.Kit;

/// <summary>The faces of a box. The front is the one that a camera looking along +z sees.</summary>
[Flags]
public enum Faces
{
    None = 0,
    Left = 1,
    Right = 2,
    Bottom = 4,
    Top = 8,
    Front = 16,
    Back = 32,
}

namespace Brask.GameData.Appearances;

/// <summary>The meshes of the body slot, which differ in scale and fatness only.</summary>
public enum Build
{
    Regular = 0,
    Lean = 1,
    Towering = 2,
    Heavy = 3,
}

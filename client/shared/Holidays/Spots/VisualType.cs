namespace Brask.Shared.Holidays.Spots;

/// <summary>Whether a spot lies in the interface or in a scene.</summary>
public enum VisualType
{
    Visual2D = 0,
    Visual3D = 1,
}

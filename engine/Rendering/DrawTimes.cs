namespace Brask.Engine;

/// <summary>How long a measured frame took to draw: its 3D views, and everything else, the interface above all.</summary>
public readonly record struct DrawTimes(double WorldMilliseconds, double InterfaceMilliseconds);

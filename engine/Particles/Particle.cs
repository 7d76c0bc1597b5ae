namespace Brask.Engine;

/// <summary>One living particle: a quad that faces the viewer. Its lengths are in its emitter's space.</summary>
public struct Particle
{
    public Vector3 Position { get; internal set; }
    public Vector3 Velocity { get; internal set; }

    /// <summary>Width and height as they are to be drawn.</summary>
    public Vector2 Size { get; internal set; }

    /// <summary>Degrees counter-clockwise; not used while the emitter lays its particles along their velocity.</summary>
    public float Rotation { get; internal set; }

    /// <summary>Multiplies the emitter's texture.</summary>
    public Color Color { get; internal set; }

    internal float Age { get; set; }
    internal float Lifetime { get; set; }
    internal float StartSize { get; set; }
    internal Color StartColor { get; set; }
    internal float Spin { get; set; }

    /// <summary>From 0 to 1: keeps the particles of one emitter from swaying in step.</summary>
    internal float Phase { get; set; }
}

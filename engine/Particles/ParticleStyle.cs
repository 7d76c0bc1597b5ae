namespace Brask.Engine;

/// <summary>What the particles of an emitter look like and how they move. Vary a preset's with <c>with</c>.</summary>
public sealed record ParticleStyle
{
    /// <summary>Null draws plain rectangles.</summary>
    public Texture? Texture { get; init; }

    /// <summary>Adds light to what lies behind instead of covering it.</summary>
    public bool IsAdditive { get; init; }

    public EmitterShape Shape { get; init; } = EmitterShape.Ball();

    /// <summary>Moves the shape away from the node's origin.</summary>
    public Vector3 Offset { get; init; }

    public Spread Lifetime { get; init; } = 1;
    public Spread Speed { get; init; }

    /// <summary>The height of a new particle.</summary>
    public Spread Size { get; init; } = 0.2f;

    /// <summary>Width over height.</summary>
    public float Aspect { get; init; } = 1;

    /// <summary>Multiplies the size, over a life from 0 to 1.</summary>
    public Curve? SizeOverLifetime { get; init; }

    public Spread Rotation { get; init; }

    /// <summary>Degrees per second.</summary>
    public Spread Spin { get; init; }

    /// <summary>Each particle takes one of these colours, on top of the emitter's start colour.</summary>
    public IReadOnlyList<Color> Palette { get; init; } = [Color.White];

    /// <summary>How quickly the air brakes a particle, per second.</summary>
    public float Drag { get; init; }

    /// <summary>The speed of the eddies that push particles off their course.</summary>
    public float Turbulence { get; init; }

    /// <summary>Turns per second about the particle's height, like a falling scrap of paper.</summary>
    public float Flutter { get; init; }

    /// <summary>Above 0, a particle's height lies along its velocity and grows by the way it covers in these seconds.</summary>
    public float Streak { get; init; }
}

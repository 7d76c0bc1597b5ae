namespace Brask.Engine;

/// <summary>
/// The light of a scene: one sun, the sky above and the ground below, a rim, and the haze of distance. Light colours
/// are linear and may exceed 1. Directions are in the world's axes; heights and areas are relative to the node.
/// </summary>
public sealed class Lighting : Component
{
    /// <summary>Points at the sun.</summary>
    public Vector3 SunDirection { get; set; } = new(-0.4f, 0.7f, -0.6f);

    /// <summary>Turns the sun with the camera, as if that looked along +z: for portraits and previews.</summary>
    public bool FollowsCamera { get; set; }

    public Vector3 SunLight { get; set; } = new(0.7f);
    public Vector3 SkyLight { get; set; } = new(0.5f);
    public Vector3 GroundLight { get; set; } = new(0.25f);

    /// <summary>Lights upright faces that are seen at a glancing angle.</summary>
    public Vector3 RimLight { get; set; }

    /// <summary>The share of its light that a wall loses at the ground.</summary>
    public float GroundShade { get; set; }

    public float GroundShadeHeight { get; set; } = 1.5f;

    public Color ZenithColor { get; set; } = Color.Black;

    /// <summary>The sky's colour at the horizon, and the haze's.</summary>
    public Color HorizonColor { get; set; } = Color.Black;

    /// <summary>The distances from the camera between which things fade into the horizon's colour.</summary>
    public (float Start, float End)? Haze { get; set; }

    /// <summary>The side of the shadow map in pixels, or 0 for no shadows.</summary>
    public int ShadowResolution { get; set; } = 2048;

    /// <summary>Where shadows can be seen; the smaller, the sharper. Without it, around everything that casts one.</summary>
    public Bounds? ShadowArea { get; set; }

    /// <summary>For a camera that finds no other.</summary>
    internal static Lighting Neutral { get; } = new() { FollowsCamera = true, ShadowResolution = 0 };

    /// <summary>The shadow map, which is kept while the light runs.</summary>
    internal IDisposable? Gpu { get; set; }

    internal Vector3 Origin => IsAttached ? Node.Position : default;

    /// <summary>The light of a node: one above it, else its scene's, else the neutral one.</summary>
    internal static Lighting Of(Node node)
    {
        if (node.FindAbove<Lighting>() is { } own)
        {
            return own;
        }
        foreach (var lighting in WorldContents.Current.Lightings)
        {
            if (lighting.Node.Scene == node.Scene)
            {
                return lighting;
            }
        }
        return Neutral;
    }

    internal Vector3 SunDirectionFor(Camera camera)
    {
        var forward = camera.Node.Forward;
        var turn = FollowsCamera ? MathF.Atan2(forward.X, forward.Z) : 0;
        return Vector3.Transform(SunDirection.Normalized(), Matrix4x4.CreateRotationY(turn));
    }

    protected override void OnEnabled() => WorldContents.Current.Lightings.Add(this);

    protected override void OnDisabled()
    {
        WorldContents.Current.Lightings.Remove(this);
        Gpu?.Dispose();
        Gpu = null;
    }
}

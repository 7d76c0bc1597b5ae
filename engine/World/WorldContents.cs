namespace Brask.Engine;

/// <summary>The 3D components that are running on a stage, in all its scenes.</summary>
internal sealed class WorldContents
{
    public static WorldContents Current => Stage.Current.Get<WorldContents>();

    public List<Camera> Cameras { get; } = [];
    public List<Lighting> Lightings { get; } = [];
    public List<Visual> Visuals { get; } = [];
    public List<Collider> Colliders { get; } = [];
}

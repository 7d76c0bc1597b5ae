using Brask.Art.Kit;

namespace Brask.Art.Bikes;

/// <summary>One mesh of a bike part, with what it offers the rider and the effects that it gives off.</summary>
public sealed record BikePiece(Action<Sketch> Draw)
{
    /// <summary>The rider's right wrist.</summary>
    public Spot? Hand { get; init; }

    /// <summary>The rider's right ankle.</summary>
    public Spot? Foot { get; init; }

    /// <summary>The rider's origin. The riding pose keeps the hips at standing height, so this lies far below the seat.</summary>
    public Spot? Saddle { get; init; }

    /// <summary>The end of the right pipe, facing the way that its smoke leaves.</summary>
    public Spot? Outlet { get; init; }

    public Spot? Lens { get; init; }

    /// <summary>The square, in z and y, that a badge is projected into.</summary>
    public Rect Badge { get; init; } = new(0, 0, 1, 1);

    public Mesh ToMesh()
    {
        var bike = Sketch.New().Bone(Mounts.RootBone);
        Draw(bike);
        return bike.ToMesh(Mounts.Skeleton);
    }
}

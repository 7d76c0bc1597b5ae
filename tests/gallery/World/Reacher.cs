namespace Brask.Gallery.World;

/// <summary>Flies a spark in front of a figure, which follows it with its hand and its eyes.</summary>
internal sealed class Reacher : Component
{
    public required Node Spark { get; init; }

    private Animator Animator => field ??= Node.FindBelow<Animator>()!;

    protected override void OnStart() => Animator.Posed += Reach;

    private void Reach()
    {
        var (sin, cos) = MathF.SinCos(Time.Now * 1.7f);
        Spark.Position = Node.PointToWorld(new(0.3f + 0.3f * cos, 1.5f + 0.3f * sin, 0.65f));
        var ik = Animator.Ik;
        ik.Look.Position = ik[Limb.RightHand].Position = Spark.Position;
        ik.Look.Weight = ik[Limb.RightHand].PositionWeight = 1;
    }
}

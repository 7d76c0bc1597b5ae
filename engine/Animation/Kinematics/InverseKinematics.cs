namespace Brask.Engine;

/// <summary>Bends an animator's limbs and head to goals in the world, after its clips have posed them.</summary>
public sealed class InverseKinematics
{
    // A solution bends the neck and the head, and each limb's two bones and its end.
    private static readonly int MostBends = 2 + 3 * Enum.GetValues<Limb>().Length;

    private readonly LimbGoal[] _limbs = [.. Enum.GetValues<Limb>().Select(_ => new LimbGoal())];

    // Made as large as a solution can be, so that the first solve does not grow it in the frame in which a figure
    // first shows.
    private readonly List<(Node Bone, Quaternion Rotation)> _unbent = new(MostBends);

    public LookGoal Look { get; } = new();

    public LimbGoal this[Limb limb] => _limbs[(int)limb];

    internal void Solve(Node figure)
    {
        Release();
        Look.Solve(figure, this);
        foreach (var limb in _limbs)
        {
            limb.Solve(figure, this);
        }
    }

    /// <summary>Undoes the last solution, or bones that no clip keys would stay bent for good.</summary>
    internal void Release()
    {
        for (var index = _unbent.Count - 1; index >= 0; index--)
        {
            _unbent[index].Bone.LocalRotation = _unbent[index].Rotation;
        }

        _unbent.Clear();
    }

    internal void Bend(Node bone, Quaternion worldRotation)
    {
        _unbent.Add((bone, bone.LocalRotation));
        bone.Rotation = worldRotation;
    }
}

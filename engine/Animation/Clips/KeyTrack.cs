namespace Brask.Engine;

/// <summary>The keys of one property of one target. Those of a bone are changes from its rest pose.</summary>
internal sealed record KeyTrack(
    ClipTarget Target,
    AnimatedProperty Property,
    TrackKind Kind,
    Keyed<Vector4>[] Keys,
    bool IsBone = false
)
{
    public Vector4 Sample(float time)
    {
        var next = 0;
        while (next < Keys.Length - 1 && Keys[next].Time <= time)
        {
            next++;
        }

        var (from, to) = (Keys[Math.Max(next - 1, 0)], Keys[next]);
        var share = time >= to.Time ? 1 : to.Ease.Apply(Maths.InverseLerp(from.Time, to.Time, time));
        return Kind switch
        {
            TrackKind.Rotations => Quaternion
                .Slerp(from.Value.AsQuaternion(), to.Value.AsQuaternion(), share)
                .AsVector4(),
            TrackKind.Angles => Rotations.Euler(Vector4.Lerp(from.Value, to.Value, share).AsVector3()).AsVector4(),
            _ => Vector4.Lerp(from.Value, to.Value, share),
        };
    }

    /// <summary>The same movement on the other side of the body; tracks other than bones have no sides.</summary>
    public KeyTrack Mirrored()
    {
        if (!IsBone)
        {
            return this;
        }

        var signs = Kind == TrackKind.Rotations ? new Vector4(1, -1, -1, 1) : new Vector4(-1, 1, 1, 1);
        return this with
        {
            Target = Pose.OppositeBone(Target.Name!),
            Keys = [.. Keys.Select(key => key with { Value = key.Value * signs })],
        };
    }

    /// <summary>Leads a track that ends before its loop does back to its first key.</summary>
    public KeyTrack ClosedAt(float length) =>
        Keys[^1].Time < length ? this with { Keys = [.. Keys, Keys[0] with { Time = length }] } : this;
}

using System.Runtime.InteropServices;

namespace Brask.Engine;

/// <summary>The one or two bones, by index, that a vertex follows.</summary>
[StructLayout(LayoutKind.Sequential, Size = 4)]
public readonly record struct BoneWeights
{
    private readonly byte _first;
    private readonly byte _second;
    private readonly byte _secondShare;

    public BoneWeights(int first, int second, float secondShare = 0.5f)
    {
        _first = checked((byte)first);
        _second = checked((byte)second);
        _secondShare = ByteVector.Pack(secondShare);
    }

    public int First => _first;

    public int Second => _second;

    /// <summary>The weight of the second bone; the first has the rest.</summary>
    public float SecondShare => _secondShare / (float)byte.MaxValue;

    public static implicit operator BoneWeights(int bone) => new(bone, bone, 0);
}

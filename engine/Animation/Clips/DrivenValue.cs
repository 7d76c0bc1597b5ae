namespace Brask.Engine;

/// <summary>One property of one node, with the running sums from which a frame's value is mixed.</summary>
internal sealed class DrivenValue(Node node, Vector4 rest, Action<Vector4> write, bool isRotation)
{
    private Vector4 _value = rest;
    private Vector4 _layerSum;
    private float _layerWeight;
    private bool _isDriven;
    private bool _wasDriven;

    public Node Node => node;

    /// <summary>The value that the property had before any clip touched it.</summary>
    public Vector4 Rest { get; } = rest;

    /// <summary>Puts an offset, or a turn in the node's own axes, on top of a value.</summary>
    public Vector4 Combine(Vector4 value, Vector4 change) =>
        isRotation ? (value.AsQuaternion() * change.AsQuaternion()).AsVector4() : value + change;

    public void Write(Vector4 value)
    {
        if (!node.IsDestroyed)
        {
            write(value);
        }
    }

    /// <summary>Adds one clip's share to the layer that is being mixed.</summary>
    public void Add(Vector4 value, float weight)
    {
        // A rotation has two signs, and opposite ones would cancel out.
        _layerSum += value * (isRotation && Vector4.Dot(_layerSum, value) < 0 ? -weight : weight);
        _layerWeight += weight;
    }

    /// <summary>Lays what has been added over the layers below, as far as the layer's clips key this channel.</summary>
    public void EndLayer(float weight, bool isAdditive)
    {
        if (_layerWeight > 0 && weight > 0)
        {
            var value = isRotation ? Vector4.Normalize(_layerSum) : _layerSum / _layerWeight;
            _value = Blend(_value, isAdditive ? Combine(_value, ChangeFromRest(value)) : value, _layerWeight * weight);
            _isDriven = true;
        }
        (_layerSum, _layerWeight) = (Vector4.Zero, 0);
    }

    /// <summary>Writes the mix. A channel that no clip drives any more returns to rest once and is then left alone.</summary>
    public void EndFrame()
    {
        var (value, isDue) = (_value, _isDriven || _wasDriven);
        (_value, _wasDriven, _isDriven) = (Rest, _isDriven, false);
        if (isDue)
        {
            Write(value);
        }
    }

    private Vector4 ChangeFromRest(Vector4 value) =>
        isRotation ? (Quaternion.Inverse(Rest.AsQuaternion()) * value.AsQuaternion()).AsVector4() : value - Rest;

    private Vector4 Blend(Vector4 from, Vector4 to, float share) =>
        share >= 1 ? to
        : isRotation ? Quaternion.Slerp(from.AsQuaternion(), to.AsQuaternion(), share).AsVector4()
        : Vector4.Lerp(from, to, share);
}

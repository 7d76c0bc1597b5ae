using Brask.Art.Bikes;

namespace Brask.Shared.Bikes;

/// <summary>Turns a wheel by the distance that it has rolled.</summary>
public sealed class BikeWheelRotator : Component
{
    public const float WheelRadius = Mounts.WheelRadius;

    private Vector3 _prevPos;

    protected override void OnEnabled() => _prevPos = Node.Position;

    protected override void OnUpdate()
    {
        var forward = Vector3.Cross(Node.Right, Vector3.UnitY).Normalized();
        var rolled = Vector3.Dot(Node.Position - _prevPos, forward);
        _prevPos = Node.Position;

        // A parked bike must not touch its bones, or its shadow would be drawn anew in every frame.
        if (rolled != 0)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, rolled / WheelRadius);
            Node.LocalRotation = Quaternion.Normalize(Node.LocalRotation * turn);
        }
    }
}

/*
 * Samples noise along paths that advance with time and adds it to the node's position and
 * rotation. OnCreated records the starting pose, and OnUpdate offsets from that pose rather than
 * from the last frame, so the drift cannot build up.
 */
namespace Brask.Shared.Animations;

/// <summary>Lets its node drift smoothly about the place where it was created, like a camera in the hand.</summary>
public sealed class PerlinShake : Component
{
    private Data _data = new(1, 1, Vector3.One, Vector3.One);
    private Vector3 _originalPosition;
    private Vector3 _originalRotation;

    public void SetData(Data data) => _data = data;

    protected override void OnCreated() =>
        (_originalPosition, _originalRotation) = (Node.LocalPosition, Node.LocalEuler);

    protected override void OnUpdate()
    {
        var way = Time.Now * _data.Speed;
        var noise = new Vector3(Noise.At(way, 0), Noise.At(0, way), Noise.At(-way, 0));
        // A sample of 0.5 means no swing; 0.8 with an Amplitude of 2 gives 0.6.
        var swing = (noise - new Vector3(0.5f)) * _data.Amplitude;
        Node.LocalPosition = _originalPosition + swing * _data.MoveAmount;
        // The components change places, so that an axis does not turn in step with its own
        // movement.
        Node.LocalEuler = _originalRotation - new Vector3(swing.Y, swing.Z, swing.X) * _data.RotationAmount;
    }

    public readonly record struct Data(float Speed, float Amplitude, Vector3 MoveAmount, Vector3 RotationAmount);
}

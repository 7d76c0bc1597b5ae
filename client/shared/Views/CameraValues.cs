/*
 * Holds a camera pose that can be read from a camera, written to one at once, or reached over
 * time. A timed move notes where the camera starts, then a timer callback writes blended values
 * until the duration is over.
 */
using Brask.Core.System;

namespace Brask.Shared.Views;

/// <summary>A stored view that a camera can be put into or moved to.</summary>
public record struct CameraValues
{
    public float fov;
    public Vector3 position;
    public Vector3 rotationEuler;

    /// <summary>Shapes the position alone; rotation and field of view change evenly.</summary>
    public Curve? transitionCurve;

    public readonly Quaternion Rotation => Rotations.Euler(rotationEuler);

    /// <summary>Reads world values, whereas the other operations write local ones.</summary>
    public static CameraValues FromCamera(Camera cam) =>
        new()
        {
            fov = cam.FieldOfView,
            position = cam.Node.Position,
            rotationEuler = cam.Node.Euler,
        };

    public readonly void ApplyTo(Camera cam)
    {
        cam.FieldOfView = fov;
        cam.Node.LocalPosition = position;
        cam.Node.LocalRotation = Rotation;
    }

    public readonly void InstantTransitionFrom(Camera cam) => ApplyTo(cam);

    public readonly void TransitionFrom(Camera cam, float duration)
    {
        // A lambda in a struct cannot capture this, so the goal is a copy; changing the struct
        // later does not bend a running move.
        var (goal, node) = (this, cam.Node);
        var start = new CameraPose(node.LocalPosition, node.LocalRotation, cam.FieldOfView);
        App.PromiseTimer.WaitUntil(time =>
            {
                // With a duration of 2, an elapsed 0.5 gives 0.25. A duration of zero gives 1
                // straight away, without dividing by it.
                var progress = time.Elapsed >= duration ? 1 : time.Elapsed / duration;
                // Without a curve the position follows progress evenly. Curve values outside 0 to
                // 1 are clamped, so the path cannot overshoot the goal.
                var way = Maths.Clamp01(goal.transitionCurve?.Evaluate(progress) ?? progress);
                node.LocalPosition = Vector3.Lerp(start.Position, goal.position, way);
                node.LocalRotation = Quaternion.Lerp(start.Rotation, goal.Rotation, progress);
                cam.FieldOfView = float.Lerp(start.FieldOfView, goal.fov, progress);
                return progress >= 1;
            })
            .Done();
    }

    public override readonly string ToString() => $"position {position}, fov {fov}\nrotation {rotationEuler}";
}

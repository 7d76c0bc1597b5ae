namespace Brask.Shared.Transitions;

/// <summary>Moves a node whose x is given as a share of a camera's width at the depth z; y and z are local values.</summary>
public sealed class CameraRelativeTransition(
    Node target,
    Camera camera,
    Vector3 startVector,
    Vector3 endVector,
    float duration,
    Curve? curve = null
)
    : AAnimatedTransition(
        duration,
        progress =>
            Place(target, camera, Vector3.Lerp(startVector, endVector, (curve ?? Curves.Standard).Evaluate(progress)))
    )
{
    private static void Place(Node target, Camera camera, Vector3 place) =>
        target.LocalPosition = place with
        {
            X = camera.ScreenToWorld(new Vector2(place.X * camera.PixelWidth, 0), place.Z).X,
        };
}

/*
 * Renders a node tree once by measuring its vertices in the camera's axes, sizing a camera to that
 * box and hanging model, light and camera under a temporary node on the current stage. The model
 * goes down with that node, so hand over a tree that is no longer needed.
 */
namespace Brask.Art.Kit;

/// <summary>Takes pictures of models.</summary>
public static class Snapshot
{
    /// <summary>Fits a model, seen without perspective, into a texture, and destroys it.</summary>
    public static void Take(Node model, Quaternion view, Lighting light, RenderTexture texture, float margin = 1.08f)
    {
        var seen = AsSeen(model, Quaternion.Inverse(view), Bounds.Empty);
        // The diagonal is never shorter than the box is deep, so the model lies between 0.5 and
        // 1.5 distances from the eye, inside the planes at 0.25 and 2.
        var distance = seen.Size.Length();
        // The larger need wins: a box 4 wide and 1 high in a square texture gives 4 / 2 * 1.08 =
        // 2.16.
        var camera = new Camera
        {
            Enabled = false,
            Subject = model,
            Clear = CameraClear.Color,
            IsOrthographic = true,
            OrthographicSize = MathF.Max(seen.Size.Y, seen.Size.X * texture.Height / texture.Width) / 2 * margin,
            Near = distance / 4,
            Far = distance * 2,
        };
        var eye = view.Rotate(seen.Center - Vector3.UnitZ * distance);
        var studio = new Node("Snapshot")
            .With(light)
            .Containing(model, new Node("Camera").Placed(eye, view.ToEuler()).With(camera));

        Stage.Current.Add(studio);
        camera.RenderInto(texture);
        studio.DestroyNow();
    }

    /// <summary>Grows a box, in the camera's axes, around every mesh of a tree.</summary>
    private static Bounds AsSeen(Node node, Quaternion toCamera, Bounds bounds)
    {
        foreach (var mesh in node.Components.OfType<MeshRenderer>().Select(renderer => renderer.Mesh).OfType<Mesh>())
        {
            foreach (ref readonly var vertex in mesh.Vertices)
            {
                bounds = bounds.Including(toCamera.Rotate(node.PointToWorld(vertex.Position)));
            }
        }
        return node.Children.Aggregate(bounds, (grown, child) => AsSeen(child, toCamera, grown));
    }
}

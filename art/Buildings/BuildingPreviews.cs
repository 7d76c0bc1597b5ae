using Brask.Art.District;
using Brask.Art.Kit;

namespace Brask.Art.Buildings;

/// <summary>Pictures of the buildings for the menus: each stands on a slab of its lot, on a clear background.</summary>
public static class BuildingPreviews
{
    private const int Width = 640;
    private const int Height = 480;
    private const float Margin = 1.03f;
    private const float CameraDistance = 60;

    private static readonly Quaternion View = Rotations.Euler(22, -24, 0);

    public static Sprite Of(HomeWire.BuildingType type, int stage) =>
        Sprite.Rendered(Width, Height, texture => Render(type, stage, texture));

    private static void Render(HomeWire.BuildingType type, int stage, RenderTexture texture)
    {
        Prop[] props = [BuildingModels.Of(type, stage).Prop, Slab(TownPlan.LotOf(type).Width)];
        var subject = new Node("BuildingPreview").Containing(props.Select(prop => prop.Build("Model")));
        var seen = AsSeen(props);
        var camera = new Camera
        {
            Enabled = false,
            Subject = subject,
            Clear = CameraClear.Color,
            IsOrthographic = true,
            OrthographicSize = MathF.Max(seen.Size.Y, seen.Size.X * Height / Width) / 2 * Margin,
            Far = 2 * CameraDistance,
        };
        var light = Daylight.Afternoon();
        light.ShadowResolution = 1024;
        var eye = View.Rotate(seen.Center with { Z = -CameraDistance });
        subject.With(light).Add(new Node("Camera").Placed(eye, View.ToEuler()).With(camera));

        Stage.Current.Add(subject);
        camera.RenderInto(texture);
        subject.DestroyNow();
    }

    private static Prop Slab(float width)
    {
        const float Thickness = 0.5f;
        var slab = Sketch.New().Shadowless();
        slab.Paint(Paints.Sand).Floor(width, Lot.Depth);
        slab.Paint(Paints.Rock).Up(-Thickness / 2).Box(width, Thickness, Lot.Depth, Faces.Top | Faces.Bottom);
        return slab.ToProp();
    }

    /// <summary>The box around the props in the camera's axes.</summary>
    private static Bounds AsSeen(Prop[] props)
    {
        var toCamera = Quaternion.Inverse(View);
        var bounds = Bounds.Empty;
        foreach (var part in props.SelectMany(prop => prop.Parts))
        {
            foreach (ref readonly var vertex in part.Mesh.Vertices)
            {
                bounds = bounds.Including(toCamera.Rotate(vertex.Position));
            }
        }
        return bounds;
    }
}

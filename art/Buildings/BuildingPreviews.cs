using Brask.Art.District;
using Brask.Art.Kit;

namespace Brask.Art.Buildings;

/// <summary>Pictures of the buildings for the menus: each stands on a slab of its lot, on a clear background.</summary>
public static class BuildingPreviews
{
    private const int Width = 640;
    private const int Height = 480;
    private const float Margin = 1.03f;

    private static readonly Quaternion View = Rotations.Euler(22, -24, 0);

    public static Sprite Of(HomeWire.BuildingType type, int stage) =>
        Sprite.Rendered(Width, Height, texture => Render(type, stage, texture));

    private static void Render(HomeWire.BuildingType type, int stage, RenderTexture texture)
    {
        Prop[] props = [BuildingModels.Of(type, stage).Prop, Slab(TownPlan.LotOf(type).Width)];
        var subject = new Node("BuildingPreview").Containing(props.Select(prop => prop.Build("Model")));
        var light = Daylight.Afternoon();
        light.ShadowResolution = 1024;
        Snapshot.Take(subject, View, light, texture, Margin);
    }

    private static Prop Slab(float width)
    {
        const float Thickness = 0.5f;
        var slab = Sketch.New().Shadowless();
        slab.Paint(Paints.Sand).Floor(width, Lot.Depth);
        slab.Paint(Paints.Rock).Up(-Thickness / 2).Box(width, Thickness, Lot.Depth, Faces.Top | Faces.Bottom);
        return slab.ToProp();
    }
}

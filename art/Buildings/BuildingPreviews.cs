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
        var model = BuildingModels.Of(type, stage);
        Prop[] props = [model.Prop, Setting(model, TownPlan.LotOf(type).Width)];
        var subject = new Node("BuildingPreview").Containing(props.Select(prop => prop.Build("Model")));
        var light = Daylight.Afternoon();
        light.ShadowResolution = 1024;
        Snapshot.Take(subject, View, light, texture, Margin);
    }

    /// <summary>What the district adds to a model: the ground, and a name on the club's board.</summary>
    private static Prop Setting(StageModel model, float width)
    {
        const float Thickness = 0.5f;
        var slab = Sketch.New().Shadowless();
        slab.Paint(Paints.Sand).Floor(width, Lot.Depth);
        slab.Paint(Paints.Rock).Up(-Thickness / 2).Box(width, Thickness, Lot.Depth, Faces.Top | Faces.Bottom);
        if (model.ClubSign is var (center, signWidth))
        {
            slab.At(center).Sign("BRASK M.C.", Paints.Cream, signWidth, signWidth / StageModel.ClubSignAspect);
        }
        return slab.ToProp();
    }
}

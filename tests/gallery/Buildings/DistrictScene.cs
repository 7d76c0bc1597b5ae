using Brask.Art.Buildings;
using Brask.Art.District;

namespace Brask.Gallery.Buildings;

/// <summary>
/// The whole district grown to its last stage, from where the game's camera stands when the district opens: a scene to
/// measure the heaviest view by, without the game's screens.
/// </summary>
internal sealed class DistrictScene : IGalleryScene
{
    // The game's camera, at the zoom with which its opening flight ends.
    private const float FieldOfView = 28;
    private const float Distance = 46 + (132 - 46) * 0.38f;

    private static readonly Vector3 Aim = new(28, 0, 17);

    public void Build(Stage stage)
    {
        var district = new Node("District").With(TownScenery.Light()).Containing(TownScenery.Build());
        foreach (var lot in TownPlan.Lots)
        {
            var model = BuildingModels.Of(lot.Type, BuildingModels.StageCount - 1);
            district.Add(model.Prop.Build(lot.Type.ToString()).Placed(lot.Center));
        }
        var backwards = Rotations.Euler(TownPlan.ViewAngles).Rotate(-Vector3.UnitZ);
        district.Add(
            new Node("Camera")
                .Placed(Aim + backwards * Distance, TownPlan.ViewAngles)
                .With(
                    new Camera
                    {
                        FieldOfView = FieldOfView,
                        Near = 8,
                        Far = 400,
                    }
                )
        );
        stage.Add(district);
    }
}

using Brask.Shared.Buildings.Data;
using Brask.Views.HomeDistrict.Animations;

namespace Brask.Views.HomeDistrict.Visuals;

/// <summary>What every <see cref="BuildingVisuals"/> is made of.</summary>
/// <param name="BuildingStages">By stage number. Each is modelled when it is first shown: a run sees a quarter of them.</param>
public sealed record BuildingParts(
    HomeWire.BuildingType BuildingType,
    bool IsInLeftDistrictArea,
    BuildingUi3D Ui3D,
    UnbuiltAnimator UnbuiltAnim,
    ConstructionAnimator ConstructionAnim,
    Lazy<BuildingStage>[] BuildingStages,
    VirtualCamera BuildingCamera
);

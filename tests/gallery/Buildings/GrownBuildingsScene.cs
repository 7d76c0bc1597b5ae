/*
 * Picks stage 2 for the sheet that BuildingSheet draws.
 */
namespace Brask.Gallery.Buildings;

internal sealed class GrownBuildingsScene() : BuildingSheet(buildingStage: 2);

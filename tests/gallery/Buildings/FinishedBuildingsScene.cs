/*
 * Picks stage 3 for the sheet that BuildingSheet draws.
 */
namespace Brask.Gallery.Buildings;

internal sealed class FinishedBuildingsScene() : BuildingSheet(buildingStage: 3);

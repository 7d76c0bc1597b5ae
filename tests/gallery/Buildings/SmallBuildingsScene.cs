/*
 * Picks stage 1 for the sheet that BuildingSheet draws.
 */
namespace Brask.Gallery.Buildings;

internal sealed class SmallBuildingsScene() : BuildingSheet(buildingStage: 1);

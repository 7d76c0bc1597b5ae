/*
 * Picks stage 0 for the sheet that BuildingSheet draws.
 */
namespace Brask.Gallery.Buildings;

internal sealed class VacantLotsScene() : BuildingSheet(buildingStage: 0);

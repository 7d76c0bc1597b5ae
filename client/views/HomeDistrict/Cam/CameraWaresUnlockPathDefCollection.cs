/*
 * Finds the first camera path defined for a ware, or null without one.
 */
namespace Brask.Views.HomeDistrict.Cam;

public sealed class CameraWaresUnlockPathDefCollection(params CameraWaresUnlockPathDef[] pathDefs)
{
    public CameraWaresUnlockPathDef? GetByType(HomeWire.WareType ware) =>
        Array.Find(pathDefs, path => path.UnlockedWares == ware);
}

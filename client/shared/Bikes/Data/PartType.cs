/*
 * Tells items from decals, which decides how a preview's slot record is built.
 */
namespace Brask.Shared.Bikes.Data;

public enum PartType
{
    Item = 0,
    Decal = 1,
}

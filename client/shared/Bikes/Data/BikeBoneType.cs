/*
 * Numbers the bones by their index in BikeControllerBase.Bones; reorder both together.
 */
namespace Brask.Shared.Bikes.Data;

public enum BikeBoneType
{
    Root,
    Steering,
    WheelFront,
    WheelRear,
}

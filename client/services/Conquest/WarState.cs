/*
 * Numbers the four states of a war, from 0 to 3.
 */
namespace Brask.Core.Services.Conquest;

public enum WarState
{
    Warmup = 0,
    Active = 1,
    Cooldown = 2,
    Inactive = 3,
}

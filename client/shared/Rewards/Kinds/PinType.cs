/*
 * Tells PinReward which patch spot and name sign apply.
 */
namespace Brask.Shared.Rewards;

public enum PinType
{
    DominationPin,
    WarPin,
    LeaguePin,
}

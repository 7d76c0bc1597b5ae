/*
 * Shows the nodes that belong to a PinReward's type and hides the others listed.
 */
namespace Brask.Shared.Rewards;

public sealed class PinTypeRewardModule : ARewardModule
{
    public required IReadOnlyList<ObjectsAndPinType> activeOnPinTypes;

    public override void SetReward(IReward reward)
    {
        if (reward is not PinReward pin)
        {
            WarnUnsupported();
            return;
        }

        // Hiding comes first, so a node listed under two entries stays visible if either one
        // matches.
        activeOnPinTypes.SelectMany(entry => entry.Objects).ForEach(node => node.SetActive(false));
        activeOnPinTypes
            .Where(entry => entry.PinTypes.Contains(pin.PinType))
            .SelectMany(entry => entry.Objects)
            .ForEach(node => node.SetActive(true));
    }

    public sealed record ObjectsAndPinType(IReadOnlyList<Node> Objects, IReadOnlyList<PinType> PinTypes);
}

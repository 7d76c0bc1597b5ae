namespace Brask.Shared.Rewards;

/// <summary>Switches parts of a card for a reward that is only possible, and so has no amount or level to show.</summary>
public sealed class TemplateRewardModule : ARewardModule
{
    public IReadOnlyList<Node> activateObjects = [];
    public IReadOnlyList<Node> deactivateObjects = [];

    public override void SetReward(IReward reward)
    {
        if (IsTemplate(reward) is not { } isTemplate)
        {
            WarnUnsupported();
            return;
        }

        activateObjects.ForEach(node => node.SetActive(isTemplate));
        deactivateObjects.ForEach(node => node.SetActive(!isTemplate));
    }

    private static bool? IsTemplate(IReward reward) =>
        reward switch
        {
            CharacterReward character => character.Level == 0,
            ACountedReward counted and (CoinReward or FameReward or TokenReward) => counted.Amount == 0,
            TokenXpReward token => token.Amount == 0,
            WaresReward wares => wares.Amount == 0,
            WeaponReward => false,

            // A bike comes on a character's card, and has no level.
            UnknownWeaponReward or BikeReward => true,
            _ => null,
        };
}

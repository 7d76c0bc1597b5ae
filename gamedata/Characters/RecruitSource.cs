namespace Brask.GameData.Characters;

/// <summary>Where a recruit is won. Token experience can win any of them as well.</summary>
public enum RecruitSource
{
    Building,
    Mission,
    Campaign,

    /// <summary>Turns up in the district now and then, waiting to be picked up.</summary>
    Drifter,
    Fame,
    League,
    Achievement,
    Shop,
    TokensOnly,
}

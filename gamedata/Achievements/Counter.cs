namespace Brask.GameData.Achievements;

/// <summary>What the achievements count, one each. The names are their ids in saved games.</summary>
public enum Counter
{
    BattlesWon,
    EnemiesDowned,
    HuntBossesBeaten,
    ChaptersFinished,
    LeagueBattlesWon,
    TrainingsFinished,
    HealingsStarted,
    WeaponUpgrades,
    BuildingUpgrades,
    MoneyCollected,

    /// <summary>The revealed characters, the avatar included.</summary>
    CrewSize,
    BikeParts,
}

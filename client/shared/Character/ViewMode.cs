namespace Brask.Shared.Character;

/// <summary>What a character is shown for, which decides how it moves.</summary>
public enum ViewMode
{
    Battle = 0,
    BattleIntro = 1,
    BattleStandoff1 = 2,
    BattleStandoff2 = 3,
    CharPage = 4,
    GroupStand = 5,
    Portrait = 6,
    PortraitArmsCrossed = 7,
    PortraitArmsCrossedMirrored = 8,
    AvatarBuilder = 9,
    AvatarPage = 10,
    DialogPose = 11,
    Bike = 12,
    CharPageReveal = 13,
    PortraitHof = 14,
    InstantDeath = 15,
    AvatarItems = 16,
    Idle = 17,
}

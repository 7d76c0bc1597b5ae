/*
 * Names the text that a field shows. UF_TextModule has CharTexts write it, and lists the name and
 * level styles itself to colour them.
 */
namespace Brask.Shared.Frames.UnitFrames;

public enum UF_TextStyle
{
    FirstNameOnly,
    FirstNameThenLastName,
    LevelOnly,
    ClassThenLevel,
    LevelThenClass,
    GroupRank,
    GroupRankWithLevel,
    CurrentHealth,
    MaxHealth,
    HealthValues,
    HealingProgress,
    CurrentXp,
    MaxXp,
    XpValues,
    TrainingProgress,
    CurrentDamage,
    MaxDamage,
    DamageValues,
    LastNameOnly,
    FirstNameOverflow,
    TokenXpValues,
}

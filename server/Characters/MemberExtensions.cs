using Brask.GameData.Characters;
using Member = Generated.Quarrin.Services.Character.CharsServerModel.Types.Char;

namespace Brask.Server.Characters;

internal static class MemberExtensions
{
    public static bool IsIdle(this Member member) => member is { Healing: null, Training: null };

    public static bool CanFight(this Member member) =>
        member is { Revealed: true, HealthState: > 0 } && member.IsIdle();

    public static bool IsHealable(this Member member) => member.HealthState < 1 && member.IsIdle();

    public static int XpTarget(this Member member) => CharacterLevels.XpTarget(member.Level, member.ParagonLevel);

    public static bool IsTrainable(this Member member) =>
        member is { Level: < CharacterLevels.Highest, Training: null } && member.Xp >= member.XpTarget();

    /// <summary>
    /// Adds what fits and returns it. Below the highest level that is what the next training needs, and not a point
    /// more; at the highest level experience runs on through the paragon levels.
    /// </summary>
    public static float GainXp(this Member member, float xp)
    {
        var left = xp;
        while (true)
        {
            var room = member.XpTarget() - member.Xp;
            if (left < room)
            {
                member.Xp += left;
                return xp;
            }

            left -= room;
            if (member.Level < CharacterLevels.Highest || member.ParagonLevel == CharacterLevels.HighestParagon)
            {
                member.Xp = member.XpTarget();
                return xp - left;
            }
            member.ParagonLevel++;
            member.Xp = 0;
        }
    }
}

using Brask.Core.Services.Interfaces;

namespace Brask.Views.BattleReport;

/// <summary>One run of the experience bar, within a level or a paragon level.</summary>
public readonly record struct XpSegment(bool IsFirst, bool IsParagon, int Level, float MaxXp, float From, float To)
{
    public float Gained => To - From;

    /// <summary>The way from a fighter's experience before the battle to that after it.</summary>
    public static IEnumerable<XpSegment> Of(BattleWire.Char fighter, IChar member)
    {
        var (start, end) = (fighter.Level + fighter.StartParagon, fighter.Level + fighter.EndParagon);
        var max = member.MaxLevel;
        for (var level = start; level <= end; level++)
        {
            var needed = level < max ? member.GetMaxXp(level + 1) : member.GetParagonMaxXp(level + 1 - max);
            yield return new XpSegment(
                IsFirst: level == start,
                IsParagon: level > max,
                Level: level > max ? level - max : level,
                MaxXp: needed,
                From: level == start ? fighter.StartXp : 0,
                To: level == end ? fighter.EndXp : needed
            );
        }
    }
}

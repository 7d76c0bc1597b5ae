/*
 * Turns the conquest model into a title with the season's dates and one block of rules text, both
 * set again on every model change. Rules fills a localized template, and its winner and loser
 * slots take the blocks that RuleLines builds.
 */
using System.Text;
using Brask.Core.Events;
using Brask.Core.Services.Conquest;
using Brask.Core.Utilities;
using Brask.Shared.BattleDisplays;
using Generated.Quarrin.Services.Conquest;

namespace Brask.Views.Conquest.SeasonDisplay;

/// <summary>The running season's dates and rules: the wars' length and rhythm, and what a war is worth for either side.</summary>
public sealed class SeasonStartRulesConquest : EventListener, ConquestServiceModel.IConquestModelChanged
{
    public required SeasonStartRules seasonStartRules;

    public void OnConquestModelChanged(ConquestModel conquest) =>
        seasonStartRules.SetTitleAndRules(
            Localizer.Get(
                "shared.cardsubtitle",
                ("start", conquest.SeasonStart.ToSeasonDate()),
                ("end", conquest.SeasonEnd.ToSeasonDate())
            ),
            Rules(conquest)
        );

    /// <summary>
    /// The model gives both times in seconds and the text receives them divided by 60: a duration
    /// of 5400 is written as 90.
    /// </summary>
    public static string Rules(ConquestModel conquest) =>
        Localizer.Get(
            "rules.conquest",
            ("points", conquest.WarMaxPoints.ToString()),
            ("duration", (conquest.WarMaxDurationSec / 60).ToString()),
            ("start", (conquest.WarStartsEverySec / 60).ToString()),
            ("winner", RuleLines("conquest.winnerrules", conquest.WinnerRules)),
            ("loser", RuleLines("conquest.loserrules", conquest.LoserRules))
        );

    /// <summary>A line break, the heading, and a line for each rule: "3 sectors taken: 100 points".</summary>
    public static string RuleLines(string headingKey, IEnumerable<HofRules.Types.Rule> rules)
    {
        // Each line brings its own break in front and none ends with one; without any rules, only
        // the break and the heading remain.
        var text = new StringBuilder().Append('\n').Append(Localizer.Get(headingKey));
        // Rules are written in the order given, without sorting or merging, so the caller decides
        // what stands first.
        foreach (var rule in rules)
        {
            text.Append('\n')
                .Append(rule.Conquers)
                .Append(' ')
                .Append(Localizer.Get("conquest.conquers"))
                .Append(": ")
                .Append(rule.Points)
                .Append(' ')
                .Append(Localizer.Get("conquest.points"));
        }
        return text.ToString();
    }
}

/*
 * Heads the entry-reward page with its title and dates, and passes the rewards on to the card
 * list.
 */
using Brask.Core.Utilities;

namespace Brask.Shared.BattleDisplays;

/// <summary>The new season's dates and the strip of its leagues' entry rewards.</summary>
public sealed class SeasonStartReward : UiComponent
{
    public required Label title;
    public required Label contentTitle;
    public required SeasonStartRewardList list;

    public static string CardTitle => Localizer.Get("rankedbattle.entryrewards");

    public void SetTitles(string dtStart, string dtEnd)
    {
        title.Text = CardTitle;
        contentTitle.Text = Localizer.Get("shared.cardsubtitle", ("start", dtStart), ("end", dtEnd));
    }

    public void SetData(IReadOnlyList<RewardsData> data)
    {
        list.SetData(data);
        // The jump runs as a routine because it has to wait for the end of the frame in which the
        // cards were filled.
        StartRoutine(list.JumpToEnd());
    }
}

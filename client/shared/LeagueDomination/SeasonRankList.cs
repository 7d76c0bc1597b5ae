using Brask.Core.System;
using Brask.Shared.CustomUi.Scroller;

namespace Brask.Shared.LeagueDomination;

/// <summary>The rows of a season's ranking strip, found by rank; the strip itself decides what they hold.</summary>
public sealed class SeasonRankList : InfiniteScroller<SeasonRankData>
{
    private delegate void RowChange(ref SeasonRankData row);

    /// <summary>The first row of the rank; the first row of all, with a warning, when there is none.</summary>
    public int FindIndexByRank(int rank)
    {
        if (Data.Length == 0)
        {
            Log.Warning($"FindIndexByRank({rank}) not possible, because Data.Length == 0. Returning 0.");
            return 0;
        }
        var index = Array.FindIndex(Data, row => row.rank == rank);
        if (index >= 0)
        {
            return index;
        }
        Log.Warning($"FindIndexByRank({rank}) not found in ranking [{Data[0].rank}, {Data[^1].rank}] ({Data.Length})");
        return 0;
    }

    /// <summary>Brings back the row of a rank that a replay had hidden under the floating row.</summary>
    public void Show(int rank) => Change(rank, (ref row) => row.isHidden = false);

    /// <summary>Lets the row of a rank shine.</summary>
    public void Highlight(int rank) => Change(rank, (ref row) => row.highlightFlag = true);

    private void Change(int rank, RowChange change)
    {
        var index = Array.FindIndex(Data, row => row.rank == rank);
        if (index < 0)
        {
            return;
        }
        change(ref Data[index]);
        if (IsVisible(index))
        {
            Refresh(index);
        }
    }
}

using Brask.Core.System;
using Brask.Core.ViewManagement;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.ItemStreams;
using Brask.Shared.Resource;
using Brask.Shared.Rewards;
using Brask.Views.RewardReveal;
using RewardType = Brask.Shared.Rewards.RewardWrapperExtensions.RewardType;

namespace Brask.Shared.LeagueDomination;

/// <summary>Moves, counts and lifts the floating row of the player over a ranking strip, and collects an entry reward.</summary>
public sealed class RankingScroller : UiComponent
{
    public const float PlayerEntryShadowAnimTime = 0.5f;
    public const float PlayerEntryUpScale = 1.15f;
    public const float AmountDisplayLifetime = 1.0f;

    private static readonly (Vector2 Min, Vector2 Max, Vector2 Pivot) Top = (new(0, 1), new(1, 1), new(0.5f, 1));
    private static readonly (Vector2 Min, Vector2 Max, Vector2 Pivot) Middle = (
        new(0, 0.5f),
        new(1, 0.5f),
        new(0.5f, 0.5f)
    );
    private static readonly (Vector2 Min, Vector2 Max, Vector2 Pivot) Bottom = (new(0, 0), new(1, 0), new(0.5f, 0));

    public required RankingEntry playerEntry;
    public required RewardDisplay rewardDisplay;
    public required WareDisplay wareDisplay;

    private UiNode Row => (UiNode)playerEntry.Node;

    /// <summary>Lays the row over the list row that it starts from, where the list's jump with alignment has put it.</summary>
    public void PositionPlayerEntry(int fromRankIndex, int dataLength, int surroundingCount)
    {
        var y = Row.AnchoredPosition.Y;
        if (fromRankIndex == 0)
        {
            Place(Top, y);
        }
        else if (fromRankIndex < surroundingCount)
        {
            Place(Top, -y);
        }
        else if (dataLength > 2 * surroundingCount + 1 && fromRankIndex >= dataLength - surroundingCount)
        {
            Place(Bottom, y);
        }
        else
        {
            Place(Middle, 0);
        }
    }

    /// <summary>Glides the row to the list row of the target index, in step with the list's own scroll.</summary>
    public IEnumerator<Wait> ChangePlayerAnchors(
        int toRankIndex,
        int dataLength,
        int surroundingCount,
        float scrollDuration
    )
    {
        var (min, max, pivot, y) = (Row.AnchorMin, Row.AnchorMax, Row.Pivot, Row.AnchoredPosition.Y);
        var height = Row.Size.Y;
        var (target, targetY) =
            toRankIndex == 0 ? (Top, 0f)
            : toRankIndex < surroundingCount ? (Top, -height * toRankIndex)
            // Near the end of a short league the list rests with its last row at the bottom of the viewport.
            : dataLength > 2 * surroundingCount + 1 && toRankIndex >= dataLength - surroundingCount
                ? (Bottom, height * (dataLength - 1 - toRankIndex))
            : (Middle, 0f);
        for (var progress = 0f; progress <= 1; )
        {
            progress += Time.Delta / scrollDuration;
            var p = Math.Clamp(progress, 0, 1);
            Row.SetAnchors(Vector2.Lerp(min, target.Min, p), Vector2.Lerp(max, target.Max, p));
            Row.Pivot = Vector2.Lerp(pivot, target.Pivot, p);
            Row.AnchoredPosition = Row.AnchoredPosition with { Y = float.Lerp(y, targetY, p) };
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// Lifts the floating row off the list row of one rank and carries it to that of the other while the list scrolls
    /// there with <paramref name="scrollTo"/>, counting the rank on the way, then sets it down. The strip that runs this
    /// starts the row's own routines with <paramref name="start"/>, so that stopping the strip stops them too.
    /// </summary>
    public IEnumerator<Wait> MovePlayerEntry(
        SeasonRankList list,
        int fromRank,
        int toRank,
        int surroundingCount,
        Func<int, IEnumerator<Wait>> scrollTo,
        Func<IEnumerator<Wait>, Routine> start
    )
    {
        PositionPlayerEntry(list.FindIndexByRank(fromRank), list.Data.Length, surroundingCount);
        playerEntry.Node.SetActive(true);
        yield return Wait.For(ScaleUpPlayerEntry());
        list.Show(fromRank);
        var target = list.FindIndexByRank(toRank);
        start(AnimatePlayerRank(fromRank, toRank, list.ScrollDuration));
        start(ChangePlayerAnchors(target, list.Data.Length, surroundingCount, list.ScrollDuration));
        yield return Wait.For(scrollTo(target));
        yield return Wait.For(ScaleDownPlayerEntry());
    }

    /// <summary>Counts the row's rank from one to the other; the count never goes back, and ends on the target.</summary>
    public IEnumerator<Wait> AnimatePlayerRank(int fromRank, int toRank, float scrollDuration)
    {
        for (var progress = 0f; progress <= 1; )
        {
            progress += Time.Delta / scrollDuration;
            playerEntry.RefreshRank((int)float.Lerp(fromRank, toRank, Math.Clamp(progress, 0, 1)));
            yield return Wait.Frame;
        }
    }

    public IEnumerator<Wait> ScaleUpPlayerEntry() => Lift(-1, 1, 1, PlayerEntryUpScale);

    public IEnumerator<Wait> ScaleDownPlayerEntry() => Lift(1, -1, PlayerEntryUpScale, 1);

    /// <summary>
    /// Claims an entry reward and shows it: money flies from the reward box to the top bar, anything else gets the
    /// full reveal, which returns to the screen <typeparamref name="T"/>.
    /// </summary>
    public Promise CollectCallback<T>(RewardWrapper claimableReward, Func<Promise<RewardWrapper>> claimFunc)
        where T : AView
    {
        if (!claimableReward.HasOnlyType(RewardType.Money))
        {
            return RewardView.ShowWithReturn<T>(claimFunc);
        }
        return ResourceController.RunTransaction(transaction =>
            claimFunc()
                .Then(claimed =>
                {
                    var wares = claimed.ToWaresVector();
                    ItemStreamUtility.MaybeShowAmountDisplay(claimed, rewardDisplay.RewardBoxTx);
                    return transaction.AddWares(
                        wareDisplay,
                        wares,
                        rewardDisplay.RewardBoxPosition,
                        ItemStreamUtility.GetWaresItemCount(wares)
                    );
                })
                .Then(() => App.PromiseTimer.WaitFor(AmountDisplayLifetime))
        );
    }

    private void Place((Vector2 Min, Vector2 Max, Vector2 Pivot) anchoring, float y)
    {
        Row.SetAnchors(anchoring.Min, anchoring.Max);
        Row.Pivot = anchoring.Pivot;
        Row.AnchoredPosition = Row.AnchoredPosition with { Y = y };
    }

    // The shadow under the names grows with the lift, over half a second.
    private IEnumerator<Wait> Lift(float fromShadow, float toShadow, float fromScale, float toScale)
    {
        for (var progress = 0f; progress <= 1; )
        {
            progress += Time.Delta * 2;
            var p = Math.Clamp(progress, 0, 1);
            var spread = Math.Max(0, float.Lerp(fromShadow, toShadow, p));
            foreach (var text in playerEntry.Texts)
            {
                text.Underlay = new TextUnderlay(Colors.FullBlack.WithAlpha(0.6f), new Vector2(2, -2), spread * 4, 2);
            }
            var scale = float.Lerp(fromScale, toScale, p);
            Row.LocalScale = new Vector3(scale, scale, 1);
            yield return Wait.Frame;
        }
    }
}

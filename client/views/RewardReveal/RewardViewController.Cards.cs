/*
 * Lays out the reward cards once the bag opens, lets the player turn them, and clears them away.
 * ShowRewards starts LayOutCards, which sends each card on its flight; a landed card hovers until
 * it is selected, and Turn then reveals it and credits wares, tokens or coins to the top bar. When
 * no landed card waits any more, the shared button offers to collect, and Collect plays the outros
 * and hands over to RideOff. Several cards can be in motion at once, so the routines coordinate
 * through _hoverLoops, _topBarOpening and _isCollectingRewards.
 */
using Brask.Core.Extensions;
using Brask.Core.ViewManagement;
using Brask.Shared;
using Brask.Shared.Audio;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.ItemStreams;
using Brask.Shared.Rewards;
using Brask.Shared.Transitions;

namespace Brask.Views.RewardReveal;

public sealed partial class RewardViewController
{
    private const float BagOpeningDelay = 0.4f;
    private const float OutroLinger = 0.5f;
    private const int RevealsPerSwipeTip = 10;

    public required UiNode itemContainer;
    public required RewardViewTransitions rewardViewTransitions;
    public required Sprite[] cardBackgroundLogos;
    public required Node bagStartPoint;
    public required SimpleAnimation topAnimator;
    public required WareDisplay wareDisplay;
    public required CoinDisplay coinDisplay;
    public required StyleTokenDisplay styleTokenDisplay;
    public required Node styleTokenRtx;

    private readonly List<RewardItem> _spawnedRewards = [];

    /// <summary>The cards that have landed and wait to be turned.</summary>
    private readonly Dictionary<RewardItem, Routine> _hoverLoops = [];

    /// <summary>Set from the moment that the top bar starts to open, and settled once it is open.</summary>
    private Promise? _topBarOpening;
    private bool _isCollectingRewards;
    private bool _isShowingSwipeHint;

    public void ShowRewards()
    {
        rewardViewTransitions.HideBagTip();
        StartRoutine(LayOutCards());
    }

    public void DoCollectRewards()
    {
        skipButton.Node.SetActive(false);
        // The flag stays set until the view is disabled, so a second press cannot start another
        // outro.
        if (!_isCollectingRewards)
        {
            _isCollectingRewards = true;
            StartRoutine(Collect());
        }
    }

    private IEnumerator<Wait> LayOutCards()
    {
        // After a skip the button is still on show, so it is hidden here before it can be pressed
        // again.
        skipButton.Node.SetActive(false);
        var rewards = _appliedWrapper!.GetRewards(RewardFilter.Guaranteed).ToList();
        if (rewards.Count == 0)
        {
            OfferCollect();
            yield break;
        }

        var row = new CardRow(rewards.Count);
        // Shrinks a row that is too wide: five cards need 5 * 350 = 1750, so a width of 1400 gives
        // a scale of 0.8. This comes before the start point is worked out, because that point is
        // in the container's own, scaled coordinates.
        itemContainer.LocalScale = new Vector3(row.ScaleToFit(itemContainer.Size.X));
        var start =
            itemContainer.ScreenToLocal(worldCamera.WorldToScreen(bagStartPoint.Position).AsVector2()) ?? Vector2.Zero;
        yield return Wait.Seconds(BagOpeningDelay);

        var logo = cardBackgroundLogos[Rng.Range(0, cardBackgroundLogos.Length)];
        foreach (var (index, reward) in rewards.Index())
        {
            var card = reward.InstantiateItem(itemContainer);
            card.Node.SendToBack();
            card.SetBackgroundLogoSprite(logo);
            _spawnedRewards.Add(card);
            // With five cards the offsets are -1, 1, 0, -2 and 2, which PositionOf turns into
            // -350, 350, 0, -700 and 700.
            var flight = card.PlayIntro(
                new Vector3(start, 0),
                Vector3.UnitX * row.PositionOf(index),
                row.OffsetOf(index),
                index
            );
            StartRoutine(PlayIntro(card, flight, isLastItem: index == rewards.Count - 1));
        }
    }

    private IEnumerator<Wait> PlayIntro(RewardItem card, IEnumerator<Wait> flight, bool isLastItem)
    {
        yield return Wait.For(flight);

        // Hovering and selection begin after the flight, so a card in the air cannot be turned.
        _hoverLoops[card] = StartRoutine(card.PlayHoverLoop());
        card.Selected += PlayTurnAround;
        if (isLastItem && Rng.Range(0, RevealsPerSwipeTip) == 0)
        {
            SetSwipeTip(true);
        }
    }

    private void PlayTurnAround(RewardItem card)
    {
        // Unsubscribing first means a card turns once. It also leaves _hoverLoops before its turn
        // plays, so it no longer counts as waiting from the moment it is selected.
        card.Selected -= PlayTurnAround;
        _hoverLoops.Remove(card, out var hover);
        hover?.Stop();
        StartRoutine(Turn(card));
    }

    private IEnumerator<Wait> Turn(RewardItem card)
    {
        yield return Wait.For(card.PlayTurnAround());

        // Once collecting has begun the bar is on its way out, and a late turn must not open it
        // again.
        if (!_isCollectingRewards && card.Reward is WaresReward or TokenReward or CoinReward)
        {
            var start = new Vector3(card.Node.ScreenCenter(), 0);
            // Cards turned close together wait for the same opening instead of playing it twice.
            yield return Wait.For(_topBarOpening ??= topAnimator.Play(Show));
            yield return Wait.For(Credit(card.Reward, start));
        }

        // An amount may still be in flight when the player has already collected.
        if (_hoverLoops.Count == 0 && !_isCollectingRewards)
        {
            SetSwipeTip(false);
            OfferCollect();
        }
    }

    private Promise Credit(IReward reward, Vector3 start)
    {
        switch (reward)
        {
            case WaresReward ware:
                var wares = ware.ToWaresVector();
                wareDisplay.ShowWare(ware.WareType);
                PlaceCounters();
                return _transaction!.AddWares(wareDisplay, wares, start, ItemStreamUtility.GetWaresItemCount(wares));
            case TokenReward tokens:
                styleTokenRtx.SetActive(true);
                PlaceCounters();
                return _transaction!.AddStyleTokens(styleTokenDisplay, tokens.Amount, start);
            // Turn lets three kinds of reward through, so coins are what is left here. Their
            // counter is made visible in OnCreated, so it needs no new layout.
            default:
                return _transaction!.AddCoins(coinDisplay, ((CoinReward)reward).Amount, start);
        }

        // A counter that has just appeared must be in its place before anything flies to it.
        void PlaceCounters() => Layout.Rebuild((UiNode)topAnimator.Node);
    }

    private void OfferCollect() => OfferButton("rewardview.collect", Theme.ConfirmColor, DoCollectRewards);

    private void SetSwipeTip(bool isShown)
    {
        // Without this check, hiding a tip that was never shown would play its exit.
        if (_isShowingSwipeHint != isShown)
        {
            _isShowingSwipeHint = isShown;
            StartRoutine(rewardViewTransitions.ShowSwipeTipTransition().Play(reverted: !isShown));
        }
    }

    private IEnumerator<Wait> Collect()
    {
        // No promise means the bar was not opened, so there is nothing to hide. Clearing it lets
        // the next reveal open the bar afresh.
        if (_topBarOpening is not null)
        {
            _topBarOpening = null;
            styleTokenRtx.SetActive(false);
            topAnimator.Play(Hide);
        }

        AudioManager.Play(Track.RewardWoosh);
        _spawnedRewards.ForEach(card => StartRoutine(card.PlayOutro()));
        // Waits for the longest outro plus half a second; without cards the maximum is 0 and the
        // half second remains.
        yield return Wait.Seconds(
            _spawnedRewards.Select(card => card.OutroLength()).DefaultIfEmpty().Max() + OutroLinger
        );

        itemContainer.DestroyChildren();
        _spawnedRewards.Clear();
        yield return Wait.For(RideOff());
    }
}

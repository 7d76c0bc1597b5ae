/*
 * Draws one row of the ladder and passes its tap on. Init ties the row to its LeagueSeasonList,
 * and Render then compares the row's league with the player's league and with the selected one,
 * both read from that list.
 */
using Brask.Core.Extensions;
using Brask.Core.Utilities;
using Brask.Shared;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.Scroller;
using Brask.Shared.Rewards;
using LeagueRecord = Generated.Quarrin.Services.League.League;

namespace Brask.Views.League.Season;

/// <summary>One league of the ladder: badge, name, the points to enter and the sure part of its entry reward.</summary>
public sealed class LeagueSeasonListEntry : InfiniteScroller<LeagueRecord>.Entry
{
    public const float CollectedAlpha = 0.5f;

    public required Image leagueImage;
    public required Label leagueName;
    public required Label entryPoints;
    public required Label entryReward;
    public required Image background;
    public required Sprite highlightGradient;
    public required ModularButton button;
    public required Image eyeImage;

    private LeagueSeasonList? _parent;

    /// <summary>
    /// Must run before Render, which uses the parent without a null check. A scroller of another
    /// type fails here at once.
    /// </summary>
    public override void Init(InfiniteScroller scroller) =>
        _parent = scroller as LeagueSeasonList ?? throw new InvalidOperationException("nope");

    public override void Render(LeagueRecord league)
    {
        var list = _parent!;
        // Without a league model the player counts as being in league 0.
        var (own, index) = (list.LeagueModel?.CurrentLeagueIndex ?? 0, league.LeagueIndex);
        leagueImage.Sprite = AssetBundleUtils.GetLeagueIconByIndex(index);
        leagueName.Text = index.Localize();
        entryPoints.Text = league.EntryPoints.ToString("N0");

        var rewards = new RewardWrapper(league.EntryRewardTemplate).GetRewards(RewardFilter.Guaranteed).OrderRewards();
        // Each reward is put in front of the text so far, so the order is turned round: rewards A,
        // B, C read as C, B, A.
        entryReward.Text = rewards.Aggregate("", (text, reward) => reward.AsTextIcon3D() + text);
        // Entry rewards of the player's own league and those below are dimmed. For a player in
        // league 3, league 4 has alpha 1 and league 3 has 0.5.
        entryReward.Alpha = own < index ? 1 : CollectedAlpha;

        var isOwn = index == own;
        // Set in both cases, so that a row drawn again for another league does not keep the
        // gradient.
        background.Sprite = isOwn ? highlightGradient : null;
        background.Color =
            isOwn ? Colors.StandardWhite
            : index % 2 == 0 ? Colors.OverlayLight
            : Colors.OverlayDefault;
        button.SetEnabledColor(background.Color);
        // The callback is looked up at the tap, not at the drawing, so the one from the latest
        // SetData is called.
        button.SetCallback(() => list.Callback(index));
        eyeImage.Color = Colors.StandardWhite.WithAlpha(list.CurrentlySelectedIndex == index ? 1 : 0.2f);
    }
}

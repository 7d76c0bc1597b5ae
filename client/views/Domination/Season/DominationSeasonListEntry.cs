/*
 * Draws one faction of the ladder in DominationSeasonList. Init stores the list, and Render reads
 * the model, the selection and the callback from it, so Init has to come first. Rows and faction
 * indices run in opposite directions, and everything compared with the model uses the index.
 */
using Brask.Core.Utilities;
using Brask.Shared;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.Scroller;
using Brask.Shared.Rewards;
using FactionLeague = Generated.Quarrin.Services.Domination.SeasonServerModel.Types.League;

namespace Brask.Views.Domination.Season;

/// <summary>One faction of the ladder: logo, name, the points to enter and the group's entry reward.</summary>
public sealed class DominationSeasonListEntry : InfiniteScroller<FactionLeague>.Entry
{
    public const float CollectedAlpha = 0.5f;

    public required Image dominationImage;
    public required Label dominationName;
    public required Label entryPoints;
    public required Label entryReward;
    public required Image background;
    public required Sprite highlightGradient;
    public required ModularButton button;
    public required Image eyeImage;

    private DominationSeasonList? _parent;

    public override void Init(InfiniteScroller scroller) =>
        _parent = scroller as DominationSeasonList ?? throw new InvalidOperationException("not a faction ladder");

    public override void Render(FactionLeague[] leagues, int row)
    {
        var list = _parent!;
        var league = leagues[row];
        // The ladder runs from the highest faction down.
        var index = leagues.Length - 1 - row;
        dominationImage.Sprite = AssetBundleUtils.GetFactionLogoById(league.FactionId);
        dominationName.Text = TwoLines(Localizer.Get(AssetBundleUtils.GetFactionNameKeyById(league.FactionId)));
        entryPoints.Text = league.EntryPoints.ToString("N0");

        var rewards = new RewardWrapper(league.EntryGroupReward).GetRewards().OrderRewards();
        // Each icon is put in front of the text so far, so rewards A, B, C read C, B, A.
        entryReward.Text = rewards.Aggregate("", (text, reward) => reward.AsTextIcon3D() + text);
        // Rewards up to MaxLeagueIndex are dimmed: at 2, index 3 is drawn in full and index 2 at
        // half. A missing model counts as 0.
        entryReward.Alpha = (list.DominationModel?.MaxLeagueIndex ?? 0) < index ? 1 : CollectedAlpha;

        var isOwn = index == list.DominationModel?.CurrentLeagueIndex;
        background.Sprite = isOwn ? highlightGradient : null;
        background.Color =
            isOwn ? Colors.StandardWhite
            : row % 2 == 1 ? Colors.FullyTransparent
            : Colors.OverlayLight;
        // Set on each render because the index belongs to the row's present content; the list's
        // Callback is looked up at the tap.
        button.SetCallback(() => list.Callback(index));
        eyeImage.Color = Colors.StandardWhite.WithAlpha(list.CurrentlySelectedIndex == index ? 1 : 0.2f);
    }

    /// <summary>A faction's name broken at its last space, so that the last word stands on a line of its own.</summary>
    public static string TwoLines(string name)
    {
        // "Order of Dawn" breaks before "Dawn"; a name without a space comes back unchanged.
        var space = name.LastIndexOf(' ');
        return space < 0 ? name : name[..space] + "\n" + name[(space + 1)..];
    }
}

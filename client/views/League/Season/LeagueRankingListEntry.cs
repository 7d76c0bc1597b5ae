/*
 * Draws one ranking entry into a row that can be rendered again for another index. Init ties the
 * row to its LeagueRankingList, and Render then takes the entry from the array and the group from
 * that list. Both are kept in fields, which the button callbacks and the colouring read.
 */
using Brask.Core.ViewManagement;
using Brask.Shared;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.Scroller;
using Brask.Shared.ProfilePage;
using Brask.Shared.Profiles;
using Brask.Views.Ranking;
using Generated.Quarrin.Services.League;

namespace Brask.Views.League.Season;

/// <summary>One player of a league's ranking: place, name, group, battles lost and won, and points.</summary>
public sealed class LeagueRankingListEntry : InfiniteScroller<RankingEntry>.Entry
{
    public required Label playerRank;
    public required Label playerName;
    public required Label playerMC;
    public required Label fightsLost;
    public required Label fightsWon;
    public required Label playerPoints;
    public required Image background;
    public required ModularButton profileButton;
    public required ModularButton groupProfileButton;

    private RankingEntry? _re;
    private GroupWire.GroupProfile? _groupProfile;
    private LeagueRankingList? _parent;

    protected override void OnCreated()
    {
        // Set once per row, not once per render: the callback reads the field at the moment of the
        // press, so it opens the profile of whichever player the row shows by then.
        profileButton.SetCallback(() =>
            ProfilePageHelper.ShowPlayerProfile<LeagueView>(_re?.Profile, () => ViewUtility.Show<LeagueView>()).Done()
        );
        groupProfileButton.SetCallback(() =>
            ProfilePageHelper.ShowGroupProfile<LeagueView>(_groupProfile, () => ViewUtility.Show<LeagueView>()).Done()
        );
    }

    /// <summary>
    /// Must run before Render, which uses the parent without a null check. Another kind of scroller
    /// is refused at once, since it has no account id or group profiles to offer.
    /// </summary>
    public override void Init(InfiniteScroller scroller) =>
        _parent = scroller as LeagueRankingList ?? throw new InvalidOperationException("nope");

    public override void Render(RankingEntry[] details, int index)
    {
        var parent = _parent!;
        var entry = _re = details[index];
        // Looks the group up only for a profile with a non-empty group id. No profile, no group or
        // an unknown id all end in null, which leaves the group name blank.
        _groupProfile = entry.Profile is { GroupId: { Length: > 0 } groupId }
            ? parent.GroupProfiles.GetValueOrDefault(groupId)
            : null;

        playerRank.Text = RankingRows.RankText(entry.Rank);
        playerName.Text = entry.Profile?.Name ?? "";
        playerMC.Text = _groupProfile?.Name ?? "";
        fightsLost.Text = entry.Lost.ToString("N0");
        fightsWon.Text = entry.Won.ToString("N0");
        playerPoints.Text = entry.Points.ToString("N0");
        // The player's own row wins over the striping. Other rows alternate by index, not by rank:
        // index 3 gives 3 % 2 = 1 and OverlayDefault, index 4 gives OverlayLight.
        background.Color =
            entry.AccountId == parent.AccountId ? Colors.PlayerBackground
            : index % 2 == 1 ? Colors.OverlayDefault
            : Colors.OverlayLight;
        ColorPlayerStats();
    }

    /// <summary>
    /// Takes its colours from the entry stored last, so Render calls it only after setting that
    /// field. Buttons also need a pressed colour; labels take just the text colour.
    /// </summary>
    public void ColorPlayerStats()
    {
        var (text, pressed) = ProfileHelper.GetListColors(_re?.Profile);
        foreach (var button in new[] { profileButton, groupProfileButton })
        {
            button.SetEnabledColor(text);
            button.SetPressButtonDownColor(pressed);
        }
        foreach (var label in new[] { playerRank, playerName, playerMC, fightsLost, fightsWon, playerPoints })
        {
            label.Color = text;
        }
    }
}

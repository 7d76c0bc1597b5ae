using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services;
using Brask.Core.Services.Achievement;
using Brask.Core.Utilities;
using Brask.Shared.CustomUi;

namespace Brask.Shared.ProfilePage.PlayerProfiles;

/// <summary>A player's record: club rank, battles, achievements, the four ranking places, patches and club history.</summary>
public sealed class ProfileContent : EventListener, AchievementsServiceModel.IAchievementsModelChanged
{
    private const string Unranked = "-";

    public required ModularButton groupHistoryButton;
    public required Node statisticsContent;
    public required GroupHistoryContent groupHistoryContent;
    public required PatchesContent patchesContent;
    public required Label groupRankText;
    public required Label leagueRankText;
    public required Label battleCountText;
    public required Label achievementsText;
    public required Label crewRankingText;
    public required Label districtRankingText;
    public required Label fameText;
    public required Image leagueIcon;

    private ProfileWire.Profile? _profile;
    private GroupWire.GroupProfile? _groupProfile;
    private AchievementsModel? _achievements;
    private string? _shownAccountId;

    /// <summary>
    /// Shown once the achievements, which come by listening, are there too. Another player's record opens on the
    /// statistics; the same player's keeps his club history open, as when one comes back from a club in it.
    /// </summary>
    public void Render(ProfileWire.Profile profile, GroupWire.GroupProfile? groupProfile)
    {
        if (profile.AccountId != _shownAccountId)
        {
            _shownAccountId = profile.AccountId;
            groupHistoryContent.ShowStatistics();
        }
        (_profile, _groupProfile) = (profile, groupProfile);
        MaybeRender();
    }

    public void OnAchievementsModelChanged(AchievementsModel achievementsModel)
    {
        _achievements = achievementsModel;
        MaybeRender();
    }

    /// <summary>Battles, and the share won coloured by whether more were won than lost.</summary>
    public static string FormatBattles(int won, int lost)
    {
        var battles = won + lost;
        var text = $"{battles:N0}";
        if (battles == 0)
        {
            return text;
        }
        var share = (float)won / battles;
        var color = GroupProfilePage.ProfileContent.WinRateColor(won, lost);
        return $"{text} " + $"({Utils.PercentNum(share)} {Localizer.Get("domination.won")})".Color(color);
    }

    protected override void OnCreated() =>
        groupHistoryButton.SetCallback(() =>
        {
            statisticsContent.SetActive(false);
            groupHistoryContent.Node.SetActive(true);
        });

    protected override void OnDisabled()
    {
        base.OnDisabled();
        (_profile, _groupProfile, _achievements) = (null, null, null);
    }

    private void MaybeRender()
    {
        if (_profile is not { } profile || _achievements is not { } achievements)
        {
            return;
        }
        var groupProfile = _groupProfile;

        patchesContent.Render(profile, groupProfile);
        groupRankText.Text = RankText(profile, groupProfile);
        battleCountText.Text = FormatBattles(profile.BattleWon, profile.BattleLost);
        achievementsText.Text = $"{profile.AchievementLevelsFinished:N0}/{achievements.TotalLevels:N0}";

        groupHistoryButton.SetEnabled(false);
        leagueIcon.Sprite = AssetBundleUtils.GetLeagueIconByIndex(0);
        foreach (var text in (Label[])[leagueRankText, crewRankingText, districtRankingText, fameText])
        {
            text.Text = Unranked;
        }

        var accountId = profile.AccountId;
        ServiceRegistry
            .League.GetRank(accountId)
            .Then(rank =>
                WhenShown(
                    accountId,
                    rank.Rank,
                    () =>
                    {
                        leagueRankText.Text = Place(rank.Rank);
                        leagueIcon.Sprite = AssetBundleUtils.GetLeagueIconByIndex(rank.LeagueIndex);
                    }
                )
            )
            .Catch(KeepDash)
            .Done();
        ServiceRegistry
            .Character.GetCrewEntry(accountId)
            .Then(crew =>
                WhenShown(
                    accountId,
                    crew.Entry.Rank,
                    () =>
                        crewRankingText.Text =
                            Place(crew.Entry.Rank)
                            + Grey($" ({"".AppendSprite(TextSpriteIndex.Average)}{profile.CrewStrength:N1})")
                )
            )
            .Catch(KeepDash)
            .Done();
        ServiceRegistry
            .Home.GetBuildingEntry(accountId)
            .Then(district =>
                WhenShown(
                    accountId,
                    district.Entry.Rank,
                    () => districtRankingText.Text = Place(district.Entry.Rank) + Grey($" ({district.Entry.Points:N0})")
                )
            )
            .Catch(KeepDash)
            .Done();
        ServiceRegistry
            .Profile.GetFameEntry(accountId)
            .Then(fame =>
                WhenShown(
                    accountId,
                    fame.Entry.Rank,
                    () => fameText.Text = Place(fame.Entry.Rank) + Grey($" ({fame.Entry.Fame:N0})")
                )
            )
            .Catch(KeepDash)
            .Done();
        ServiceRegistry
            .Group.GetGroupHistory(accountId)
            .Then(history =>
            {
                // Even while hidden; but not over the record of a player shown since.
                if (_shownAccountId != accountId)
                {
                    return;
                }
                groupHistoryContent.Render(profile, groupProfile, history);
                groupHistoryButton.SetEnabled(history.HistoryLogs.Count > 0);
            })
            // Without its history the button stays disabled.
            .Catch(KeepDash)
            .Done();
    }

    /// <summary>A failed request has shown its own error; its place keeps the dash.</summary>
    private static void KeepDash(Exception failure) { }

    /// <summary>A cached card may not list the player yet: then he shows no rank.</summary>
    public static string RankText(ProfileWire.Profile profile, GroupWire.GroupProfile? groupProfile) =>
        groupProfile is null ? Localizer.Get("playerprofile.nogroup")
        : groupProfile.PlayerOrDefault(profile) is { } member ? member.Rank.Localize()
        : Unranked;

    private static string Place(int rank) => $"{rank + 1:N0}";

    private static string Grey(string text) => text.Color(Colors.DefaultGreyscaleGrey);

    /// <summary>
    /// An answer that comes after the panel was hidden, or after another player's record took its place, or for a
    /// player without a place, changes nothing.
    /// </summary>
    private void WhenShown(string accountId, int rank, Action show)
    {
        if (rank != -1 && Node.IsActiveInHierarchy && _profile?.AccountId == accountId)
        {
            show();
        }
    }
}

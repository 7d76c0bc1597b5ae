/*
 * Combines the domination server models and the player's account into one read-only view of the
 * event. The constructor picks which progress to show, and the league, the members, the points and
 * the permissions all follow from that choice. Permissions come from the player's rank in the
 * group, looked up in the constants. DominationModelPublisher builds a new instance when its
 * inputs change, so nothing here is updated in place.
 */
using Brask.Core.Services.Group;
using Brask.Core.Services.Interfaces;
using Brask.Core.Services.Tutorial;
using Brask.Core.Utilities;
using Brask.Shared.Rewards;
using Generated.Quarrin.Services.Domination;

namespace Brask.Core.Services.Domination;

public sealed class DominationModel(
    ConstantsServerModel con,
    OpponentsServerModel opponents,
    ProgressServerModel progress,
    RewardServerModel rewards,
    SeasonServerModel season,
    AuthWire.AccountServerModel account
) : AEventModel(EventType.Domination, con, season.CurrentSeason, season.NextSeason)
{
    private readonly ConstantsServerModel _con = con;

    // The server may move the progress on before the season model follows. Until then the old one is shown.
    private readonly ProgressServerModel _progress =
        progress.Old is { } old && progress.SeasonId != season.CurrentSeason.SeasonId ? old : progress;

    public SeasonServerModel.Types.Season CurrentSeason => season.CurrentSeason;
    public SeasonServerModel.Types.Season? NextSeason => season.NextSeason;

    /// <summary>An empty one if no season has ended yet.</summary>
    public PastSeason RecentlyEndedSeason => season.PastSeasons.LastOrDefault().OrDefault();

    public IReadOnlyList<SeasonServerModel.Types.League> Leagues => CurrentSeason.Leagues;
    /// <summary>
    /// The last league of the list, so this relies on the server sending them in ascending order. A
    /// season without leagues gives an empty one.
    /// </summary>
    public SeasonServerModel.Types.League HighestLeague => CurrentSeason.Leagues.LastOrDefault().OrDefault();
    public int CurrentLeagueIndex => _progress.CurrentLeagueIndex;

    /// <summary>A league of domination is named by the faction that holds it.</summary>
    public string CurrentFactionName => FactionName(CurrentLeagueIndex);
    public int MaxLeagueIndex => rewards.MaxLeagueIndex;

    public IReadOnlyList<OpponentsServerModel.Types.Opponent> Opponents => opponents.Opponents;

    /// <summary>By account id, with those who have left the group during the season.</summary>
    public IReadOnlyDictionary<string, ProgressServerModel.Types.MemberProgress> Members => _progress.Members;
    public int DominationRequiredMembers => _con.RequiredMemberCountForParticipation;

    public RewardWrapper HofReward => new(rewards.HofGroupReward);
    public RewardWrapper EntryReward => new(rewards.EntryGroupReward);
    public bool HasReward => !HofReward.IsEmpty() || !EntryReward.IsEmpty();

    /// <summary>
    /// Tests the progress on show, which may be the old one, and not necessarily the latest the
    /// server has sent.
    /// </summary>
    public override bool HasTransitioned => IsCurrentSeason(_progress.SeasonId);
    public override bool PlayerHasUnseenSeason => !rewards.SeasonSeen && CurrentSeason.IsSeasonActive;
    /// <summary>
    /// The server keeps two flags. LastHofSeen counts once the shown progress belongs to the
    /// current season, CurrentHofSeen until then.
    /// </summary>
    public bool PlayerHasSeenHof => HasTransitioned ? rewards.LastHofSeen : rewards.CurrentHofSeen;

    /// <summary>
    /// A player who is not among the members or has left the group gets empty permissions, in which
    /// each right is false. A rank without an entry in the constants falls back to empty ones too.
    /// </summary>
    private RankPermissions PlayerPermissions =>
        Members.GetValueOrDefault(account.AccountId) is { LeftGroup: false } player
            ? _con.Permissions.GetValueOrDefault((int)player.Rank).OrDefault()
            : new();

    public override bool IsAvailable(TutorialModel tutorialModel, GroupModel groupModel) =>
        tutorialModel.IsStepCompleted(TutorialWire.StepType.ContextDominationUnlock)
        && !groupModel.IsEmpty
        && !IsEventInactive;

    /// <summary>Empty for an index outside the season's leagues.</summary>
    public string FactionName(int leagueIndex) =>
        leagueIndex >= 0 && leagueIndex < Leagues.Count
            ? Localizer.Get(AssetBundleUtils.GetFactionNameKeyById(Leagues[leagueIndex].FactionId))
            : "";

    /// <summary>
    /// Includes the points of members who have left the group, since Members still lists them.
    /// </summary>
    public int GetPoints() => Members.Values.Sum(member => member.Points);

    public bool CanStartBattle() => PlayerPermissions.CanStartBattle;

    public bool CanViewProgress() => PlayerPermissions.CanViewProgress;

    /// <summary>
    /// Prospects and those who have left do not count. With 10 required, a list of 12 with two
    /// departed and one prospect leaves 9, which is not enough.
    /// </summary>
    public bool HasRequiredMembers() =>
        Members.Values.Count(member => member is { LeftGroup: false, Rank: > GroupWire.GroupRankType.Prospect })
        >= DominationRequiredMembers;
}

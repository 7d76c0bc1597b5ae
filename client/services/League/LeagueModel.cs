/*
 * Joins four server messages into one view of the ladder. The base class receives the constants
 * and the current and next season, while most members here read through to the messages. Progress
 * is the exception: it is chosen once at construction, and league index, rewards and seen flags
 * all go through it, so they describe the same season.
 */
using Brask.Core.Services.Group;
using Brask.Core.Services.Interfaces;
using Brask.Core.Services.Tutorial;
using Brask.Shared.Rewards;
using Generated.Quarrin.Services.League;

namespace Brask.Core.Services.League;

public sealed class LeagueModel(
    ProgressServerModel progress,
    OpponentsServerModel opponents,
    SeasonServerModel season,
    ConstantsServerModel con
) : AEventModel(EventType.League, con, season.CurrentSeason, season.NextSeason)
{
    private readonly ConstantsServerModel _con = con;

    // The server may move the progress on before the season model follows. Until then the old one is shown.
    public ProgressServerModel Progress { get; } =
        progress.Old is { } old && progress.SeasonId != season.CurrentSeason.SeasonId ? old : progress;

    public SeasonServerModel.Types.Season CurrentSeason => season.CurrentSeason;

    /// <summary>An empty one if no season has ended yet.</summary>
    public PastSeason RecentlyEndedSeason => season.PastSeasons.LastOrDefault().OrDefault();
    public DateTime CurrentDtStart => SeasonStart;
    public DateTime CurrentDtEnd => SeasonEnd;

    public int CurrentLeagueIndex => Progress.LeagueIndex;
    public int MaxLeagueIndex => Progress.MaxLeagueIndex;

    public IReadOnlyList<OpponentsServerModel.Types.Opponent> Opponents => opponents.Opponents;
    public DateTime OpponentsCreatedDt => Progress.DtLastOpponentRefresh.OrDefault();

    /// <summary>In minutes.</summary>
    public int MinBetweenOpponentRefresh => _con.MinBetweenOpponentRefresh;

    /// <summary>
    /// Wraps the reward anew on each read, as does EntryReward.
    /// </summary>
    public RewardWrapper HofReward => new(Progress.HofReward);
    public RewardWrapper EntryReward => new(Progress.EntryReward);
    public bool HasReward => !HofReward.IsEmpty() || !EntryReward.IsEmpty();

    /// <summary>
    /// Tests the chosen Progress and not the raw message, so while the old record stands in, it is
    /// the old season's id that is compared.
    /// </summary>
    public override bool HasTransitioned => IsCurrentSeason(Progress.SeasonId);
    public override bool PlayerHasUnseenSeason => !Progress.SeasonSeen && CurrentSeason.IsSeasonActive;
    /// <summary>
    /// The current hall of fame counts only after the season has ended. With LastHofSeen true and
    /// CurrentHofSeen false, this is true during the season and false after it.
    /// </summary>
    public bool PlayerHasSeenHof => Progress.LastHofSeen && (!CurrentSeason.HasSeasonEnded || Progress.CurrentHofSeen);

    public override bool IsAvailable(TutorialModel tutorialModel, GroupModel groupModel) =>
        tutorialModel.IsStepCompleted(TutorialWire.StepType.ContextLeagueUnlock) && !IsEventInactive;
}

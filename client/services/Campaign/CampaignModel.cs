using Brask.Core.System;
using Brask.Shared.Rewards;
using Generated.Quarrin.Services.Campaign;
using Tables = Generated.Quarrin.Services.Campaign.ConstantsServerModel.Types;

namespace Brask.Core.Services.Campaign;

/// <summary>
/// The player's place in the story. Whatever speaks of the current chapter is valid only while a campaign is
/// playable and has been unlocked.
/// </summary>
public sealed class CampaignModel(ConstantsServerModel con, CampaignServerModel campaign)
{
    /// <summary>How long before its release a campaign is announced.</summary>
    public static readonly TimeSpan CampaignCountdownThreshold = TimeSpan.FromHours(72);

    public int CampaignIndex => campaign.CampaignIndex;

    /// <summary>Negative until the campaign has been unlocked.</summary>
    public int ChapterIndex => campaign.ChapterIndex;
    public bool IsNewChapter => campaign.NewChapter;
    public bool IsNewCampaign => IsNewChapter && ChapterIndex == 0;

    public IReadOnlyList<Tables.Campaign> PossibleCampaigns => con.Campaigns;
    public List<Tables.Campaign> ReleasedCampaigns =>
        [.. con.Campaigns.Where(entry => TimeToRelease(entry) <= TimeSpan.Zero)];

    /// <summary>Null once the player is through the last campaign.</summary>
    public Tables.Campaign? CampaignConstants => con.Campaigns.ElementAtOrDefault(CampaignIndex);
    public bool HasPlayableCampaign => CampaignIndex < ReleasedCampaigns.Count;

    /// <summary>A campaign is playable and has been unlocked, so that there is a current chapter.</summary>
    public bool HasCurrentChapter => HasPlayableCampaign && ChapterIndex >= 0;

    public bool IsAnnouncingCampaign =>
        CampaignConstants is { } next
        && TimeToRelease(next) is var wait
        && wait > TimeSpan.Zero
        && wait < CampaignCountdownThreshold;

    public IReadOnlyList<Tables.Chapter> Chapters => CurrentCampaign.Chapters;
    public Tables.Chapter CurrentChapter => Chapters[ChapterIndex];
    public RewardWrapper CurrentChapterReward => new(CurrentChapter.Reward);
    public IReadOnlyList<ChapterBattle> ChapterBattles => campaign.ChapterBattles;
    public bool AreAllBattlesCompleted => ChapterBattles.All(battle => battle.Completed);
    public bool DoShowStartDialog => IsNewChapter && CurrentChapter.StartDialog.Count > 0;

    /// <summary>Ask the snapshot from before the battle: it tells whether a victory ends the chapter.</summary>
    public bool DoShowEndDialog =>
        CurrentChapter.EndDialog.Count > 0 && ChapterBattles.Count(battle => !battle.Completed) == 1;

    private Tables.Campaign CurrentCampaign => con.Campaigns[CampaignIndex];

    public Color GetPrimaryColor() => ToColor(CurrentCampaign.PrimaryColor);

    public Color GetSecondaryColor() => ToColor(CurrentCampaign.SecondaryColor);

    public bool HasTaunts => con.Taunts.Count > 0;

    /// <summary>What the chapter's villain says after a lost battle.</summary>
    public GameWire.DialogLine GetRandomTaunt() =>
        new()
        {
            Line =
                con.Taunts.Count > 0
                    ? con.Taunts[Rng.Range(0, con.Taunts.Count)]
                    : throw new InvalidOperationException("The campaign has no taunts."),
            CharId = CurrentChapter.OpponentTaunterCharId,
            PoseId = CurrentChapter.OpponentTaunterPoseId,
            Side = GameWire.DialogLine.Types.Side.Right,
        };

    /// <param name="battleIndex">A position in <see cref="ChapterBattles"/>.</param>
    public ChapterBattle GetChapterBattle(int battleIndex) => ChapterBattles[battleIndex];

    public Promise<IDictionary<int, int>> AutoAssignment(int battleIndex, int teamId) =>
        ServiceRegistry.Campaign.AutoAssignment(battleIndex, teamId).Map<IDictionary<int, int>>(result => result.Chars);

    public Promise<BattleWire.Battle> StartBattle(int battleIndex, IDictionary<int, int> playerChars) =>
        ServiceRegistry.Campaign.StartBattle(battleIndex, playerChars).Map(result => result.Battle);

    public Promise MarkChapterSeen() => ServiceRegistry.Campaign.MarkChapterSeen();

    private static TimeSpan TimeToRelease(Tables.Campaign entry) => (DateTime)entry.Release.OrDefault() - App.ServerNow;

    private static Color ToColor(string html)
    {
        if (Color.TryParseHtml(html, out var color))
        {
            return color;
        }
        Log.Error($"couldn't convert string {html} to color");
        return Color.Clear;
    }
}

/*
 * Leads each player through the story, chapter by chapter, with one progress record per account.
 * Begin lays out a chapter with its battles, Fight marks a battle completed when it is won, and
 * Claim pays for the chapter once no battle is left. Claim then either begins the next chapter or
 * leaves the next campaign waiting, and Unlock begins that one. Current is the gate for proposing,
 * fighting, claiming and marking as seen: it refuses while the tutorial has not come far enough or
 * no chapter is open.
 */
using Brask.GameData.Achievements;
using Brask.GameData.Story;
using Brask.Server.Achievements;
using Brask.Server.Battles;
using Brask.Server.Rewards;
using Brask.Server.Tutorial;
using Generated.Quarrin.Services.Campaign;
using Kind = Generated.Quarrin.Services.Campaign.ClientRequestType;

namespace Brask.Server.Campaigns;

internal sealed class CampaignService(Realm realm) : Service(realm, GameWire.ServiceType.Campaign)
{
    /// <summary>The chapter index of a campaign that waits to be unlocked, and of the one after the last.</summary>
    private const int NoChapter = -1;

    private const GameWire.Mode Mode = GameWire.Mode.Campaign;

    /// <summary>
    /// The record that Get returns is changed in place when a battle is won or a chapter is seen;
    /// Put is for replacing it as a whole.
    /// </summary>
    private readonly Table<CampaignServerModel> _progress = realm.Store.AccountTable<CampaignServerModel>(
        "campaign.progress"
    );

    public override void Declare()
    {
        PublicModel(ModelType.ModelConstants, () => StoryConstants.CampaignModel);
        AccountModel(ModelType.ModelCampaign, _progress.Get);

        Handle<AutoAssignmentRequest>(Kind.AutoAssignment, Propose);
        Handle<StartBattleRequest>(Kind.StartBattle, Fight);
        Handle<ClaimRewardRequest>(Kind.ClaimReward, Claim);
        Confirm<MarkChapterSeenRequest, MarkChapterSeenResult>(Kind.MarkChapterSeen, (id, _) => MarkSeen(id));
        Confirm<UnlockNewCampaignRequest, UnlockNewCampaignResult>(Kind.UnlockNewCampaign, (id, _) => Unlock(id));
    }

    // The client reaches the missions through the first campaign's card, so that campaign is open from the start.
    public override void OnAccountCreated(string accountId) => Begin(accountId, campaignIndex: 0, chapterIndex: 0);

    /// <summary>
    /// False only while the very first chapter is open and not yet marked as seen. Marking it
    /// clears NewChapter, and from then on the pattern no longer matches.
    /// </summary>
    public bool HasSetOut(string accountId) =>
        _progress.Get(accountId) is not { CampaignIndex: 0, ChapterIndex: 0, NewChapter: true };

    /// <summary>Makes a chapter the current one, with all of its battles still to fight.</summary>
    public void Begin(string accountId, int campaignIndex, int chapterIndex)
    {
        // Neither index is checked here, so callers must pass a campaign and chapter that exist.
        var squads = StoryConstants.Campaigns[campaignIndex].Chapters[chapterIndex].Squads;
        // The whole record is replaced, which drops the earlier chapter's completed marks and its
        // opponents. BattleIndex equals the position in the list, and OpenBattle relies on that.
        _progress.Put(
            accountId,
            new CampaignServerModel
            {
                CampaignIndex = campaignIndex,
                ChapterIndex = chapterIndex,
                NewChapter = true,
                ChapterBattles =
                {
                    squads.Select(
                        (squad, index) => new ChapterBattle { BattleIndex = index, BattleOpponent = squad.ToOpponent() }
                    ),
                },
            }
        );
    }

    private AutoAssignmentResult Propose(string accountId, AutoAssignmentRequest request)
    {
        // A proposal is bound by the same rule as a fight: a battle that is already won gets none.
        var offer = OpenBattle(Current(accountId).State, request.BattleIndex);
        return new() { Chars = { Get<LineUps>().Propose(accountId, request.TeamId, offer.BattleOpponent, Mode) } };
    }

    private StartBattleResult Fight(string accountId, StartBattleRequest request)
    {
        var (chapter, state) = Current(accountId);
        var offer = OpenBattle(state, request.BattleIndex);
        var battle = Get<Battlefield>().Fight(accountId, request.Chars, offer.BattleOpponent, chapter.Location, Mode);
        // After a defeat the battle stays open and can be fought again, against the same opponent
        // object, which carries its damage over if it is resumable.
        offer.Completed = battle.IsWon();
        return new() { Battle = battle };
    }

    private ClaimRewardResult Claim(string accountId, ClaimRewardRequest request)
    {
        var (chapter, state) = Current(accountId);
        // All also holds for an empty list, such as a waiting campaign has, but Current has
        // refused that case already.
        Require.That(state.ChapterBattles.All(offer => offer.Completed), "battles are left");

        // In a campaign of three chapters, finishing index 1 begins index 2. Finishing index 2
        // fails the test, as 3 is not below 3, so the record moves to the next campaign with no
        // chapter open.
        if (state.ChapterIndex + 1 < StoryConstants.Campaigns[state.CampaignIndex].Chapters.Count)
            Begin(accountId, state.CampaignIndex, state.ChapterIndex + 1);
        else
            _progress.Put(
                accountId,
                new CampaignServerModel { CampaignIndex = state.CampaignIndex + 1, ChapterIndex = NoChapter }
            );

        Get<AchievementCounters>().Add(accountId, Counter.ChaptersFinished);
        // The chapter was looked up before the progress moved on, so this is the reward of the one
        // just finished.
        return new() { ClaimedReward = Get<RewardGranter>().Grant(accountId, chapter.Reward) };
    }

    private void MarkSeen(string accountId)
    {
        var (_, state) = Current(accountId);
        Require.That(state.NewChapter, "the chapter has been seen");
        state.NewChapter = false;
    }

    private void Unlock(string accountId)
    {
        var state = _progress.Get(accountId);
        // After the last campaign CampaignIndex equals the number of campaigns, so the second
        // condition refuses to open one that does not exist.
        Require.That(
            state.ChapterIndex == NoChapter && state.CampaignIndex < StoryConstants.Campaigns.Count,
            "no campaign is waiting"
        );
        Begin(accountId, state.CampaignIndex, chapterIndex: 0);
    }

    // Missions need not be used up: a locked recruit's page leads straight to the campaign map.
    private (Chapter Chapter, CampaignServerModel State) Current(string accountId)
    {
        var state = _progress.Get(accountId);
        Require.That(
            Get<TutorialService>().IsReached(accountId, TutorialWire.StepType.ContextFullUiUnlock),
            "the tutorial comes first"
        );
        // Must stay ahead of the lookup below, which cannot take -1 as an index.
        Require.That(state.ChapterIndex != NoChapter, "no chapter is open");
        return (StoryConstants.Campaigns[state.CampaignIndex].Chapters[state.ChapterIndex], state);
    }

    private static ChapterBattle OpenBattle(CampaignServerModel state, int index)
    {
        // An index below zero or past the end gives null here, so a bad number from the client
        // becomes a refusal instead of an exception from the list.
        var offer = state.ChapterBattles.ElementAtOrDefault(index) ?? throw Refusal.Invalid("no such battle");
        Require.That(!offer.Completed, "the battle is won already");
        return offer;
    }
}

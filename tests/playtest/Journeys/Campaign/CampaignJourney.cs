/*
 * Plays a campaign through the game's own screens, and edits the server's state to make a battle
 * unwinnable or to complete battles that are not fought. Play runs the steps in a fixed order, and
 * each starts from the screen and the progress the one before it left, so they cannot be swapped
 * or run alone. Checks compare the campaign map with the server's progress, which is looked up by
 * the account id in _me. Fight, Report and TakeReward know nothing of campaigns, and HuntJourney
 * plays its battles and opens its chests with them.
 */
using Brask.Core.Services.Network;
using Brask.Core.System;
using Brask.Core.ViewManagement;
using Brask.GameData.Story;
using Brask.Server.Campaigns;
using Brask.Shared.Rewards;
using Brask.Views.ActivityHub;
using Brask.Views.BattleIntro;
using Brask.Views.BattleReport;
using Brask.Views.BattleReward;
using Brask.Views.BattleSetup;
using Brask.Views.Campaign;
using Brask.Views.RewardReveal;
using Brask.Views.StoryDialog;
using CampaignState = Generated.Quarrin.Services.Campaign.CampaignServerModel;

namespace Brask.Playtest.Journeys;

/// <summary>
/// A chapter from its opening dialog through a won battle, a lost one with its taunt, the last one with its epilogue,
/// the chapter's chest and the road to the next; then the end of the first campaign and the unlock of the second.
/// </summary>
public sealed class CampaignJourney() : Journey("campaign")
{
    private const float BattlePatience = 120;
    private const float ReconnectPatience = 60;

    /// <summary>
    /// Filled in Play once the game has been entered. Progress uses it as the key into the server's
    /// table, so no step that reads or edits progress may run before that.
    /// </summary>
    private string _me = "";

    public override StartState Start => StartState.Veteran;

    protected override void Play(Player player)
    {
        player.EnterGame();
        player.CloseSeasonPopups();
        _me = new LatestModels().Profile.AccountId;
        LeaveTheOpening(player);
        OpenTheChapter(player);
        LoseAndHearTheTaunt(player);
        FinishTheChapter(player);
        ClaimTheChapter(player);
        FinishTheCampaign(player);
        UnlockTheNextCampaign(player);
    }

    /// <summary>
    /// The way back from a chapter's opening story leads to the campaign's map, also when the story was begun from the
    /// hub's card, and the chapter stays new.
    /// </summary>
    private static void LeaveTheOpening(Player player)
    {
        player.TapMission();
        player.ReadStory();
        player.See("Back to the fights");
        player.Tap("BackButton");
        player.SeeView<CampaignView>();
        // Seeing the map does not prove that the hub has gone, so that is checked on its own.
        player.Check(!ViewUtility.IsActiveAndLoaded<ActivityHubView>(), "the map, not the hub, after the way back");
        player.Wait(1);
        player.Shot("back-to-the-map");
        // A second step back ends on the hub, where OpenTheChapter needs the mission card again.
        player.Tap("BackButton");
        player.SeeView<ActivityHubView>();
    }

    /// <summary>The hub's card opens a new chapter with its story, and the first battle is fought at once.</summary>
    private void OpenTheChapter(Player player)
    {
        // The opening has to come up a second time here, which shows that leaving it earlier did
        // not use it up.
        player.TapMission();
        player.ReadStory("opening");
        player.Tap("Fight");
        Fight(player);
        Report(player);
        var controller = SeeMap(player);
        // LastSequence is read only once below, so the map gets time to start its sequence first.
        // With one battle won and three left it has to be the default one, not the chapter's
        // reward.
        player.Wait(3);
        player.Check(controller.LastSequence == nameof(CampaignAnimations.RenderDefault));
        player.Shot("map");
        Check(player, "1/4", chapter: 0);
    }

    /// <summary>
    /// Loses a battle on purpose: all opponents of the chapter are made twenty times as strong, one
    /// is fought, and the factor is taken back at the end. The defeat completes no battle, so the
    /// chapter still stands at one of four afterwards.
    /// </summary>
    private void LoseAndHearTheTaunt(Player player)
    {
        Strengthen(player, 20);
        OpenPanel(player);
        player.Shot("chapter-battles");
        player.Tap("ChapterFight");
        Fight(player);
        // The order matters: the taunt comes before the reward screen with the defeat, and the
        // report comes last.
        player.SeeView<StoryDialogView>(BattlePatience);
        player.Wait(1.5f);
        player.Shot("taunt");
        player.ReadStory();
        player.SeeView<BattleRewardView>(BattlePatience);
        player.See("Defeat");
        Report(player);
        SeeMap(player);
        // Undoes the factor of 20, so a damage of 10 that became 200 is 10 again, up to rounding.
        // Without this the last battle in FinishTheChapter could not be expected to be won.
        Strengthen(player, 1 / 20f);
    }

    private void FinishTheChapter(Player player)
    {
        player.Server.Game.Run(realm =>
        {
            var state = Progress(realm);
            // The first battle was won in OpenTheChapter and the last is left to be fought. Of
            // four battles this completes the second and third, which gives the 3/4 checked below.
            foreach (var battle in state.ChapterBattles.Skip(1).SkipLast(1))
            {
                battle.Completed = true;
            }
        });
        // Check reads the counter once instead of waiting for it, so the server's edit must have
        // reached the map by then.
        player.Wait(1);
        var controller = SeeMap(player);
        Check(player, "3/4", chapter: 0);
        OpenPanel(player);
        player.Wait(0.5f);
        player.Shot("won-battles");
        var won = controller
            .chapterBattlesController.completedBattlesContainer.Children.Where(row => row.IsActive)
            .Select(row => row.Get<ChapterBattleButton>())
            .ToList();
        var firstWon = (UiNode)won[0].fightButton.Node;
        // The button's centre must be on the screen for the last condition to mean anything: a
        // button that is scrolled out of sight could lack a spot to tap without any veil over it.
        player.Check(
            won.Count == 3
                && new Rect(Vector2.Zero, Screen.Size).Contains(firstWon.ScreenCenter())
                && OnScreen.TapSpot(firstWon) is null,
            "a won battle's veil to keep its fight button from being pressed"
        );
        player.Tap("ChapterFight");
        Fight(player);
        player.SeeView<StoryDialogView>(BattlePatience);
        player.ReadStory("epilogue");
        player.SeeView<BattleRewardView>(BattlePatience);
        player.See("Victory");
        Report(player);
        // The map was left for the battle, so the controller is fetched again from the view that
        // is shown now.
        controller = SeeMap(player);
        player.Check(controller.LastSequence == nameof(CampaignAnimations.RenderChapterReward));
    }

    private void ClaimTheChapter(Player player)
    {
        var controller = player.SeeView<CampaignView>().Node.Find<CampaignController>()!;
        player.WaitUntil(() => controller.chapterCompleteRewardBox.Node.IsActive, patience: 10);
        player.Wait(0.5f);
        player.Shot("chapter-chest");
        LoseTheClaim(player, controller);
        // The same button that lost its claim is pressed again, and this time the reward has to
        // come.
        player.Tap(controller.chapterCompleteRewardBox.button.Node);
        TakeReward(player, "chapter-reward");
        SeeMap(player);
        player.Wait(5);
        player.Check(
            Progress(player).ChapterIndex == 1 && controller.lines.Created.Count == 1,
            "the road to drawn the second chapter"
        );
        // The share equals 1 only when the drawing has ended, which is why the wait above comes
        // before it.
        player.Check(controller.lines.LastRenderer.polyline.VisibleShare == 1, "the new road drawn in full");
        player.Shot("next-chapter");
        Check(player, "0/4", chapter: 1);
    }

    private void FinishTheCampaign(Player player)
    {
        // Chapters count from zero, so a campaign of five chapters has its last at 4.
        var last = StoryConstants.Campaigns[0].Chapters.Count - 1;
        player.Server.Game.Run(realm =>
        {
            realm.Get<CampaignService>().Begin(_me, 0, last);
            // Read after Begin, so that the battles completed below are those of the chapter just
            // begun.
            var state = Progress(realm);
            state.NewChapter = false;
            foreach (var battle in state.ChapterBattles)
            {
                battle.Completed = true;
            }
        });
        var controller = SeeMap(player);
        player.WaitUntil(() => controller.LastSequence == nameof(CampaignAnimations.RenderCampaignFinished));
        player.WaitUntil(() => controller.transitions.campaignRewardContainer.IsActive, patience: 10);
        player.Wait(1);
        player.Shot("campaign-finished");
        player.Tap(controller.campaignCompleteRewardBox.button.Node);
        TakeReward(player, "campaign-reward");
        SeeMap(player);
        // Index 1 is the second campaign, and a chapter index of -1 means that none of its
        // chapters has begun. Unlocking it turns this into 0, as UnlockTheNextCampaign checks.
        player.Check(Progress(player) is { CampaignIndex: 1, ChapterIndex: -1 }, "the second campaign to wait");
        player.See("AllCompletedHint");
        player.Wait(2);
        player.Shot("campaign-waiting");
    }

    private void UnlockTheNextCampaign(Player player)
    {
        var controller = SeeMap(player);
        var entry = controller.scroller.Entries[1];
        player.WaitUntil(() => entry.shakingLock.Node.IsActive);
        player.Tap(entry.shakingLock.lockButton.Node);
        player.WaitUntil(() => controller.LastSequence == nameof(CampaignAnimations.RenderNewCampaign));
        // Short enough to catch the unlocking in motion; the longer wait after the picture lets it
        // finish before the progress is read.
        player.Wait(1.6f);
        player.Shot("campaign-unlocking");
        player.Wait(4);
        player.Check(Progress(player) is { CampaignIndex: 1, ChapterIndex: 0 }, "the second campaign to be open");
        player.Shot("second-campaign");
    }

    /// <summary>A claim that never gets through leaves neither the chest gone nor a claim pending.</summary>
    private static void LoseTheClaim(Player player, CampaignController controller)
    {
        player.ExpectErrors("Websocket.OnError()", "we are offline", "canceled by client");
        var socket = player.Server.InMemory.Sockets.Single();
        // The socket falls silent before the tap, so the claim is still unanswered when the
        // connection breaks. Breaking it first would test a tap made offline instead.
        socket.IsSilent = true;
        player.Tap(controller.chapterCompleteRewardBox.button.Node);
        player.Wait(2);
        socket.Break();
        // The loss has to be seen first, or the next wait could be met by the old connection
        // before it is reported as gone.
        player.WaitUntil(() => !Websocket.IsConnected());
        player.WaitUntil(Websocket.IsConnected, ReconnectPatience);
        // The chest must be shown and its button enabled as well as no claim pending, because
        // ClaimTheChapter taps it again right after this.
        player.WaitUntil(
            () =>
                App.IsInputEnabled
                && !controller.animations.IsClaimingChapterReward
                && controller.chapterCompleteRewardBox.Node.IsActive
                && controller.chapterCompleteRewardBox.button.IsEnabled,
            patience: 20
        );
        player.Wait(1);
        player.Shot("claim-lost");
    }

    /// <summary>Skips the ride to the cards, turns them all and collects them.</summary>
    public static void TakeReward(Player player, string shotName)
    {
        player.SeeView<RewardView>(BattlePatience);
        player.Wait(1.1f);
        player.Tap("Skip");
        player.Wait(2);
        // OfType drops the nodes without a card, for which Find gives null. The list is complete
        // before the first tap, so turning a card cannot disturb the search for the others.
        foreach (var card in OnScreen.Nodes().Select(node => node.Find<RewardItem>()).OfType<RewardItem>().ToList())
        {
            player.TapAt(card.Node.ScreenCenter());
        }
        player.See("Collect");
        player.Wait(1);
        player.Shot(shotName);
        player.Tap("Collect");
    }

    private static void OpenPanel(Player player)
    {
        var controller = player.SeeView<CampaignView>().Node.Find<CampaignController>()!;
        player.WaitUntil(() => App.IsInputEnabled && !controller.animations.IsClaimingChapterReward, patience: 10);
        player.Wait(3);
        // Exactly one diamond may be the current one; Single throws when there is none or more
        // than one.
        var current = Enumerable
            .Range(0, controller.diamondsController.NumChapters)
            .Select(controller.diamondsController.GetDiamond)
            .Single(diamond => diamond.IsCurrent);
        player.Tap(current.button.Node);
        player.WaitUntil(() => controller.transitions.chapterBattlesGo.IsActive);
        player.Wait(0.5f);
    }

    /// <summary>
    /// Returns as soon as the battle's intro is up, without waiting for the outcome. The caller
    /// waits with BattlePatience for what follows, be it a story or the report.
    /// </summary>
    internal static void Fight(Player player)
    {
        player.SeeView<BattleSetupView>(BattlePatience);
        player.Tap("Auto");
        player.Tap("Ride in");
        player.SeeView<BattleIntroView>();
    }

    internal static void Report(Player player)
    {
        player.SeeView<BattleReportView>(BattlePatience);
        player.Wait(2);
        player.Tap("Continue");
    }

    private static CampaignController SeeMap(Player player)
    {
        var view = player.SeeView<CampaignView>(BattlePatience);
        // The map can count as seen while the report is still loaded or input is blocked, and a
        // tap made then could be lost.
        player.WaitUntil(() => App.IsInputEnabled && !ViewUtility.IsActiveAndLoaded<BattleReportView>());
        return view.Node.Find<CampaignController>()!;
    }

    private void Check(Player player, string counter, int chapter)
    {
        var controller = player.SeeView<CampaignView>().Node.Find<CampaignController>()!;
        // GetDiamond takes an index from zero, so chapter 1 needs at least two diamonds to be
        // there.
        player.WaitUntil(() => controller.diamondsController.NumChapters > chapter);
        var diamond = controller.diamondsController.GetDiamond(chapter);
        player.Check(
            diamond.IsCurrent && diamond.progressCounter.Text == counter,
            $"chapter {chapter + 1} at {counter}"
        );
    }

    private void Strengthen(Player player, float factor) =>
        player.Server.Game.Run(realm =>
        {
            foreach (var battle in Progress(realm).ChapterBattles)
            {
                foreach (var opponent in battle.BattleOpponent.BattleChars.Values)
                {
                    opponent.Damage *= factor;
                    // MaxHealth is multiplied first and StartHealth takes the result, so the
                    // opponent starts at full health: 100 with a factor of 20 gives 2000 for both.
                    opponent.StartHealth = opponent.MaxHealth *= factor;
                }
            }
        });

    private CampaignState Progress(Player player) => player.Server.Game.Run(Progress);

    /// <summary>
    /// Edits to the returned state change the server's own progress, so they belong inside
    /// Game.Run, as in Strengthen and FinishTheChapter.
    /// </summary>
    private CampaignState Progress(Server.Framework.Realm realm) =>
        realm.Store.AccountTable<CampaignState>("campaign.progress").Get(_me);
}

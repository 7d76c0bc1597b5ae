using Brask.Art.Kit;
using Brask.Core.Services;
using Brask.Core.System;
using Brask.Core.ViewManagement;
using Brask.Server.Characters;
using Brask.Server.Home;
using Brask.Server.Tutorial;
using Brask.Shared.Resource;
using Brask.Shared.Rewards;
using Brask.Views.ActivityHub;
using Brask.Views.BattlePlay;
using Brask.Views.BattleReport;
using Brask.Views.BattleReward;
using Brask.Views.BattleSetup;
using Brask.Views.BuildingDetails;
using Brask.Views.Campaign;
using Brask.Views.CharOverview;
using Brask.Views.CharPage;
using Brask.Views.CreateAvatar;
using Brask.Views.HomeDistrict;
using Brask.Views.HomeDistrict.Visuals;
using Brask.Views.RewardReveal;
using Brask.Views.StoryDialog;
using static Generated.Quarrin.Services.Tutorial.StepType;
using StepType = Generated.Quarrin.Services.Tutorial.StepType;

namespace Brask.Playtest.Journeys;

/// <summary>
/// The guided start, one step at a time. Each step begins where the game puts a player who has come this far, so
/// that it can also be played right after a restart, and ends with the game at rest.
/// </summary>
internal static class TutorialSteps
{
    private const float BattlePatience = 120;

    public static readonly Action<Player>[] All =
    [
        Privacy,
        Avatar,
        Name,
        FirstBattle,
        FirstReward,
        Workshop,
        Reveal,
        Revealed,
        SecondMission,
        Healing,
        Reward,
        FullInterface,
        ThirdMission,
        SharpenUp,
        HealAndTrainOnTheCharacterPage,
    ];

    /// <summary>The steps that leave a new player at the hub, held there until the second mission's reward is claimed.</summary>
    public static IEnumerable<Action<Player>> UntilTheReward => All.TakeWhile(step => step != Reward);

    private static void Privacy(Player player)
    {
        player.See("terms and conditions", patience: 60);
        player.Wait(0.5f);
        player.Shot("privacy");
        player.EnterGame();
    }

    private static void Avatar(Player player)
    {
        player.SeeView<CreateAvatarView>();
        player.Wait(1);
        player.Shot("avatar");
        player.Tap("Woman");
        player.Tap("Continue");
        player.Tap("OK");
        player.Wait(1);
        player.Shot("look");
        player.Tap("Let's ride");
        player.SeeView<HomeDistrictView>();
    }

    private static void Name(Player player)
    {
        player.See("Your road name");
        player.Wait(1);
        player.Shot("name");
        player.Tap("NameInput");
        player.Press(Key.A, KeyModifiers.Control);
        player.Type("Dusty Rose");
        player.Tap("That's me");
        player.SeeGone("Your road name");
    }

    private static void FirstBattle(Player player)
    {
        player.ReadStory("first-story");
        player.Wait(1);
        player.Shot("first-fight-offered");
        player.Tap("Fight");
        player.SeeView<BattlePlayView>(BattlePatience);
        player.Wait(3);
        player.Shot("first-battle");
        player.SeeView<BattleRewardView>(BattlePatience);
        player.See("Victory");
        player.Wait(1.5f);
        player.Shot("first-victory");
    }

    /// <summary>The district claims the first reward, also when the game was quit on the victory.</summary>
    private static void FirstReward(Player player)
    {
        if (ViewUtility.IsActiveAndLoaded<BattleRewardView>())
        {
            player.TapAt(Screen.Size / 2);
        }
        player.SeeView<HomeDistrictView>();
        Reach(player, StepWorkshop);
    }

    private static void Workshop(Player player)
    {
        // The camera shows the way.
        player.SeeView<HomeDistrictView>();
        player.Wait(2);
        player.Shot("workshop-shown");
        SeesTheLotLit(player, HomeWire.BuildingType.Workshop);
        player.Tap("WorkshopBuilding");
        player.SeeView<BuildingDetailsView>();
        player.Wait(1);
        player.Shot("workshop-details");
        player.Tap("UpgradeButton");
        player.See("FREE");
        player.Wait(0.5f);
        player.Shot("workshop-free");
        player.Tap("UpgradeButton");
        player.See("Fresh blood");
        player.Wait(1);
        player.Shot("fresh-blood");
        player.Tap("Tap to continue");
        player.SeeGone("Fresh blood");
        Reach(player, StepCharReveal);
    }

    /// <summary>Ends in the middle of the reveal, which is where a quit leaves the recruit revealed all the same.</summary>
    private static void Reveal(Player player)
    {
        player.SeeView<HomeDistrictView>();
        player.Tap("CrewButton");
        player.Wait(1.5f);
        player.Shot("crew");
        player.Tap("Mike Kowalski");

        // The new rider walks in and turns round, with input held until the page may be used.
        player.WaitUntil(() => ViewUtility.IsActiveAndLoaded<CharPageView>(), what: "the character page");
        player.Wait(2);
        player.Check(!App.IsInputEnabled, "input to be held while the recruit walks in");
        player.Wait(1);
        player.Shot("reveal-walk");
        player.Wait(4.5f);
        player.Shot("reveal-turned");
        player.Check(!App.IsInputEnabled, "the reveal still playing");
    }

    /// <summary>The reveal plays to its end; after a restart in its middle, the rider is simply in the crew.</summary>
    private static void Revealed(Player player)
    {
        var mike = GameData.District.Buildings.Get(HomeWire.BuildingType.Workshop).Resident!.Id;
        var me = Me;
        player.Check(
            player.Server.Game.Run(realm => realm.Get<Crews>().Find(me, mike) is { Revealed: true }),
            "the recruit revealed on the server"
        );
        Reach(player, StepSecondMission);
        if (ViewUtility.IsActiveAndLoaded<CharPageView>())
        {
            player.WaitUntil(() => App.IsInputEnabled, patience: 30, what: "input back after the reveal");
            player.See("TrainButton");
            player.Shot("revealed");
            player.Tap("BackButton");
            player.SeeView<CharOverviewView>();
            player.Tap("BackButton");
        }
        player.SeeView<HomeDistrictView>();
    }

    /// <summary>Ends on the report, with the first wounds still to be seen to.</summary>
    private static void SecondMission(Player player)
    {
        player.SeeView<HomeDistrictView>();
        player.Wait(1);
        player.Shot("battle-locked");
        // The lock and its shade lie over the whole button, so a tap on the caption opens it.
        var caption = player.SeeView<HomeDistrictView>().uiController.battleButtonCaption.Node;
        player.TapAt(caption.ScreenCenter());
        player.WaitUntil(() => player.CanTap("BattleButton"), what: "a tap on the caption to unlock the battle button");
        player.Wait(1);
        player.Shot("battle-unlocked");
        FightNextMission(player, "second");
        player.Wait(6);
        player.Shot("report");
        Reach(player, ContextFirstHealable);
    }

    /// <summary>
    /// The first wounds are taught on the report. A restart leaves the report behind, and the lesson waits for the
    /// next one.
    /// </summary>
    private static void Healing(Player player)
    {
        if (!ViewUtility.IsActiveAndLoaded<BattleReportView>())
        {
            player.Check(!IsCompleted(player, ContextFirstHealable), "the healing lesson kept for the next report");
            return;
        }
        HealOnTheReport(player);
        player.Tap("Continue");
        player.SeeView<ActivityHubView>();
        Reach(player, StepSecondMissionReward);
    }

    /// <summary>From the district through the mission's story, an automatic line-up and the fight, to its report.</summary>
    private static void FightNextMission(Player player, string name, bool leaveTheStoryFirst = false)
    {
        player.Tap("BattleButton");
        player.SeeView<ActivityHubView>();
        player.Wait(1);
        player.Shot($"{name}-hub");
        player.Tap("CampaignCard");
        player.ReadStory($"{name}-story");
        if (leaveTheStoryFirst)
        {
            // A mission's way back leads to the hub it was picked on, and its story is told only once.
            player.See("Back to the fights");
            player.SeeGone("Back to the map");
            player.Wait(1);
            player.Shot($"{name}-way-back");
            player.Tap("BackButton");
            player.SeeView<ActivityHubView>();
            player.Check(!ViewUtility.IsActiveAndLoaded<CampaignView>(), "the hub, not the campaign's map");
            player.Tap("CampaignCard");
        }
        else
        {
            player.Tap("Fight");
        }
        player.SeeView<BattleSetupView>();
        player.Wait(1);
        player.Shot($"{name}-setup");
        player.Tap("Auto");
        player.Tap("Ride in");
        player.SeeView<BattlePlayView>(BattlePatience);
        player.Wait(3);
        player.Shot($"{name}-battle");
        player.SeeView<StoryDialogView>(BattlePatience);
        player.ReadStory($"{name}-epilogue");
        player.See("Victory");
        player.Wait(1.6f);
        player.Shot($"{name}-victory");
        player.TapAt(Screen.Size / 2);
        player.SeeView<BattleReportView>(BattlePatience);
    }

    /// <summary>The report lets nobody go until the wounded are seen to.</summary>
    private static void HealOnTheReport(Player player)
    {
        player.SeeView<BattleReportView>(BattlePatience);
        player.Tap("Continue");
        player.Wait(1);
        player.Check(ViewUtility.IsActiveAndLoaded<BattleReportView>(), "the report to insist on healing first");
        var me = Me;
        double Money() => player.Server.Game.Run(realm => realm.Get<Stocks>()[me].Money);
        var before = Money();
        player.Tap("HealAllButton");
        player.WaitUntil(() => Money() < before);
        player.WaitUntil(
            () => ResourceController.CurrentWares?.Money == Money(),
            patience: 3,
            what: "the top bar to show what was paid"
        );
        player.Shot("healing");

        // The first healing takes seconds, which a player sits out.
        player.WaitUntil(
            () =>
                player.Server.Game.Run(realm => realm.Get<Crews>().Revealed(me).All(member => member.HealthState >= 1)),
            patience: 30
        );
        player.WaitUntil(() => IsCompleted(player, ContextFirstHealable));
        player.Wait(1);
        player.Shot("healed");
    }

    private static void Reward(Player player)
    {
        // The tutorial keeps the player at the hub until the reward is claimed; a restart leaves them in the district.
        if (ViewUtility.IsActiveAndLoaded<HomeDistrictView>())
        {
            player.SeeView<HomeDistrictView>();
            player.Tap("BattleButton");
        }
        player.SeeView<ActivityHubView>();
        player.See("RewardBox");
        player.Wait(1);
        player.Shot("reward-box");
        player.Tap("BackButton");
        player.Wait(1);
        player.Check(
            ViewUtility.IsActiveAndLoaded<ActivityHubView>(),
            "the hub to hold a player who has a reward to claim"
        );

        player.Tap("CampaignCard");
        player.SeeView<RewardView>();
        player.Wait(1.1f);
        player.Tap("Bag");
        player.SeeGone("Skip");
        player.Wait(3);
        // The glowing bag says what it waits for.
        player.See("Tap the saddlebag to open it");
        player.Shot("bag");
        player.Tap("Bag");
        player.SeeGone("BagTip");
        player.Wait(1.5f);
        player.Shot("cards");
        var cards = OnScreen.Nodes().Select(node => node.Find<RewardItem>()).OfType<RewardItem>().ToList();
        player.Check(cards.Count > 0, "cards to turn");
        foreach (var card in cards)
        {
            player.TapAt(card.Node.ScreenCenter());
        }
        player.See("Collect");
        player.Wait(3);
        player.Shot("turned");
        player.Tap("Collect");
        player.SeeView<ActivityHubView>();
        Reach(player, ContextFullUiUnlock);
        player.Wait(1);
        player.Shot("coins");
    }

    private static void FullInterface(Player player)
    {
        if (ViewUtility.IsActiveAndLoaded<ActivityHubView>())
        {
            player.SeeView<ActivityHubView>();
            player.Tap("BackButton");
        }
        player.SeeView<HomeDistrictView>();
        var me = Me;
        player.WaitUntil(() => player.Server.Game.Run(realm => realm.Get<TutorialService>().HasFullInterface(me)));
        foreach (var button in (string[])["BuildButton", "ChatButton", "GroupButton", "RankingButton", "CoinButton"])
        {
            player.WaitUntil(() => player.CanTap(button), what: $"{button} to come in");
        }
        player.Wait(1);
        player.Shot("full-interface");
    }

    /// <summary>The third mission brings the first rider who can train, which the report points out.</summary>
    private static void ThirdMission(Player player)
    {
        player.SeeView<HomeDistrictView>();
        FightNextMission(player, "third", leaveTheStoryFirst: true);
        player.Wait(6);
        // Unless the game was quit on the second report before the healing; a report with nobody to heal ends it.
        if (!IsCompleted(player, ContextFirstHealable))
        {
            HealOnTheReport(player);
        }
        player.See("Ready for more");
        player.Shot("ready-for-more");
        Reach(player, ContextFirstTrainable);
    }

    /// <summary>The district shows the way to the training, also when the game was quit on the report's message.</summary>
    private static void SharpenUp(Player player)
    {
        if (ViewUtility.IsActiveAndLoaded<BattleReportView>())
        {
            player.Tap("Take me there");
        }
        player.SeeView<HomeDistrictView>();
        player.See("Time to sharpen up");
        player.Wait(1);
        player.Shot("sharpen-up");
        player.Tap("Got it");
        player.SeeGone("Time to sharpen up");
        player.WaitUntil(() => IsCompleted(player, ContextFirstTrainable));
        player.SeeView<HomeDistrictView>();
    }

    /// <summary>What the district's message asks next: on the character page, the wounded rider is healed and then trained.</summary>
    private static void HealAndTrainOnTheCharacterPage(Player player)
    {
        // The avatar has fought one battle more than anybody else, and is still wounded from it, unless the healing
        // was taught on the third report after a restart.
        var (me, name) = (Me, new LatestModels().Profile.RealName!);
        var trainee = player.Server.Game.Run(realm => realm.Get<Crews>().FindAvatar(me)!.CharId);
        player.Check(player.Server.Game.Run(realm => realm.Get<Crews>().FindAvatar(me)!.IsTrainable()));
        var isWounded = player.Server.Game.Run(realm => realm.Get<Crews>().FindAvatar(me)!.HealthState < 1);
        player.SeeView<HomeDistrictView>();
        player.Tap("CrewButton");
        player.SeeView<CharOverviewView>();
        player.Tap(name);
        player.SeeView<CharPageView>();
        player.Wait(1);
        player.Shot("char-page");
        if (isWounded)
        {
            HealOnTheCharacterPage(player, me, trainee);
        }

        // The first training is short enough to sit out; then the same button collects the new level.
        player.Tap("TrainButton");
        player.SeeCharUpdated(member => member.IsTraining, "the training running");
        player.Wait(1);
        player.Shot("char-training");
        var button = player.CharPage.trainingPanel.trainingButton;
        player.WaitUntil(() => button.iconUpgradeComplete.Node.IsActiveInHierarchy, what: "the training done");
        player.Wait(0.5f);
        player.Shot("char-training-done");
        player.Tap("TrainButton");
        player.SeeCharUpdated(member => member.Level == 2, "a level more");
        player.Check(player.Server.Game.Run(realm => realm.Get<Crews>().Find(me, trainee)!.Level == 2));
        player.Wait(2);
        player.Shot("char-trained");
    }

    private static void HealOnTheCharacterPage(Player player, string me, int trainee)
    {
        player.Tap("HealButton");
        player.SeeCharUpdated(member => member.IsHealing, "the healing running");
        player.Wait(1);
        player.Shot("char-healing");
        player.WaitUntil(
            () => player.Server.Game.Run(realm => realm.Get<Crews>().Find(me, trainee)!.HealthState >= 1),
            patience: 120,
            what: "the healing to be over"
        );
        var heal = player.CharPage.healingPanel.healingButton;
        player.WaitUntil(() => !heal.time.Node.IsActiveInHierarchy, what: "the page to show the healing over");
        player.SeeCharUpdated(member => member.IsTrainable, "the rider healed and ready to train");
        player.Shot("char-healed");
    }

    private static string Me => new LatestModels().Profile.AccountId;

    private static bool IsCompleted(Player player, StepType step)
    {
        var me = Me;
        return player.Server.Game.Run(realm => realm.Get<TutorialService>().IsCompleted(me, step));
    }

    /// <summary>
    /// The empty lot that the camera has flown to shows its band of light, close enough that one is always on it,
    /// and the whole lot is in the picture, where a tap reaches it.
    /// </summary>
    private static void SeesTheLotLit(Player player, HomeWire.BuildingType type)
    {
        var lot = OnScreen
            .Nodes()
            .Select(node => node.Find<BuildingVisuals>())
            .OfType<BuildingVisuals>()
            .Single(visuals => visuals.BuildingType == type);
        var sweep = lot.CurrentStage?.LightSweep;
        player.Check(sweep is { HasOriginalMats: true }, $"the light to sweep over the {type} lot");
        var lit = sweep!.meshRenderers.Aggregate(Bounds.Empty, (bounds, part) => bounds.Including(part.Bounds));
        var length = Vector3.Dot(Vector3.Abs(lit.Size), Vector3.Abs(Materials.SweepDirection));
        player.Check(
            length >= sweep.lightsweepMats.GetNumber(Materials.SweepSpacing),
            $"a band of light on the {type} lot at all times"
        );

        var camera = OnScreen
            .Nodes()
            .Select(node => node.Find<HomeDistrictController>())
            .OfType<HomeDistrictController>()
            .Single()
            .cam;
        Vector3[] corners =
        [
            .. Enumerable
                .Range(0, 8)
                .Select(corner => new Vector3(
                    (corner & 1) == 0 ? lit.Min.X : lit.Max.X,
                    (corner & 2) == 0 ? lit.Min.Y : lit.Max.Y,
                    (corner & 4) == 0 ? lit.Min.Z : lit.Max.Z
                )),
        ];
        var screen = new Rect(Vector2.Zero, Screen.Size);
        player.Check(
            corners.All(corner =>
                camera.WorldToScreen(corner) is { Z: > 0 } pixel && screen.Contains(pixel.AsVector2())
            ) && OnScreen.TapSpot(lot.Node) is not null,
            $"the whole {type} lot in the picture at {Screen.Size.X}x{Screen.Size.Y}, where a tap reaches it"
        );
    }

    /// <summary>Waits for the server to have made a step active or completed it.</summary>
    private static void Reach(Player player, StepType step)
    {
        var me = Me;
        player.WaitUntil(
            () => player.Server.Game.Run(realm => realm.Get<TutorialService>().IsReached(me, step)),
            what: $"{step} to be reached"
        );
    }
}

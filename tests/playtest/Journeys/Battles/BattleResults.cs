/*
 * Feeds hand-made battle records to the reward and report views and checks which panels appear, in
 * what order and with what numbers. Play reuses one battle object, changing its winner between
 * runs, and passes through a win, two defeats, two feats and a hurried run before the report.
 * Watch collects the panels of a run and also leaves what it saw of the rank points in
 * _rankMarker, which is read straight after. The crew model that Report needs comes through the
 * listener registered at the start.
 */
using Brask.Art;
using Brask.Core.Events;
using Brask.Core.Notifications;
using Brask.Core.Services.Character;
using Brask.Core.Services.Interfaces;
using Brask.Core.ViewManagement;
using Brask.GameData.Achievements;
using Brask.Server.Achievements;
using Brask.Shared.Battle;
using Brask.Shared.Resource;
using Brask.Views.BattleReport;
using Brask.Views.BattleReward;
using Brask.Views.HomeDistrict;
using Brask.Views.PaymentShop;

namespace Brask.Playtest.Journeys;

/// <summary>The panels and gains that no mission brings, from records made for the purpose.</summary>
public sealed class BattleResults() : Journey("battle-results"), CharacterServiceModel.ICharCollectionModelChanged
{
    private static readonly string[] Panels =
    [
        "WinnerPanel",
        "LoserPanel",
        "HuntHintPanel",
        "RewardPanel",
        "RankPointsPanel",
    ];

    private CharCollectionModel? _crew;

    public override StartState Start => StartState.Veteran;

    public void OnCharCollectionModelChanged(CharCollectionModel chars) => _crew = chars;

    protected override void Play(Player player)
    {
        player.EnterGame();
        player.CloseSeasonPopups();
        // Has to happen before Report, which takes its party from the crew model that this
        // listener receives.
        EventRegistry.AddListener(this);
        // Taken while the district is still on screen; both the reward view and the report use it
        // as their background.
        var picture = player.SeeView<HomeDistrictView>().TakeCameraShot();
        var battle = new BattleWire.Battle
        {
            Role = BattleWire.PartyType.Attacker,
            Winner = BattleWire.PartyType.Attacker,
            Reward = new()
            {
                Coins = 5,
                Wares = new()
                {
                    Vector = new() { Money = 500, Material = 200 },
                },
            },
            TraitReward = new() { Wares = new() { Vector = new() { Money = 50 } } },
        };
        ViewUtility.ShowThenHide<BattleRewardView, HomeDistrictView>(view => view.SetBackground(picture)).Done();
        var rewards = player.SeeView<BattleRewardView>();

        var seen = Watch(player, rewards.Run(battle, new(1250, new() { LeagueIndex = 2 }), new(new())), "won");
        // The list pattern fixes the order as well as the set, so an extra, missing or swapped
        // panel fails.
        player.Check(seen is ["WinnerPanel", "HuntHintPanel", "RewardPanel", "RankPointsPanel"]);
        player.Check(_rankMarker == (Rising: true, Rays: true), $"points won to rise in rays, not {_rankMarker}");

        // Only the winner changes. The record still carries its reward, yet a defeat must show
        // neither the reward panel nor the hunt hint.
        battle.Winner = BattleWire.PartyType.Defender;
        seen = Watch(player, rewards.Run(battle, new(-12, null), new(new())), "lost");
        player.Check(
            seen is ["LoserPanel", "RankPointsPanel"]
                && rewards.rewardController.rankPointsPanel.rankPointsText.Text == "-12"
        );
        player.Check(_rankMarker == (Rising: false, Rays: false), $"points lost to fall unlit, not {_rankMarker}");

        // A domination defeat costs nothing, and is not celebrated either.
        seen = Watch(player, rewards.Run(battle, new(0, null), new(new())), "lost-nothing");
        player.Check(_rankMarker.Rays == false, "no rays for no points");

        // Makes the battle a win again after the defeats, for the feats, the hurried run and the
        // report.
        battle.Winner = battle.Role;
        Feats(player, rewards, battle);

        var hurried = rewards.Run(battle, new(30, new() { LeagueIndex = 1 }), null);
        // Taps for about two and a half seconds in all, by which time the run must have ended;
        // Watch alone spends over two seconds on each panel.
        for (var taps = 0; taps < 25; taps++)
        {
            player.TapAt(Screen.Size / 2);
            player.Wait(0.1f);
        }
        player.Check(hurried.State == PromiseState.Resolved, "taps to hurry the panels along");

        Report(player, battle, picture);
    }

    /// <summary>
    /// Two feats reached in a battle, while the banners are held back as a battle holds them: a panel for each, one
    /// after the other, both marked seen, and no banner for either once the banners may show again.
    /// </summary>
    private static void Feats(Player player, BattleRewardView rewards, BattleWire.Battle battle)
    {
        var me = new LatestModels().Profile.AccountId;
        Counter[] counters = [Counter.HuntBossesBeaten, Counter.LeagueBattlesWon];
        // Read before the counters grow, so that the later comparison can ask for exactly one more
        // announced level per feat.
        var announced = Announced(player, me, counters);
        var held = new Promise();
        // Notifications stay paused until held is resolved near the end of this method.
        UserNotification.Pause(held).Done();
        player.Server.Game.Run(realm =>
        {
            realm.Get<AchievementCounters>().Add(me, Counter.HuntBossesBeaten, 2);
            realm.Get<AchievementCounters>().Add(me, Counter.LeagueBattlesWon, 3);
        });
        player.Wait(1);

        var run = rewards.Run(battle, null, null);
        List<BattleAchievementPanel> shown = [];
        // Polls while the run lasts and takes each active panel once, comparing by object, since
        // both feats use the same panel type.
        while (run.IsPending)
        {
            foreach (
                var panel in OnScreen
                    .Nodes()
                    .SelectMany(node => node.FindAllBelow<BattleAchievementPanel>())
                    .Where(panel => panel.Node.IsActiveInHierarchy && !shown.Contains(panel))
            )
            {
                shown.Add(panel);
                player.Wait(1.1f);
                player.Shot($"feat-{shown.Count}");
            }
            player.Wait(0.1f);
        }
        player.Check(shown.Count == 2, "a panel for each feat");
        // Waits for the server to have both marks before the pause is lifted. Counts of 0 and 2
        // beforehand, for instance, must become 1 and 3.
        player.WaitUntil(
            () => Announced(player, me, counters).SequenceEqual(announced.Select(count => count + 1)),
            what: "both feats marked seen"
        );

        held.Resolve();
        // Leaves time for a wrongly queued banner to appear, as the check would mean little right
        // after the release.
        player.Wait(3);
        player.Check(!UserNotification.IsShowing, "no banner for a feat that its panel has shown");
    }

    /// <summary>
    /// Keeps the order of the counters passed in, which lets the caller compare two readings pair
    /// by pair.
    /// </summary>
    private static int[] Announced(Player player, string me, Counter[] counters) =>
        player.Server.Game.Run(realm =>
            counters.Select(counter => realm.Get<AchievementCounters>().Read(me, counter).LevelsAnnounced).ToArray()
        );

    /// <summary>What the rank points panel showed behind its number: the rising marker, and the win's rays.</summary>
    private static (bool Rising, bool Rays) _rankMarker;

    private static List<string> Watch(Player player, Promise run, string name)
    {
        List<string> seen = [];
        while (run.IsPending)
        {
            // Wakes for a new panel or for the end of the run, so a run whose remaining panels
            // never come does not use up the patience.
            player.WaitUntil(() => !run.IsPending || Panels.Except(seen).Any(player.Sees), patience: 60);
            // The list settles which panels are visible now, before the waits in the loop body
            // give the screen time to change.
            foreach (var panel in Panels.Except(seen).Where(player.Sees).ToList())
            {
                seen.Add(panel);
                player.Wait(1.1f);
                if (panel == "RankPointsPanel")
                {
                    // Read after the wait above, so the panel has had 1.1 seconds to bring in its
                    // images. The value stays until another run shows this panel.
                    _rankMarker = (Shows(panel, Icons.Rank), Shows(panel, UiArt.Rays));
                }

                player.Shot($"{name}-{panel}");
                player.Wait(1);
                player.Shot($"{name}-{panel}-later");
            }
        }
        return seen;
    }

    /// <summary>
    /// An image counts only if it is active and not fully transparent, so rays that are present but
    /// faded out are reported as not shown.
    /// </summary>
    private static bool Shows(string panel, Sprite sprite) =>
        OnScreen
            .Find(panel)
            .SelectMany(node => node.FindAllBelow<Image>())
            .Any(image => image.Sprite == sprite && image.Node.IsActiveInHierarchy && image.Alpha > 0);

    private void Report(Player player, BattleWire.Battle battle, Texture picture)
    {
        var avatar = _crew!.GetAvatar();
        // Up to four revealed members come first and the avatar last, keyed by position from 0.
        // With four others the avatar has key 4, yet the report is expected to put it in its first
        // frame.
        var party = _crew
            .Chars.Where(member => member.IsRevealed && member != avatar)
            .Take(4)
            .Append(avatar)
            .Select(member => Fighter(member, member == avatar))
            .Index()
            .ToDictionary();
        var models = new LatestModels();
        var side = BattleParticipant.Player(party, battle.Role, models.Profile.Profile, models.Group.Profile);
        // The promise covers both opening the report and running it, so it stays pending until
        // Continue is tapped.
        var run = ResourceController.RunTransaction(transaction =>
            ViewUtility
                .ShowThenHide<BattleReportView, BattleRewardView>(view =>
                {
                    view.SetBackground(picture);
                    view.Setup(battle, side, transaction);
                })
                .Then(view => view.Run())
        );

        var report = player.SeeView<BattleReportView>().controller;
        var first = report.unitFrames[0];
        player.Check(first.unitFrame.Character is { Kind: GameWire.CharKind.Avatar, ParagonLevel: 0, Xp: 300 });
        // The 500 money is shown as 450 with the trait's 50 set apart as +50, and 200 is the
        // material. Spaces are removed so that only the figures and their order matter.
        player.Check(report.rewardText.PlainText.Replace(" ", "") == "450200+50");
        player.Wait(1);
        // Tapped early on purpose, while the gains are still being counted, when the button must
        // do nothing.
        player.Tap("CoinButton");
        player.Wait(0.3f);
        player.Check(!ViewUtility.IsActiveAndLoaded<PaymentShopView>(), "no shop while the gains are counted");
        player.Wait(0.8f);
        player.Shot("level-up");
        player.Wait(1.6f);
        // The waits are tuned to the count: at this moment the avatar must stand at level 1,
        // between its start at 0 and its end at 2. A change to the report's pace needs new waits
        // here.
        player.Check(first.unitFrame.Character.ParagonLevel == 1, "each paragon level to be passed in turn");
        player.Wait(3);
        player.Check(first.unitFrame.Character is { ParagonLevel: 2, Xp: 150 });
        player.Check(first.vipXpGainText.PlainText == "VIP +50" && first.xpGainText.PlainText.EndsWith(" +30"));
        player.Shot("gains");

        // Over to the coin shop and back: the report waits, shows where the gains ended, and still ends on Continue.
        player.Tap("CoinButton");
        player.SeeCoinPage();
        player.Check(run.IsPending, "the report to wait while the shop is open");
        player.LeavePaymentShop();
        player.SeeView<BattleReportView>();
        player.Check(first.unitFrame.Character is { ParagonLevel: 2, Xp: 150 }, "the gains where they ended");
        player.Shot("back-from-shop");
        player.Tap("Continue");
        player.WaitUntil(() => run.State == PromiseState.Resolved);
    }

    /// <summary>
    /// Builds a fighter's record from a crew member. The avatar is put at its maximum level and
    /// goes from paragon 0 with 300 xp to paragon 2 with 150, so the bar has to pass two levels;
    /// the others only gain 150 xp. The 50 VIP and 30 trait xp are the gains that Report looks for
    /// in the texts.
    /// </summary>
    private static BattleWire.Char Fighter(IChar member, bool becomesParagon) =>
        new()
        {
            CharId = member.CharId,
            CharKind = member.Kind,
            CharClass = member.Clazz,
            Appearance = member.Appearance,
            Level = becomesParagon ? member.MaxLevel : member.Level,
            EndParagon = becomesParagon ? 2 : 0,
            StartXp = becomesParagon ? 300 : 0,
            EndXp = 150,
            EndVipXp = 50,
            EndTraitXp = 30,
            EndHealth = member.MaxHealth / 2,
            TraitHealed = member.MaxHealth / 4,
        };
}

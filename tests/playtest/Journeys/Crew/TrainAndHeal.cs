using Brask.Core.Events;
using Brask.Core.Notifications;
using Brask.Core.Services.Insight;
using Brask.Core.Services.Tutorial;
using Brask.Core.System;
using Brask.Core.ViewManagement;
using Brask.GameData.Characters;
using Brask.Server.Characters;
using Brask.Server.Home;
using Brask.Server.Payment;
using Brask.Views.BuildingDetails;
using Brask.Views.CharOverview;
using Brask.Views.CharPage;
using Brask.Views.HomeDistrict;
using Brask.Views.PaymentShop;
using Generated.Quarrin.Services.Tutorial;

namespace Brask.Playtest.Journeys;

/// <summary>
/// A recruit revealed; a rider trained, trained at once and healed; the crew sorted; the avatar's traits changed; the
/// weapon card unlocked and a weapon equipped from it; at last, days on, a healing ended early, which asks for a rating.
/// </summary>
public sealed class TrainAndHeal() : Journey("train-and-heal")
{
    public override StartState Start => StartState.Veteran;

    protected override void Play(Player player)
    {
        player.EnterDistrict();
        Reveal(player);
        TrainWaitAndCollect(player);
        TrainAtOnce(player);
        ApplyTokenXp(player);
        HealWithoutMedicine(player);

        player.Press(Key.Escape);
        player.SeeView<CharOverviewView>();
        player.SortTheCrew();
        player.SaveATeam();
        PageThroughTheTeam(player);

        ChangeTheAvatarsTraits(player);
        UnlockTheWeaponPanel(player);
        EquipFromThePanel(player);
        HealAtOnceAndAskForARating(player);
        GunshopClosed(player);
    }

    /// <summary>Without a gunshop its button explains what it needs, and leads to the district's plot for it.</summary>
    private static void GunshopClosed(Player player)
    {
        var me = player.Me;
        player.Server.Game.Run(realm => realm.Get<Districts>()[me].Levels[(int)HomeWire.BuildingType.Gunshop] = 0);
        player.WaitUntil(() => new LatestModels().Home.GetBuilding(HomeWire.BuildingType.Gunshop).Level == 0);
        player.Tap("WeaponFrame");
        player.See("WeaponInventory");
        player.Wait(1);
        player.Tap("GunshopButton");
        player.See("The gunshop is closed");
        player.Wait(1);
        player.Shot("gunshop-closed");
        player.Tap("Take me there");
        player.SeeView<HomeDistrictView>();
        player.SeeView<BuildingDetailsView>();
        player.Check(!ViewUtility.IsActiveAndLoaded<CharPageView>(), "the page left for the district");
    }

    private static void Reveal(Player player)
    {
        var recruit = Enlist(player);
        HomeDistrictSceneHelper.OpenCharOverview();
        player.SeeView<CharOverviewView>();
        player.Wait(1);
        player.Tap(player.CrewCards().First(card => card.CharId == recruit).Node);
        player.WaitUntil(() => ViewUtility.IsActiveAndLoaded<CharPageView>(), what: "the page");
        player.Wait(2);
        player.Check(!App.IsInputEnabled, "input to be held while the recruit walks in");
        player.Wait(1);
        player.Shot("reveal-walk");
        player.Wait(5.5f);
        player.Shot("reveal-turned");
        player.WaitUntil(() => App.IsInputEnabled, what: "input back after the reveal");
        player.Check(player.OnServer(recruit, member => member.Revealed), "the recruit revealed");
        player.See("TrainButton");
        player.Shot("revealed");
        player.Tap("Nope");
        player.Wait(1);
        player.Shot("poked");

        var xp = player.CharPage.trainingPanel.xpShake.Node;
        var rest = xp.AnchoredPosition;
        player.Tap("TrainButton");
        player.Wait(0.1f);
        player.Check(xp.AnchoredPosition != rest, "the experience to shake: too little for a training");
        player.Wait(1);
        LeaveDuringAReveal(player);
    }

    /// <summary>Whoever takes the page away in the middle of a reveal must not leave input or notifications held.</summary>
    private static void LeaveDuringAReveal(Player player)
    {
        var me = player.Me;
        var shown = player.ShownChar.CharId;
        var recruit = Enlist(player);
        var pauses = 0;
        UserNotification.OnPauseNotifications += () => pauses++;
        UserNotification.OnResumeNotifications += () => pauses--;
        player.Press(Key.Escape);
        player.SeeView<CharOverviewView>();
        player.Wait(1);

        // As the overview does, wherever the recruit's card is.
        ViewUtility.ShowThenHide<CharPageView, CharOverviewView>(page => page.SetData(recruit)).Done();
        player.WaitUntil(() => ViewUtility.IsActiveAndLoaded<CharPageView>(), what: "the page");
        player.Wait(2);
        player.Check(!App.IsInputEnabled && pauses > 0, "input and notifications held by the reveal");
        ViewUtility.ShowThenHide<CharOverviewView, CharPageView>().Done();
        player.SeeView<CharOverviewView>();
        player.WaitUntil(() => App.IsInputEnabled, what: "input back after leaving a reveal");
        player.Check(pauses == 0, "notifications going on again");
        player.Check(player.OnServer(recruit, member => member.Revealed), "the recruit revealed all the same");

        ViewUtility.ShowThenHide<CharPageView, CharOverviewView>(page => page.SetData(shown)).Done();
        player.SeeView<CharPageView>();
        player.Wait(1);
    }

    private static void ApplyTokenXp(Player player)
    {
        var rider = player.ShownChar.CharId;
        var xp = player.ShownChar.Xp;
        player.OnServer(rider, member => member.TokenXp = 40);
        player.SeeCharUpdated(member => member.IsTokenXpUsable(), "token experience to use");
        player.Wait(1);
        player.Shot("token-xp");
        player.Tap("TokenXpButton");
        player.SeeCharUpdated(member => member.TokenXp < 1 && member.Xp > xp, "the tokens turned into experience");
        player.Wait(0.6f);
        player.Shot("token-xp-applied");
        player.Wait(1);
    }

    private static void TrainWaitAndCollect(Player player)
    {
        var trainee = player.ShownChar.CharId;
        var level = Ready(player, trainee);
        player.SeeCharUpdated(member => member.IsTrainable, "the rider ready to train");
        player.Shot("trainable");
        player.Tap("TrainButton");
        player.SeeCharUpdated(member => member.IsTraining, "the training running");
        // The second tap of a double tap does not pay for the finish that has taken the start's place.
        var coins = Coins(player);
        player.Tap("TrainButton");
        player.Wait(1);
        player.Check(
            Coins(player) == coins && player.OnServer(trainee, member => member.Training is not null),
            "a double tap to leave the training running and the coins alone"
        );
        player.Shot("training");

        var duration = player.OnServer(trainee, member => (TimeSpan)member.Training.Duration);
        player.Skip(duration + TimeSpan.FromSeconds(2));
        player.SeeCharUpdated(member => member.UpgradeCompleted, "the training done");
        player.Shot("training-done");
        player.Tap("TrainButton");
        player.SeeCharUpdated(member => member.Level == level + 1, "a level more");
        player.Wait(2);
        player.Shot("collected");
    }

    private static void TrainAtOnce(Player player)
    {
        var trainee = player.ShownChar.CharId;
        var level = player.ShownChar.Level;
        var price = player.ShownChar.InstantTrainingCosts;
        var coins = Coins(player);

        // One coin short: the coin page opens, nothing is bought, and leaving the shop comes back to the same rider.
        player.SetCoins(price - 1);
        player.Tap("InstantButton");
        player.SeeCoinPage();
        player.SetCoins(coins);
        player.LeavePaymentShop();
        player.SeeView<CharPageView>();
        player.Wait(0.5f);
        player.Check(
            player.ShownChar.CharId == trainee && player.OnServer(trainee, member => member.Level) == level,
            "the same rider, not trained"
        );

        player.Tap("InstantButton");
        player.SeeCharUpdated(member => member.Level == level + 1, "a level bought");
        player.Check(Coins(player) == coins - price, "the coins paid");
        player.Check(player.OnServer(trainee, member => member.Level) == level + 1);
        player.Wait(1);
        player.Shot("instant");
    }

    private static void HealWithoutMedicine(Player player)
    {
        // Below the medicine's level a healing costs money alone.
        player.Press(Key.Escape);
        player.OpenCharPage(member =>
            member is { IsRevealed: true, Level: > CharacterLevels.MedicineLevel, Kind: GameWire.CharKind.Char }
        );
        var patient = player.ShownChar.CharId;
        var me = player.Me;
        player.Server.Game.Run(realm =>
        {
            var stocks = realm.Get<Stocks>();
            stocks.Pay(me, new() { Medicine = stocks[me].Medicine });
            realm.Get<Crews>().Find(me, patient)!.HealthState = 0.3f;
        });
        player.SeeCharUpdated(member => member.IsHealable, "a wounded rider");
        player.Wait(0.5f);
        player.Shot("wounded");
        var coins = Coins(player);
        player.Tap("HealButton");
        player.SeeCharUpdated(member => member.IsHealing, "the healing running");
        player.Check(Coins(player) < coins, "coins paid for the missing medicine");
        player.Wait(1);
        player.Shot("healing");
    }

    private static void PageThroughTheTeam(Player player)
    {
        player.Tap("Team2");
        player.WaitUntil(() => player.CrewCards().Count == 2);
        var team = player.CrewCards().Select(card => card.CharId).ToList();
        player.Tap(player.CrewCards()[0].Node);
        player.SeeView<CharPageView>();
        player.Wait(1);
        var first = player.ShownChar.CharId;
        player.Tap("NextChar");
        player.WaitUntil(() => player.ShownChar.CharId != first, what: "the next member");
        player.Check(team.Contains(player.ShownChar.CharId), "a member of the team");

        // To the dealer and back: the page comes back on the rider it showed, not on the one it was opened for.
        var paged = player.ShownChar.CharId;
        player.Tap("DealerButton");
        player.SeeView<PaymentShopView>();
        player.Press(Key.Escape);
        player.SeeView<CharPageView>();
        player.Wait(0.5f);
        player.Check(player.ShownChar.CharId == paged, "the same rider after the shop");
        player.Tap("NextChar");
        player.WaitUntil(() => player.ShownChar.CharId == first, what: "round to the first again");
        player.Press(Key.Escape);
        player.SeeView<CharOverviewView>();
        player.Tap("Team2");
        player.WaitUntil(() => player.CrewCards().Count == CharOverviewController.CharsPerPage);
    }

    private static void ChangeTheAvatarsTraits(Player player)
    {
        var me = player.Me;
        player.Server.Game.Run(realm => realm.Get<Wallets>().Add(me, coins: 500));
        player.OpenCharPage(member => member.Kind == GameWire.CharKind.Avatar);
        UnlockATrait(player);
        var before = player.OnServer(player.ShownChar.CharId, member => member.TraitFlags);
        player.Tap("TraitsButton");
        player.Wait(1);
        player.Shot("traits");
        player.Tap("Change traits");
        player.Wait(0.5f);
        player.Tap("NextStat");
        player.Shot("trait-editor");
        player.Tap("BuyTraits");
        player.WaitUntil(
            () => player.OnServer(player.ShownChar.CharId, member => member.TraitFlags) != before,
            what: "new traits on the server"
        );
        player.Wait(1);
        player.Shot("traits-bought");
        player.Press(Key.Escape);
        player.SeeGone("TraitEditor");
    }

    /// <summary>The avatar's last trait comes with level 8: a level bought from 7 brings it to life on the strip.</summary>
    private static void UnlockATrait(Player player)
    {
        const int LastTraitLevel = 8;
        var avatar = player.ShownChar.CharId;
        player.OnServer(
            avatar,
            member =>
            {
                (member.Level, member.Xp) = (LastTraitLevel - 1, 0);
            }
        );
        player.SeeCharUpdated(member => member.Level == LastTraitLevel - 1, "the avatar a level below its last trait");
        player.Wait(1);
        var last = OnScreen
            .Nodes()
            .Where(node => node.Name == "Trait4")
            .Select(node => node.Get<TraitWithShiny>())
            .Single();
        player.Check(last.TraitImage.Effect is not null, "the last trait grey");
        player.Tap("InstantButton");
        player.SeeCharUpdated(member => member.Level == LastTraitLevel, "the level bought");
        player.Wait(2.2f);
        player.Shot("trait-unlocking");
        var strip = OnScreen
            .Nodes()
            .Select(node => node.Find<TraitPanelController>())
            .First(found => found is not null)!;
        player.Check(strip.IsUnlockPlaying, "the unlock under way");
        player.WaitUntil(() => !strip.IsUnlockPlaying, what: "the unlock over");
        player.Check(last.TraitImage.Effect is null && !last.Shiny.Enabled, "the trait in colour");
        player.Shot("trait-unlocked");
    }

    /// <summary>Until the weapons are introduced a lock lies over the card: it refuses, then opens on its step.</summary>
    private static void UnlockTheWeaponPanel(Player player)
    {
        var page = player.CharPage;
        var panel = page.weaponPanelController;

        // The server makes the step active for anybody with a spare gun, so the waiting lock is handed over directly.
        var waiting = new StepsServerModel { Steps = { [(int)StepType.ContextWeaponsUnlock] = StepStatus.Pending } };
        panel.OnTutorialModelChanged(new TutorialModel(waiting));
        player.Check(panel.overlay.Node.IsActive, "the lock over the weapon card");
        var train = page.transitions.trainButtonRtx;
        var rest = train.AnchoredPosition;
        player.Tap(panel.shakingLock.Node);
        player.Wait(0.05f);
        player.Check(train.AnchoredPosition != rest, "the training button to shake its head");
        player.Wait(0.5f);
        player.Check(train.AnchoredPosition == rest && panel.overlay.Node.IsActive, "the card still locked");
        player.Shot("weapons-locked");

        SetWeaponsStep(player, StepStatus.Active);
        player.Wait(1);
        player.Tap(panel.shakingLock.Node);
        player.WaitUntil(
            () => WeaponsStep(player) == StepStatus.Completed,
            what: "the weapons introduced on the server"
        );
        player.WaitUntil(() => !panel.overlay.Node.IsActive && !panel.shakingLock.Node.IsActive, what: "the card free");
        player.Shot("weapons-unlocked");
    }

    private static void SetWeaponsStep(Player player, StepStatus status) =>
        player.Server.Game.Run(realm =>
            realm.Store.AccountTable<StepsServerModel>("tutorial.steps").Get(player.Me).Steps[
                (int)StepType.ContextWeaponsUnlock
            ] = status
        );

    private static StepStatus WeaponsStep(Player player) =>
        player.Server.Game.Run(realm =>
            realm.Store.AccountTable<StepsServerModel>("tutorial.steps").Get(player.Me).Steps[
                (int)StepType.ContextWeaponsUnlock
            ]
        );

    private static void EquipFromThePanel(Player player)
    {
        var wearer = player.ShownChar.CharId;
        var before = player.ShownChar.WeaponId;
        player.Tap("WeaponFrame");
        player.Wait(1);
        player.Check(
            !player.CharPage.traitPanelController.traitSidePanelButton.IsEnabled,
            "the trait strip's button to show that the traits are away"
        );
        player.Shot("weapons");
        var cell = OnScreen
            .Nodes()
            .Where(node => node.Find<WeaponInventoryMenuItem>() is not null && node.IsActiveInHierarchy)
            .Select(node => node.Get<WeaponInventoryMenuItem>())
            .First(item =>
                !item.unavailableOverlay.Node.IsActive
                && !item.wf.IsSelected
                && OnScreen.TapSpot(item.wf.Node) is not null
            );
        player.Tap(cell.wf.Node);
        player.WaitUntil(
            () => player.OnServer(wearer, member => member.WeaponId) != before,
            what: "another weapon on the server"
        );
        player.SeeCharUpdated(member => member.WeaponId != before, "the page to show the new weapon");
        player.Wait(1);
        player.Shot("equipped");
        player.Tap("CloseButton");
        player.SeeGone("WeaponInventory");
    }

    /// <summary>
    /// The server wants a rating from players of a few days. A healing ended early for coins is a moment to ask for it,
    /// and the platform's review flow having been shown is reported, which ends the server's wish.
    /// </summary>
    private static void HealAtOnceAndAskForARating(Player player)
    {
        var rating = new RatingWish();
        player.Check(!rating.Ask, "no rating wanted from a new player");
        player.Skip(TimeSpan.FromDays(3) + TimeSpan.FromMinutes(1));
        player.WaitUntil(() => rating.Ask, what: "the server to want a rating");
        player.CloseSeasonPopups();

        var me = player.Me;
        player.Server.Game.Run(realm => realm.Get<Wallets>().Add(me, coins: 500));
        player.OpenCharPage(member => member is { IsRevealed: true, Kind: GameWire.CharKind.Char });
        var patient = player.ShownChar.CharId;
        player.OnServer(patient, member => member.HealthState = 0.3f);
        player.SeeCharUpdated(member => member.IsHealable, "a wounded rider");
        player.Tap("HealButton");
        player.SeeCharUpdated(member => member.IsHealing, "the healing running");
        player.Wait(1);
        player.Check(rating.Ask, "no rating asked for when a healing starts");
        player.Tap("HealButton");
        player.SeeCharUpdated(member => !member.IsHealing, "the healing ended for coins");
        player.WaitUntil(() => !rating.Ask, what: "the review flow to be reported");
    }

    private sealed class RatingWish : InsightServiceModel.IRatingModelChanged
    {
        public RatingWish() => EventRegistry.AddListener(this);

        public bool Ask { get; private set; }

        public void OnInsightRatingModelChanged(InsightWire.RatingServerModel rating) => Ask = rating.Ask;
    }

    /// <summary>Gives the rider the experience and the range the next level needs, and the wares for it.</summary>
    private static int Ready(Player player, int trainee)
    {
        var me = player.Me;
        return player.Server.Game.Run(realm =>
        {
            var member = realm.Get<Crews>().Find(me, trainee)!;
            member.Xp = member.XpTarget();
            realm.Get<Stocks>().Add(me, realm.Get<Districts>().Capacity(me));
            return member.Level;
        });
    }

    private static int Enlist(Player player)
    {
        var me = player.Me;
        return player.Server.Game.Run(realm =>
        {
            var crews = realm.Get<Crews>();
            var newcomer = Recruits.All.First(recruit => crews.Find(me, recruit.Id) is null);
            crews.Enlist(me, newcomer);
            return newcomer.Id;
        });
    }

    private static int Coins(Player player) => player.Server.Game.Run(realm => realm.Get<Wallets>()[player.Me].Coins);
}

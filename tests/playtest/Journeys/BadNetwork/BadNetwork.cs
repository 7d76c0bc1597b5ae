using Brask.Core.Notifications;
using Brask.Core.Services;
using Brask.Core.Services.Home;
using Brask.Core.Services.Network;
using Brask.Core.System;
using Brask.Core.ViewManagement;
using Brask.GameData.Story;
using Brask.Server;
using Brask.Server.Characters;
using Brask.Server.Missions;
using Brask.Shared.Rewards;
using Brask.Views.BuildingDetails;
using Brask.Views.HomeDistrict;
using Google.Protobuf;

namespace Brask.Playtest.Journeys;

/// <summary>
/// A veteran builds, collects, buys, fights, trains and heals while the network drops the connection, holds answers
/// back, loses them, refuses requests and restarts the server. After each step the client shows what the server holds,
/// and no request was carried out twice, nor did anything change that no request explains.
/// </summary>
public sealed class BadNetwork() : Journey("bad-network")
{
    private const int DefaultSeed = 21;
    private const int DefaultSteps = 24;
    private const float SettlePatience = 90;
    private const float CalmSeconds = 1.5f;
    private const float CatchUpPatience = 12;

    private static readonly LineFault[] Faults = Enum.GetValues<LineFault>();

    // The counters at the top show coins and wares only.
    private static readonly string[] NotCounted =
    [
        "style tokens",
        "riders",
        "rider levels",
        "weapons",
        "building levels",
    ];

    public override StartState Start => StartState.Veteran;

    protected override void Play(Player player)
    {
        var seed = player.Options.Seed ?? DefaultSeed;
        var steps = player.Options.Steps ?? DefaultSteps;
        Console.WriteLine($"bad-network: seed {seed}, {steps} steps");
        var random = new Random(seed);

        // What the faults make the client log, as it should.
        player.ExpectErrors(
            "Websocket.OnError()",
            "(User) failed w/",
            "(System) failed w/",
            "couldn't find result promise",
            "unsolicited error response",
            // A push that was on its way when the connection went comes again after it: the client notes the gap.
            "; lastDisconnect at",
            // A login that the lost connection cancels is given up until the next connection, with a word to the player.
            "auth failed w/ Running request canceled",
            // A button hands a failed request on to the end of its chain, where the game's log sorts it by its kind.
            "Unhandled rejection: Brask.Core.Services.Exceptions.",
            "Unhandled rejection: System.TimeoutException",
            "Exception: BackendException: BE-"
        );

        var held = new HeldModels();
        player.EnterDistrict();
        held.Listen();
        var me = new LatestModels().Profile.AccountId;
        var line = player.Server.Line = new PlayedLine(player.Server, random)
        {
            Holdings = game => HeldModels.OnServer(game, me),
        };
        var moves = new Moves(held, random, player.Server, me);

        for (var step = 1; step <= steps; step++)
        {
            var fault = Faults[random.Next(Faults.Length)];
            // Mostly the player's own request; now and then whatever the client sends next.
            var anyRequest = random.Next(4) == 0;
            line.Arm(fault, frame => anyRequest || frame.ServiceType > (int)GameWire.ServiceType.Auth);

            var before = HeldModels.OnServer(player.Server.Game, me);
            var record = line.Record.Count;
            var (move, requests) = moves.Next(player);
            Console.WriteLine($"step {step}: {move}");
            Settle(player, line, requests);
            line.Disarm();
            player.Shot($"step-{step}");
            BackToTheDistrict(player);
            Settle(player, line, []);
            Console.WriteLine($"  {line.Sprung ?? "nothing went wrong"}");

            CheckTheClientShowsTheServer(player, held, me, $"after step {step}");
            CheckNothingTwice(player, line.Record.Skip(record).ToList(), before, me, $"in step {step}");
        }

        CheckEveryFrameOnce(player, line.Record);
    }

    /// <summary>Waits until every request has settled, the connection is back and the screen is calm, closing what pops up.</summary>
    private static void Settle(Player player, PlayedLine line, IReadOnlyList<Promise> requests)
    {
        var calm = 0f;
        for (var end = Time.UnscaledNow + SettlePatience; calm < CalmSeconds; )
        {
            player.Check(Time.UnscaledNow < end, $"the game to settle within {SettlePatience} s");
            if (UserNotification.IsShowing)
            {
                Dismiss(player);
                calm = 0;
                continue;
            }
            var isSettled =
                requests.All(request => !request.IsPending)
                && !line.IsBusy
                && Websocket.IsConnected()
                && App.IsInputEnabled;
            player.Wait(0.1f);
            calm = isSettled ? calm + 0.1f : 0;
        }
    }

    /// <summary>Every screen that a move opened has a way back, and the district takes input again.</summary>
    private static void BackToTheDistrict(Player player)
    {
        for (
            var tries = 0;
            tries < 3
                && (
                    !ViewUtility.IsActiveAndLoaded<HomeDistrictView>()
                    || ViewUtility.IsActiveAndLoaded<BuildingDetailsView>()
                );
            tries++
        )
        {
            // While the server is down the reconnection holds input, and a key pressed then does nothing.
            Clear(player);
            player.Press(Key.Escape);
            player.Wait(1.5f);
        }
        player.SeeView<HomeDistrictView>();
    }

    /// <summary>
    /// Closes whatever a fault has put up (a fault that has found no request of the move yet may hit the client's own),
    /// and waits for input.
    /// </summary>
    private static void Clear(Player player)
    {
        for (var end = Time.UnscaledNow + SettlePatience; UserNotification.IsShowing || !App.IsInputEnabled; )
        {
            player.Check(Time.UnscaledNow < end, $"the screen to clear within {SettlePatience} s");
            if (UserNotification.IsShowing)
            {
                Dismiss(player);
            }
            else
            {
                player.Wait(0.1f);
            }
        }
    }

    /// <summary>A dialog that comes up on the way covers what is to be tapped: the player closes it and tries again.</summary>
    private static void TapAfterDialogs(Player player, Action tap)
    {
        for (var tries = 1; ; tries++)
        {
            Clear(player);
            try
            {
                tap();
                return;
            }
            // A tap on a building can land on what stands in front of it, a holiday spot say: the player taps again.
            catch (JourneyFailure) when (tries < 3 && (UserNotification.IsShowing || tries == 1)) { }
        }
    }

    private static void Dismiss(Player player)
    {
        if (new[] { "okay", "OK", "CloseButton" }.FirstOrDefault(player.CanTap) is { } button)
        {
            player.Tap(button);
        }
        else
        {
            player.TapBeside();
        }
        player.Wait(0.5f);
    }

    private static void CheckTheClientShowsTheServer(Player player, HeldModels held, string me, string when)
    {
        var game = player.Server.Game;
        List<string> stale = [];
        Holdings shown = new(),
            counters = new(),
            onServer = new();
        var isSame = () =>
        {
            stale = held.Stale(game, me);
            (shown, counters, onServer) = (held.Shown(), HeldModels.OnCounters(), HeldModels.OnServer(game, me));
            return stale.Count == 0 && shown.Equals(onServer) && counters.Equals(onServer.Without(NotCounted));
        };
        // A reconnection brings the models a moment after it has opened.
        for (var end = Time.UnscaledNow + CatchUpPatience; !isSame(); player.Wait(0.2f))
        {
            player.Check(
                Time.UnscaledNow < end,
                $"the client to show what the server holds {when}: stale {string.Join(", ", stale)}; "
                    + $"models off by {shown.Minus(onServer)}; counters off by {counters.Minus(onServer.Without(NotCounted))}"
            );
        }
    }

    private static void CheckNothingTwice(
        Player player,
        List<CarriedOut> carriedOut,
        Holdings before,
        string me,
        string when
    )
    {
        var after = HeldModels.OnServer(player.Server.Game, me);
        var explained = carriedOut.Aggregate(new Holdings(), (sum, request) => sum.Plus(request.Change));
        player.Check(
            after.Minus(before).Equals(explained),
            $"only requests to change what the player holds {when}: changed by {after.Minus(before)}, "
                + $"requests explain {explained}"
        );

        // The journey sends each of its requests once a step; the client sends the same request again only by itself.
        var twice = carriedOut
            .Where(request => request.Service > GameWire.ServiceType.Auth && !request.Change.IsNothing)
            .GroupBy(request => (request.Service, request.Kind, request.Payload))
            .Where(same => same.Count() > 1)
            .Select(same => $"{same.Key.Service}.{same.Key.Kind} x{same.Count()}")
            .ToList();
        player.Check(twice.Count == 0, $"no request carried out twice {when}: {string.Join(", ", twice)}");
    }

    private static void CheckEveryFrameOnce(Player player, List<CarriedOut> record)
    {
        var repeated = record.GroupBy(request => request.FrameId).Where(same => same.Count() > 1).ToList();
        player.Check(repeated.Count == 0, $"each frame carried out once, not #{string.Join(", #", repeated)}");
    }

    /// <summary>The player's moves, chosen at random among those that the client's models allow.</summary>
    private sealed class Moves(HeldModels held, Random random, PlayedServer server, string me)
    {
        public (string Name, IReadOnlyList<Promise> Requests) Next(Player player)
        {
            // Half of the moves are taps on the district and its screens, the others the requests that screens send.
            if (random.Next(2) == 0 && Tap(player) is { } tapped)
            {
                return (tapped, []);
            }
            List<Func<(string, Promise?)>> moves = [Collect, Build, FinishBuilding, Buy, Fight, Train, Heal];
            var start = random.Next(moves.Count);
            for (var tried = 0; tried < moves.Count; tried++)
            {
                var (name, request) = moves[(start + tried) % moves.Count]();
                if (request is not null)
                {
                    return (name, [request]);
                }
            }
            var minutes = 5 + random.Next(120);
            player.Skip(TimeSpan.FromMinutes(minutes));
            return ($"waited {minutes} min", []);
        }

        /// <summary>Taps a stash's bubble, or a building's upgrade button. Answers with what it did, if anything.</summary>
        private string? Tap(Player player)
        {
            var home = held.Home!;
            var bubbles = OnScreen
                .Nodes()
                .Where(node => node.Name.EndsWith("Pickup", StringComparison.Ordinal) && node.Name != "CharPickup")
                .Where(node => OnScreen.TapSpot(node) is not null)
                .Select(node => node.Name)
                .ToList();
            if (random.Next(2) == 0 && bubbles.Count > 0)
            {
                var bubble = Pick(bubbles);
                TapAfterDialogs(player, () => player.Tap(bubble));
                return $"tapped {bubble}";
            }
            var buildings = home.Buildings.Where(building => building.Level > 0 && !building.IsMaxLevel).ToList();
            if (buildings.Count == 0)
            {
                return null;
            }
            var chosen = Pick(buildings).Type;
            if (home.GetBuilding(chosen).UpgradeCompleted)
            {
                // A building whose upgrade is done collects it when tapped.
                TapAfterDialogs(player, () => player.TapInDistrict($"{chosen}Building"));
                return $"tapped {chosen} to collect its upgrade";
            }
            // A restart while the dialogs are cleared can move the clocks past the upgrade, and the tap then collects it.
            var level = home.GetBuilding(chosen).Level;
            TapAfterDialogs(
                player,
                () =>
                {
                    player.TapInDistrict($"{chosen}Building");
                    player.WaitUntil(
                        () =>
                            IsShowingDetails()
                            || held.Home!.GetBuilding(chosen) is var now && (now.UpgradeCompleted || now.Level > level),
                        what: $"the details of {chosen}, {Describe(held.Home!.GetBuilding(chosen))}"
                    );
                }
            );
            player.Wait(1);
            if (!IsShowingDetails())
            {
                return $"tapped {chosen} as its upgrade came due, to collect it";
            }
            Clear(player);
            if (!player.CanTap("UpgradeButton"))
            {
                return $"looked at {chosen}";
            }
            player.Tap("UpgradeButton");
            return $"tapped the upgrade button of {chosen}";
        }

        private static bool IsShowingDetails() => ViewUtility.IsActiveAndLoaded<BuildingDetailsView>();

        private static string Describe(BuildingModel building) =>
            $"level {building.Level}, upgrading {building.IsUpgrading}, done {building.UpgradeCompleted}, "
            + $"{building.UpgradeTimeRemaining} left";

        private T Pick<T>(IEnumerable<T> choices)
        {
            var list = choices.ToList();
            return list[random.Next(list.Count)];
        }

        private (string, Promise?) Collect() =>
            held.Home!.HasTransferableWares()
                ? ("collected every stash", ServiceRegistry.Home.TransferAllWares())
                : ("", null);

        private (string, Promise?) Build()
        {
            var ready = held.Home!.Buildings.Where(building => building.IsUpgradePossible(held.Home, held.Crew!));
            if (!ready.Any())
            {
                return ("", null);
            }
            var building = Pick(ready);
            var coins = building.InstantUpgradeCost;
            if (random.Next(3) == 0 && coins <= held.Payment!.Coins)
            {
                return (
                    $"upgraded {building.Type} at once for {coins} coins",
                    ServiceRegistry.Home.InstantBuildingUpgrade(building.Type, coins)
                );
            }
            return ($"started upgrading {building.Type}", ServiceRegistry.Home.UpgradeBuilding(building.Type));
        }

        private (string, Promise?) FinishBuilding()
        {
            var home = held.Home!;
            if (home.Buildings.FirstOrDefault(building => building.UpgradeCompleted) is { } done)
            {
                return (
                    $"collected the upgrade of {done.Type}",
                    ServiceRegistry.Home.CompleteBuildingUpgrade(done.Type)
                );
            }
            if (home.Buildings.FirstOrDefault(building => building.IsUpgrading) is not { } running)
            {
                return ("", null);
            }
            var coins = held.Payment!.GetBuildingDurationCoins(running.UpgradeTimeRemaining);
            return coins <= held.Payment.Coins
                ? (
                    $"finished {running.Type} for {coins} coins",
                    ServiceRegistry.Home.FinishBuildingUpgrade(running.Type, coins)
                )
                : ("", null);
        }

        private (string, Promise?) Buy()
        {
            var buyable = held.Payment!.Products.Where(product =>
                    product.IsBuyable
                    && product.AreVipConditionsMet(held.Payment)
                    && product.Price.Cent == 0
                    && product.Price.Coins <= held.Payment.Coins
                )
                .ToList();
            if (buyable.Count == 0)
            {
                return ("", null);
            }
            var product = Pick(buyable);
            return product.IsFreeProduct
                ? ($"claimed {product.ProductId}", ServiceRegistry.Payment.ClaimFreeProduct(product.ProductId))
                : (
                    $"bought {product.ProductId} for {product.Price.Coins} coins",
                    ServiceRegistry.Payment.BuyCoinProduct(product.ProductId, product.Price.Coins)
                );
        }

        private (string, Promise?) Fight()
        {
            var mission = held.Mission!;
            if (!mission.Reward.IsEmpty())
            {
                return ("claimed the mission's reward", ServiceRegistry.Mission.ClaimReward());
            }
            if (!mission.HasMission)
            {
                // A veteran has been through the story: the last mission is offered again, which changes no holdings.
                server.Game.Run(realm => realm.Get<StoryMissions>().Begin(me, Missions.All.Count - 1));
                return ("", null);
            }
            if (!held.Crew!.Chars.Any(member => member.CanFight()))
            {
                return ("", null);
            }
            var battle = ServiceRegistry
                .Mission.AutoAssignment(0)
                .Then(lineUp => ServiceRegistry.Mission.StartBattle(lineUp.Chars));
            return ("fought the next mission", battle);
        }

        private (string, Promise?) Train()
        {
            var crew = held.Crew!;
            if (crew.Chars.FirstOrDefault(member => member.UpgradeCompleted) is { } trained)
            {
                return (
                    $"collected the training of {trained.CharId}",
                    ServiceRegistry.Character.CompleteCharTraining(trained.CharId)
                );
            }
            var trainable = crew
                .Chars.Where(member =>
                    member.IsTrainable
                    && member.IsTrainingPossible(held.Home!)
                    && member.TrainingCosts(held.Home!).Payable(held.Home!)
                )
                .ToList();
            if (crew.HasReachedMaxConcurrentTrainings(held.Payment!.IsVip))
            {
                return ("", null);
            }
            if (trainable.Count == 0)
            {
                // Battles are slow to give the experience that a level needs.
                var idle = crew.Chars.Where(member =>
                    member is { IsRevealed: true, IsMaxLevel: false, Training: null, IsHealing: false }
                );
                if (idle.Any())
                {
                    var chosen = Pick(idle).CharId;
                    server.Game.Run(realm =>
                    {
                        var member = realm.Get<Crews>().Find(me, chosen)!;
                        member.Xp = member.XpTarget();
                    });
                }
                return ("", null);
            }
            var rider = Pick(trainable);
            return ($"started training {rider.CharId}", ServiceRegistry.Character.TrainChar(rider.CharId));
        }

        private (string, Promise?) Heal()
        {
            var hurt = held.Crew!.Chars.Where(member => member.IsHealingPossible(held.Home!)).ToList();
            if (hurt.Count == 0)
            {
                return ("", null);
            }
            var rider = Pick(hurt);
            return ($"healed {rider.CharId}", ServiceRegistry.Character.HealChar(rider.CharId));
        }
    }
}

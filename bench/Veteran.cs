using System.Diagnostics;
using Brask.Core.Services.Network;
using Brask.Core.System;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Engine;
using Brask.GameData.Battles;
using Brask.GameData.Characters;
using Brask.Playtest;
using Brask.Playtest.Journeys;
using Brask.Server.Hosting;
using Brask.Server.Missions;
using Brask.Server.Scenarios;
using Brask.Views.BattlePlay;
using Brask.Views.BattleReport;
using Brask.Views.BattleReward;
using Brask.Views.HomeDistrict;
using Brask.Views.StoryDialog;

namespace Brask.Bench;

/// <summary>
/// A player past the tutorial. The first start fills the profile; the second is measured: the start, the district,
/// the screens that its buttons open, requests from a neighbour, and a battle of five against five.
/// </summary>
internal sealed class Veteran() : Journey("veteran")
{
    private const float SettleSeconds = 1.5f;
    private const float DistrictSeconds = 10;
    private const float ScreenSeconds = 3;
    private const float BattleSeconds = 12;
    private const int RequestRounds = 40;
    private const int MinimumFrames = 20;
    private const float EndPatience = 120;

    /// <summary>How long a tap waits for its button or its screen; a way that is shut shows neither.</summary>
    private const float WayPatience = 6;

    // The district's buttons and buildings, and the screens one or two taps further. The battle brings its own.
    private static readonly string[][] Ways =
    [
        ["ProfileButton"],
        ["ProfileButton", "GarageButton"],
        ["ProfileButton", "ClothesButton"],
        ["ProfileButton", "TattooButton"],
        ["ProfileButton", "BarberButton"],
        ["CrewButton"],
        ["CrewButton", Avatar],
        ["CrewButton", Avatar, "WeaponFrame", "GunshopButton"],
        ["FameButton"],
        ["GroupButton"],
        ["ProfileButton", "GroupLogoButton"],
        ["RankingButton"],
        ["AchievementsButton"],
        ["ChatButton"],
        ["CoinButton"],
        ["BattleButton"],
        ["BattleButton", "HuntCard"],
        ["BattleButton", "HuntCard", "StartHunt"],
        ["BattleButton", "LeagueCard"],
        ["BattleButton", "DominationCard"],
        ["BattleButton", "HappeningCard"],
        ["BattleButton", "ConquestCard"],
        ["BuildButton"],
        ["WorkshopBuilding"],
        ["BarberShopBuilding"],
        ["CustomizerBuilding"],
        ["ClothesShopBuilding"],
        ["TattooStudioBuilding"],
        ["DEALER"],
    ];

    /// <summary>Stands for the avatar's name, which only the game knows.</summary>
    private const string Avatar = "";

    public override StartState Start => StartState.Veteran;

    public override bool NeedsSocket => true;

    public override IReadOnlyList<Action<Player>> Phases => [Play, Measure];

    protected override void Play(Player player) => player.EnterDistrict();

    /// <summary>The district is shown and a tap in the middle of the screen reaches it, through the loading screen's fade.</summary>
    private static bool DistrictTakesTaps()
    {
        if (!ViewUtility.IsActiveAndLoaded<HomeDistrictView>() || !App.IsInputEnabled)
        {
            return false;
        }
        for (
            Node? node = PointerRouter.Current.HitAt(new Vector2(Screen.Width / 2f, Screen.Height / 2f))?.Node;
            node is not null;
            node = node.Parent
        )
        {
            if (node.Find<LoadingScreen>() is not null)
            {
                return false;
            }
        }
        return true;
    }

    private static void Measure(Player player)
    {
        var beforeFrames = StartUp.Elapsed();
        TimeSpan? appeared = null;
        void OnShown(AView view) => appeared ??= view is HomeDistrictView ? StartUp.Elapsed() : null;
        ViewUtility.OnViewChange += OnShown;
        player.WaitUntil(DistrictTakesTaps, EndPatience);
        var warmStart = StartUp.Elapsed();
        ViewUtility.OnViewChange -= OnShown;
        player.EnterDistrict();

        var screens = new Screens();
        var meter = new FrameMeter(Stage.Current.Require<GameWindow>(), screens);
        player.Wait(SettleSeconds);
        long resident;
        using (var self = Process.GetCurrentProcess())
        {
            resident = self.WorkingSet64;
        }
        var managed = GC.GetTotalMemory(forceFullCollection: false);
        var committed = GC.GetGCMemoryInfo().TotalCommittedBytes;
        var held = HeldResources.Now;
        var district = Record(player, meter, "district", DistrictSeconds);
        var name = new LatestModels().Profile.RealName!;
        var visits = Ways.Select(way => Visit(player, meter, [.. way.Select(tap => tap == Avatar ? name : tap)]))
            .OfType<(Stretch Settled, TimeSpan SettledShowing)>()
            .ToList();
        var requests = TimeRequests(player);
        var battle = Battle(player, meter);

        Figures.Print(
            "start to district, warm",
            Figures.Seconds(warmStart),
            "2.5 s",
            $"{Figures.Seconds(beforeFrames)} of it before the first frame, on screen at {Figures.Seconds(appeared ?? warmStart)}"
        );
        Figures.Print("median frame, district", Figures.Milliseconds(district.MedianFrame), "33 ms", district.Note);
        Figures.Print(
            "median frame, battle (5 against 5)",
            Figures.Milliseconds(battle.MedianFrame),
            "20 ms",
            battle.Note
        );
        // Every screen that the bench has seen foremost and taking input, from at least a second of frames.
        var others = screens
            .Frames.Where(screen => screen.Key is not (nameof(HomeDistrictView) or nameof(BattlePlayView)))
            .Where(screen => screen.Value.Count >= MinimumFrames)
            .Select(screen => new Stretch(screen.Key.Replace("View", ""), [.. screen.Value]))
            .OrderByDescending(screen => screen.MedianFrame)
            .ToList();
        var slowest = others[0];
        Figures.Print(
            "median frame, any other screen",
            Figures.Milliseconds(slowest.MedianFrame),
            "16 ms",
            $"slowest {slowest.Screen}, {slowest.Note}; over {others.Count} screens"
        );
        // Our share and the garbage are those of settled screens: the way in has work of its own.
        Stretch[] all = [district, battle, .. visits.Select(visit => visit.Settled)];
        var worstOwn = all.MaxBy(screen => screen.OwnAt99)!;
        Figures.Print(
            "our own share of a frame, 99th percentile",
            Figures.Milliseconds(Figures.Percentile(all.SelectMany(screen => screen.Frames).Select(f => f.Own), 0.99)),
            "4 ms",
            $"worst {worstOwn.Screen}, {Figures.Milliseconds(worstOwn.OwnAt99)}"
        );
        var settled = all.Where(screen => screen != battle).MaxBy(screen => screen.AllocatedBetweenTicks)!;
        Figures.Print(
            "allocation per frame on a settled screen, between ticks",
            $"{settled.AllocatedBetweenTicks:F0} bytes",
            "0 bytes",
            $"worst {settled.Screen}, on average over its frames without a message or a tick; "
                + $"{settled.AllocatedInAll:F0} bytes over all {settled.Frames.Length}, {settled.TickedFrames} of them with a tick; "
                + $"the district {district.AllocatedBetweenTicks:F0} bytes, {district.AllocatedInAll:F0} over all"
        );
        var shown = screens
            .FirstShowing.Where(screen => screen.Value is not null)
            .ToDictionary(s => s.Key, s => s.Value!.Value);
        var late = shown.MaxBy(screen => screen.Value);
        var slowIn = visits.MaxBy(visit => visit.SettledShowing);
        Figures.Print(
            "first showing of any screen",
            Figures.Milliseconds(late.Value),
            "200 ms",
            $"slowest {late.Key.Replace("View", "")} over {shown.Count} screens brought by a tap or a key; "
                + $"the longest way in, to the end of its animation, {slowIn.Settled.Screen} at {Figures.Milliseconds(slowIn.SettledShowing)}"
        );
        Figures.Print(
            "resident memory in the district",
            $"{resident / 1_000_000} MB",
            "500 MB",
            $"with the local server; {managed / 1_000_000} MB of it on the managed heap ({committed / 1_000_000} MB committed), "
                + $"{held.VideoTextures} textures of {held.VideoTextureBytes / 1_000_000} MB and {held.Meshes} meshes of "
                + $"{held.MeshBytes / 1_000_000} MB in video memory, {held.TextureBytes / 1_000_000} MB of pixels in the process "
                + $"and {held.PaintedAside} pictures of {held.PaintedAsideBytes / 1_000_000} MB painted ahead and not yet shown"
        );
        Figures.Print(
            "a request to the local server, 99th percentile",
            Figures.Milliseconds(Figures.Percentile(requests, 0.99)),
            "20 ms",
            $"median {Figures.Milliseconds(Figures.Median(requests))} over {requests.Count}"
        );
    }

    private static Stretch Record(Player player, FrameMeter meter, string screen, float seconds)
    {
        meter.Keep();
        player.Wait(seconds);
        return new Stretch(screen, meter.Stop());
    }

    /// <summary>Opens the screen at the end of the taps, looks at it, and goes back to the district.</summary>
    /// <returns>
    /// The frames once it has settled, and the time from the last tap to the end of its way in; null if the way is
    /// shut for this player, as a mode between its seasons is.
    /// </returns>
    private static (Stretch Settled, TimeSpan SettledShowing)? Visit(Player player, FrameMeter meter, string[] taps)
    {
        try
        {
            foreach (var tap in taps[..^1])
            {
                TapOn(player, tap);
                player.WaitUntil(() => App.IsInputEnabled, what: $"input after {tap}");
                player.Wait(SettleSeconds);
            }

            AView? shown = null;
            void OnShown(AView view) => shown ??= view is HomeDistrictView ? null : view;
            ViewUtility.OnViewChange += OnShown;
            try
            {
                TapOn(player, taps[^1]);
                var tapped = meter.LastBegan;
                player.WaitUntil(() => shown is not null, WayPatience, $"a screen from {taps[^1]}");
                var view = shown!;
                player.WaitUntil(
                    () => view.CurrentlyActive && App.IsInputEnabled,
                    what: $"{view.GetType().Name} to settle"
                );
                var settledShowing = Stopwatch.GetElapsedTime(tapped, meter.LastShown);
                player.Wait(SettleSeconds);
                return (Record(player, meter, view.GetType().Name.Replace("View", ""), ScreenSeconds), settledShowing);
            }
            finally
            {
                ViewUtility.OnViewChange -= OnShown;
            }
        }
        catch (JourneyFailure shut)
        {
            Console.WriteLine($"{string.Join(" > ", taps)}: {shut.Message}");
            return null;
        }
        finally
        {
            player.BackToDistrict();
        }
    }

    private static void TapOn(Player player, string tap)
    {
        if (tap.EndsWith("Building", StringComparison.Ordinal))
        {
            player.TapInDistrict(tap);
        }
        else if (tap.EndsWith("Card", StringComparison.Ordinal))
        {
            // The hub's cards are more than the screen is wide while every season runs.
            player.TapHubCard(tap);
        }
        else
        {
            player.Tap(tap, WayPatience);
        }
    }

    /// <summary>A neighbour's requests over a connection of its own, while the game goes on in the district.</summary>
    private static List<TimeSpan> TimeRequests(Player player)
    {
        var neighbour = new LatestModels().Profile.AccountId;
        var token = player.Server.AddVeteran("bench-neighbour");
        using var certificate = LocalCertificate.LoadOrCreate(player.Server.CertificateFile);
        using var timer = new RequestTimer(Websocket.Uri, certificate);
        var measuring = Task.Run(() => timer.Measure(token, neighbour, RequestRounds));
        player.WaitUntil(() => measuring.IsCompleted, patience: 120, what: "the requests to be answered");
        return measuring.GetAwaiter().GetResult();
    }

    /// <summary>The last mission again, against a gang of five that takes long enough to beat.</summary>
    private static Stretch Battle(Player player, FrameMeter meter)
    {
        var play = RideIn(player);
        player.Wait(SettleSeconds);

        meter.Keep();
        for (var end = Time.UnscaledNow + BattleSeconds; Time.UnscaledNow < end && play.CurrentlyActive; )
        {
            player.Wait(0.1f);
        }
        var battle = new Stretch("battle", meter.Stop());
        SeeTheEnd(player, play);
        return battle;
    }

    /// <summary>Starts the last mission again against a gang of five, with a crew of five on auto, until it plays.</summary>
    internal static BattlePlayView RideIn(Player player)
    {
        var me = new LatestModels().Profile.AccountId;
        var missions = GameData.Story.Missions.All;
        DataStore.SetStrings("missions.startdialogsseen", [missions[^1].Id]);
        var riders = player.Server.Game.Run(realm =>
        {
            var story = realm.Get<StoryMissions>();
            story.Begin(me, missions.Count - 1);
            story[me].Opponent = new Squad(Gangs.Lobos, Veterans.CrewLevel, Squad.MaxSize, Scale: 3).ToOpponent();
            return story.Propose(me, teamId: 0).Count;
        });
        player.Check(riders == Squad.MaxSize, $"a crew of five to ride in, not {riders}");
        player.Wait(1);
        player.TapMission();
        player.Tap("Auto");
        player.Tap("Ride in");
        return player.SeeView<BattlePlayView>(patience: 60);
    }

    /// <summary>On to the screens that follow a battle: its epilogue, the reward and the report.</summary>
    private static void SeeTheEnd(Player player, BattlePlayView play)
    {
        try
        {
            if (play.controller.skipButton.Node.IsActiveInHierarchy)
            {
                player.Tap(play.controller.skipButton.Node);
            }
            player.WaitUntil(
                () =>
                    ViewUtility.IsActiveAndLoaded<StoryDialogView>()
                    || ViewUtility.IsActiveAndLoaded<BattleRewardView>(),
                EndPatience,
                "the battle's end"
            );
            if (ViewUtility.IsActiveAndLoaded<StoryDialogView>())
            {
                player.ReadStory();
            }
            player.SeeView<BattleReportView>(EndPatience);
            player.Wait(ScreenSeconds);
            player.Tap("Continue");
            player.Wait(ScreenSeconds);
        }
        catch (JourneyFailure late)
        {
            Console.WriteLine($"after the battle: {late.Message}");
        }
    }
}

using System.Diagnostics;
using Brask.Core.Services.Network;
using Brask.Core.System;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.GameData.Battles;
using Brask.GameData.Characters;
using Brask.Playtest;
using Brask.Playtest.Journeys;
using Brask.Server.Hosting;
using Brask.Server.Missions;
using Brask.Server.Scenarios;
using Brask.Views.BattlePlay;
using Brask.Views.HomeDistrict;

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

    // The district's buttons and buildings, and one screen further: the taps that lead to each screen.
    private static readonly string[][] Ways =
    [
        ["ProfileButton"],
        ["CrewButton"],
        ["CrewButton", Avatar],
        ["FameButton"],
        ["GroupButton"],
        ["RankingButton"],
        ["AchievementsButton"],
        ["CoinButton"],
        ["BattleButton"],
        ["BuildButton"],
        ["WorkshopBuilding"],
        ["BarberShopBuilding"],
    ];

    /// <summary>Stands for the avatar's name, which only the game knows.</summary>
    private const string Avatar = "";

    public override StartState Start => StartState.Veteran;

    public override bool NeedsSocket => true;

    public override IReadOnlyList<Action<Player>> Phases => [Play, Measure];

    protected override void Play(Player player) => player.EnterDistrict();

    private static void Measure(Player player)
    {
        var beforeFrames = StartUp.Elapsed();
        TimeSpan? appeared = null;
        void OnShown(AView view) => appeared ??= view is HomeDistrictView ? StartUp.Elapsed() : null;
        ViewUtility.OnViewChange += OnShown;
        player.EnterGame();
        player.SeeView<HomeDistrictView>();
        var warmStart = StartUp.Elapsed();
        ViewUtility.OnViewChange -= OnShown;
        player.EnterDistrict();

        var meter = new FrameMeter(Stage.Current.Require<GameWindow>());
        player.Wait(SettleSeconds);
        long resident;
        using (var self = Process.GetCurrentProcess())
        {
            resident = self.WorkingSet64;
        }
        var managed = GC.GetTotalMemory(forceFullCollection: false);
        var district = Record(player, meter, "district", DistrictSeconds);
        var name = new LatestModels().Profile.RealName!;
        var visits = Ways.Select(way => Visit(player, meter, [.. way.Select(tap => tap == Avatar ? name : tap)]))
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
        var slowest = visits.Select(visit => visit.Settled).MaxBy(screen => screen.MedianFrame)!;
        Figures.Print(
            "median frame, any other screen",
            Figures.Milliseconds(slowest.MedianFrame),
            "16 ms",
            $"slowest {slowest.Screen}, {slowest.Note}"
        );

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
        var late = visits.MaxBy(visit => visit.FirstShowing)!;
        var slowIn = visits.MaxBy(visit => visit.SettledShowing)!;
        Figures.Print(
            "first showing of any screen",
            Figures.Milliseconds(late.FirstShowing),
            "200 ms",
            $"slowest {late.Settled.Screen}; the longest way in, to the end of its animation, {slowIn.Settled.Screen} at {Figures.Milliseconds(slowIn.SettledShowing)}"
        );
        Figures.Print(
            "resident memory in the district",
            $"{resident / 1_000_000} MB",
            "500 MB",
            $"with the local server; {managed / 1_000_000} MB of it on the managed heap"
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
    /// <returns>The frames once it has settled; from the last tap to its first frame on screen, and to the end of its way in.</returns>
    private static (Stretch Settled, TimeSpan FirstShowing, TimeSpan SettledShowing) Visit(
        Player player,
        FrameMeter meter,
        string[] taps
    )
    {
        foreach (var tap in taps[..^1])
        {
            player.Tap(tap);
            player.WaitUntil(() => App.IsInputEnabled, what: $"input after {tap}");
            player.Wait(SettleSeconds);
        }

        AView? shown = null;
        void OnShown(AView view) => shown ??= view;
        ViewUtility.OnViewChange += OnShown;

        // A screen that slides or fades in is on screen from its first frame, before its animation ends.
        var before = ActiveViews().ToHashSet();
        var onScreenAt = new Dictionary<AView, long>();
        player.Tap(taps[^1]);
        var tapped = meter.LastBegan;
        player.WaitUntil(
            () =>
            {
                foreach (var view in ActiveViews().Where(view => !before.Contains(view)))
                {
                    onScreenAt.TryAdd(view, meter.LastShown);
                }
                return shown is not null;
            },
            what: $"a screen from {taps[^1]}"
        );
        var firstShowing = Stopwatch.GetElapsedTime(tapped, onScreenAt.GetValueOrDefault(shown!, meter.LastShown));
        var settledShowing = Stopwatch.GetElapsedTime(tapped, meter.LastShown);
        ViewUtility.OnViewChange -= OnShown;

        var view = shown!;
        player.WaitUntil(() => view.CurrentlyActive && App.IsInputEnabled, what: $"{view.GetType().Name} to settle");
        player.Wait(SettleSeconds);
        var settled = Record(player, meter, view.GetType().Name.Replace("View", ""), ScreenSeconds);
        foreach (var _ in taps)
        {
            player.Press(Key.Escape);
            player.Wait(SettleSeconds);
            player.WaitUntil(() => App.IsInputEnabled, what: "input after going back");
        }
        player.SeeView<HomeDistrictView>();
        player.CloseSeasonPopups();
        return (settled, firstShowing, settledShowing);
    }

    private static IEnumerable<AView> ActiveViews() =>
        Stage
            .Current.Scenes.Loaded.SelectMany(scene => scene.Roots)
            .Select(root => root.Find<AView>())
            .OfType<AView>()
            .Where(view => view.CurrentlyActive);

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
        var play = player.SeeView<BattlePlayView>(patience: 60);
        player.Wait(SettleSeconds);

        meter.Keep();
        for (var end = Time.UnscaledNow + BattleSeconds; Time.UnscaledNow < end && play.CurrentlyActive; )
        {
            player.Wait(0.1f);
        }
        return new Stretch("battle", meter.Stop());
    }
}

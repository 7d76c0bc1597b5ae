using System.Globalization;
using Brask.Core.System;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.GameData.Battles;
using Brask.GameData.Characters;
using Brask.Server.Characters;
using Brask.Server.Missions;
using Brask.Server.Payment;
using Brask.Server.Scenarios;
using Brask.Views.BattlePlay;
using Brask.Views.BattleReport;
using Brask.Views.BattleReward;
using Brask.Views.HomeDistrict;
using Brask.Views.StoryDialog;

namespace Brask.Playtest.Journeys;

/// <summary>
/// Plays the same rounds again and again, each two screens from the district and back and one battle, counts what the
/// game keeps after each, and fails when the last counts have grown past the first. In a window, each screen, each
/// battle and the district before a count are drawn once, so that their textures and meshes are really made; no other
/// frame is drawn.
/// </summary>
/// <param name="rounds">Rounds after the warm-up.</param>
public sealed class Growth(int rounds) : Journey("growth")
{
    /// <summary>After the warm-up, 224 screen changes from the district and 56 battles, besides the battles' own screens.</summary>
    public const int FullRounds = 56;

    private const int VisitsPerRound = 2;
    private const float SettleSeconds = 1;

    /// <summary>Cycles through the screens that fill the caches before the first count.</summary>
    private const int WarmUpCycles = 2;
    private const float BattleSeconds = 3;
    private const float BattlePatience = 120;

    /// <summary>What may come and go between two moments alike: a managed heap a few megabytes apart, a few objects.</summary>
    private const long HeapMargin = 3_000_000;

    private const double ShareMargin = 0.01;
    private const long CountMargin = 10;

    // Every screen that the district's buttons and buildings open, and one further.
    private static readonly string[][] Ways =
    [
        ["ProfileButton"],
        ["CrewButton"],
        ["FameButton"],
        ["GroupButton"],
        ["RankingButton"],
        ["AchievementsButton"],
        ["CoinButton"],
        ["BattleButton"],
        ["BuildButton"],
        ["WorkshopBuilding"],
        ["BarberShopBuilding"],
        ["ChatButton"],
        ["CustomizerBuilding"],
        ["ClothesShopBuilding"],
        ["TattooStudioBuilding"],
        ["CrewButton", Avatar],
    ];

    /// <summary>Stands for the avatar's name, which only the game knows.</summary>
    private const string Avatar = "";

    private string _me = "";
    private string _avatarName = "";
    private int _visits;

    public override StartState Start => StartState.Veteran;

    /// <summary>Rounds that see every screen once.</summary>
    private static int CycleRounds => Ways.Length / VisitsPerRound;

    protected override void Play(Player player)
    {
        if (rounds < 2)
        {
            throw new ArgumentOutOfRangeException(nameof(rounds), "A first and a last count need two rounds at least.");
        }
        player.EnterDistrict();
        _me = new LatestModels().Profile.AccountId;
        _avatarName = new LatestModels().Profile.RealName!;
        DataStore.SetStrings("missions.startdialogsseen", [GameData.Story.Missions.All[^1].Id]);

        // The district lives on meanwhile, so that one moment holds more bikes on its streets than another. What leaks
        // stays, and so raises even the least of the last counts over the least of the first. A count follows each round.
        var counts = rounds + 1;
        var window = Math.Max(1, counts / 3);
        Dictionary<string, long>? first = null;
        Dictionary<string, long>? last = null;
        for (var count = 0; count < counts; count++)
        {
            Play(player, count == 0 ? WarmUpCycles * CycleRounds : 1);
            var figures = Census.Take();
            if (count % CycleRounds == 0)
            {
                Print(count == 0 ? "after the warm-up" : $"{count} rounds on", figures);
            }
            first = count < window ? Least(first, figures) : first;
            last = count >= counts - window ? Least(last, figures) : last;
        }

        var grown = last!
            .Where(figure => Grew(first!.GetValueOrDefault(figure.Key), figure.Value, figure.Key))
            .Select(figure => $"{figure.Key}: {first!.GetValueOrDefault(figure.Key)} to {figure.Value}")
            .Order(StringComparer.Ordinal)
            .ToList();
        Console.WriteLine(
            $"growth over {rounds} rounds ({rounds * VisitsPerRound * 2} screen changes from the district and {rounds} battles), "
                + $"from the least of the first {window} counts to the least of the last {window}:"
        );
        var changed = last!
            .Keys.Where(name => last[name] != first!.GetValueOrDefault(name))
            .Order(StringComparer.Ordinal);
        foreach (var name in Shown.Union(changed))
        {
            Console.WriteLine($"  {name}: {first!.GetValueOrDefault(name)} to {last.GetValueOrDefault(name)}");
        }
        player.Check(grown.Count == 0, $"nothing to grow, but {string.Join("; ", grown)}");
    }

    private static Dictionary<string, long> Least(Dictionary<string, long>? so, Dictionary<string, long> far)
    {
        if (so is null)
        {
            return far;
        }
        foreach (var name in so.Keys.Union(far.Keys).ToList())
        {
            so[name] = Math.Min(so.GetValueOrDefault(name), far.GetValueOrDefault(name));
        }
        return so;
    }

    private static void Print(string when, Dictionary<string, long> figures) =>
        Console.WriteLine(
            $"{when}: {string.Join(", ", Trend.Select(name => $"{name} {figures.GetValueOrDefault(name)}"))}"
        );

    /// <summary>The figures printed after each cycle through the screens, to show a trend.</summary>
    private static readonly string[] Trend =
    [
        Census.ManagedHeap,
        "stage: nodes",
        "textures in memory",
        "textures in video memory",
        "meshes in video memory",
    ];

    /// <summary>The figures printed whether they changed or not; the others are printed when they changed.</summary>
    private static readonly string[] Shown =
    [
        Census.ManagedHeap,
        "stage: nodes",
        "stage: components",
        "stage: hooks",
        "stage: routines",
        "textures in memory",
        "textures in memory, bytes",
        "textures in video memory",
        "textures in video memory, bytes",
        "meshes in video memory",
        "meshes in video memory, bytes",
    ];

    private static bool Grew(long before, long after, string name)
    {
        var margin = name == Census.ManagedHeap ? HeapMargin : Math.Max(CountMargin, (long)(before * ShareMargin));
        return after - before > margin;
    }

    private void Play(Player player, int count)
    {
        for (var round = 0; round < count; round++)
        {
            for (var visit = 0; visit < VisitsPerRound; visit++)
            {
                Visit(player, Ways[_visits++ % Ways.Length]);
            }
            Battle(player);
        }
        player.Wait(2);
        player.Shot("district");
        player.Wait(SettleSeconds);
    }

    private void Visit(Player player, string[] way)
    {
        foreach (var tap in way)
        {
            if (tap.EndsWith("Building", StringComparison.Ordinal))
            {
                player.TapInDistrict(tap);
            }
            else
            {
                player.Tap(tap == Avatar ? _avatarName : tap);
            }
            player.WaitUntil(() => App.IsInputEnabled, what: $"input after {tap}");
            player.Wait(SettleSeconds);
        }
        player.Shot(way[^1]);
        player.BackToDistrict();
    }

    /// <summary>The last mission again, with a crew of five healed and the coins to skip; played a while and skipped.</summary>
    private void Battle(Player player)
    {
        var missions = GameData.Story.Missions.All;
        player.Server.Game.Run(realm =>
        {
            foreach (var member in realm.Get<Crews>().Revealed(_me))
            {
                member.HealthState = 1;
            }
            realm.Get<Wallets>().Add(_me, coins: 100);
            var story = realm.Get<StoryMissions>();
            story.Begin(_me, missions.Count - 1);
            story[_me].Opponent = new Squad(Gangs.Lobos, Veterans.CrewLevel, Squad.MaxSize).ToOpponent();
        });
        player.Wait(SettleSeconds);
        player.TapMission();
        player.Tap("Auto");
        player.Tap("Ride in");
        var play = player.SeeView<BattlePlayView>(patience: 60);
        player.Wait(BattleSeconds);
        player.Shot("battle");
        if (play.controller.skipButton.Node.IsActiveInHierarchy)
        {
            player.Tap(play.controller.skipButton.Node);
        }
        player.WaitUntil(
            () => ViewUtility.IsActiveAndLoaded<StoryDialogView>() || ViewUtility.IsActiveAndLoaded<BattleRewardView>(),
            BattlePatience,
            "the battle's end"
        );
        if (ViewUtility.IsActiveAndLoaded<StoryDialogView>())
        {
            player.ReadStory();
        }
        player.SeeView<BattleRewardView>(BattlePatience);
        player.SeeView<BattleReportView>(BattlePatience);
        player.Tap("Continue");
        player.WaitUntil(
            () => App.IsInputEnabled && !ViewUtility.IsActiveAndLoaded<BattleReportView>(),
            what: "the report to close"
        );
        player.Wait(SettleSeconds);
        player.BackToDistrict();
    }
}

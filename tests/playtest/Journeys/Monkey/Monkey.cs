using System.Diagnostics;
using Brask.Core.System;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Views.HomeDistrict;

namespace Brask.Playtest.Journeys;

/// <summary>
/// Seeded random taps, drags, keys and clock jumps. Nothing may fail, input may not stay locked, and from time to time
/// the back key or a visible close control must lead back to the district.
/// </summary>
public sealed class Monkey(StartState start) : Journey(start == StartState.New ? "monkey" : "monkey-veteran")
{
    public const int ShortRun = 250;

    /// <summary>How long input may stay locked before the monkey calls it stuck: the longest reveal takes far less.</summary>
    private const float LockedPatience = 30;

    private const int LeastStepsBetweenWayOuts = 25;
    private const int MostStepsBetweenWayOuts = 70;

    /// <summary>Enough for the guided start's longest way, from a mission's story through its reward to the hub.</summary>
    private const int WayOutTries = 60;

    private const int ScrollsAmongOnwardMoves = 4;

    /// <summary>A tap that came too early may do nothing the first time.</summary>
    private const int TriesOfAMove = 2;
    private const int Remembered = 12;

    /// <summary>Given on the command line; otherwise each run takes a new one, and prints it.</summary>
    public static int? Seed { get; set; }

    public static int Steps { get; set; } = ShortRun;

    /// <summary>Prints each step as it is done, with the time it was done at.</summary>
    public static bool Trace { get; set; }

    /// <summary>Weighs what the process holds as the run goes on, and fails when a long run keeps growing.</summary>
    public static bool Memory { get; set; }

    /// <summary>Where a weighed run keeps a picture of the screen at each weighing; none are kept without it.</summary>
    public static string? MemoryShots { get; set; }

    public override StartState Start => start;

    protected override void Play(Player player)
    {
        var seed = Seed ?? Random.Shared.Next(1, 1_000_000);
        Console.WriteLine($"{Name}: seed {seed}, {Steps} steps");
        var random = new Random(seed);

        // The server turning down what a player may well try, with a text that tells him why, is the game at work:
        // the request layer logs it and shows the text, and a button's request passes the refusal on.
        player.ExpectErrors("(User) failed w/ BE-Precondition - ", "BackendException: BE-Precondition - ");
        var hands = new MonkeyHands(player, random);
        var recent = new Queue<string>();
        var took = Stopwatch.StartNew();
        var nextWayOut = random.Next(LeastStepsBetweenWayOuts, MostStepsBetweenWayOuts);
        var wayOuts = 0;
        var step = 0;
        var hasSeenDistrict = false;
        var memory = Memory ? new MonkeyMemory(Steps, MemoryShots) : null;
        try
        {
            player.EnterGame();
            for (step = 1; step <= Steps && !player.HasQuit; step++)
            {
                Remember(recent, hands.Act());
                WaitForInput(player);
                memory?.After(player, step);
                hasSeenDistrict |= ViewUtility.IsActiveAndLoaded<HomeDistrictView>();
                if (step >= nextWayOut && hasSeenDistrict)
                {
                    Remember(recent, "way out");
                    FindWayOut(player, hands, random);
                    wayOuts++;
                    nextWayOut = step + random.Next(LeastStepsBetweenWayOuts, MostStepsBetweenWayOuts);
                }
            }
            player.Check(!player.HasQuit, "the game to be running still: nothing that the monkey does leaves it");
            memory?.Check(player);
        }
        catch (JourneyFailure failure)
        {
            throw new JourneyFailure(
                $"{Name}, seed {seed}, step {step}: {failure.Message}\nLast steps:\n  {string.Join("\n  ", recent)}"
            );
        }
        Console.WriteLine(
            $"{Name}: seed {seed}, {step - 1} steps, {wayOuts} ways out, {Time.UnscaledNow:F0} s played in {took.Elapsed.TotalSeconds:F0} s"
        );
    }

    private static bool IsAtRestInDistrict =>
        App.IsInputEnabled
        && ViewUtility.IsActiveAndLoaded<HomeDistrictView>()
        && AndroidBackButtonListener.Foremost == AndroidBackButtonContext.HomeDistrictQuit;

    /// <summary>What can be tapped, and who takes the back key: what a way out has to change.</summary>
    private static string Fingerprint() =>
        $"{AndroidBackButtonListener.Foremost}: {string.Join(", ", OnScreen.Tappable().Select(node => node.Path))}";

    /// <summary>
    /// The screen, wherever its lists have been scrolled to: what is tappable outside them, and what takes taps in them
    /// whether it is in view or not.
    /// </summary>
    private static string ScreenFingerprint()
    {
        var inLists = OnScreen
            .Nodes()
            .Where(node =>
                IsInAList(node) && node.Components.Any(part => part is IClickHandler or IPressHandler && part.IsRunning)
            );
        var outside = OnScreen.Tappable().Where(node => !IsInAList(node));
        return $"{AndroidBackButtonListener.Foremost}: {string.Join(", ", outside.Concat(inLists).Select(node => node.Path))}";

        static bool IsInAList(Node node) => node.Parent?.FindAbove<ScrollView>() is { IsRunning: true };
    }

    private static void Remember(Queue<string> recent, string step)
    {
        if (Trace)
        {
            Console.WriteLine($"{Time.UnscaledNow, 8:F1} s  {step}");
        }
        recent.Enqueue(step);
        if (recent.Count > Remembered)
        {
            recent.Dequeue();
        }
    }

    private static void WaitForInput(Player player) =>
        player.WaitUntil(() => player.HasQuit || App.IsInputEnabled, LockedPatience, "input to be free again");

    /// <summary>
    /// Goes back as a player would who wants the district: the back key, else a close or back control, else onward,
    /// now and then scrolling a list, and along every list to both its ends before waiting.
    /// What changed nothing twice is not done again on that screen, even after a notice has come and gone over it: a
    /// dialog that must be answered ignores the back key, and the tutorial holds the player at the hub until he has
    /// claimed his reward. Nor is what opened something that the next move closed, such as a locked card's notice.
    /// A screen stays the same while its lists are scrolled.
    /// </summary>
    internal static void FindWayOut(Player player, MonkeyHands hands, Random random)
    {
        var tried = new List<string>();
        var screen = "";
        var doneOnScreen = new Dictionary<string, Dictionary<object, int>>();
        var done = new Dictionary<object, int>();
        var endsSeen = new HashSet<string>();
        (string Before, Dictionary<object, int> Done, object Move)? opened = null;
        for (var attempt = 0; attempt < WayOutTries && !player.HasQuit; attempt++)
        {
            if (IsAtRestInDistrict)
            {
                return;
            }
            var before = Fingerprint();
            var beforeScreen = ScreenFingerprint();
            if (beforeScreen != screen)
            {
                // Another screen has its own moves; the hub once the tutorial lets go of it, after the reward, is another.
                screen = beforeScreen;
                done = doneOnScreen.TryGetValue(screen, out var seen) ? seen : doneOnScreen[screen] = [];
            }
            bool IsSpent(object move) => done.GetValueOrDefault(move) >= TriesOfAMove;
            object move;
            if (AndroidBackButtonListener.Foremost is { } context && !IsSpent(Key.Escape))
            {
                tried.Add($"back key ({context})");
                player.Press(Key.Escape);
                move = Key.Escape;
            }
            else if (hands.TapExit(node => !IsSpent(node)) is { } exit)
            {
                tried.Add($"tap {exit.Path}");
                move = exit;
            }
            else if (random.Next(ScrollsAmongOnwardMoves) == 0 && hands.Scroll() is { } scrolled)
            {
                // What the player is asked to tap may lie beyond the edge of a list.
                tried.Add(scrolled);
                move = "scroll";
            }
            else if (hands.TapOnward(node => !IsSpent(node)) is { } tapped)
            {
                // A reveal or a question without a back way goes on when what it shows is tapped.
                tried.Add($"tap {tapped.Path}");
                move = tapped;
            }
            else if (hands.ScrollToUnseenEnd(endsSeen) is { } along)
            {
                // Everything in view has been tried; a row of cards may go on past the screen's edge.
                tried.Add(along);
                move = "scroll";
            }
            else
            {
                // A battle that plays out by itself is a way out too, and a healing that the report insists on
                // ends in time: what did nothing before is worth a try again.
                tried.Add("wait");
                player.Wait(4);
                move = "wait";
                doneOnScreen.Clear();
                done.Clear();
                endsSeen.Clear();
            }
            if (Trace)
            {
                Console.WriteLine($"{Time.UnscaledNow, 8:F1} s    {tried[^1]}");
            }
            player.Wait(1);
            WaitForInput(player);
            var after = Fingerprint();
            if (after == before)
            {
                done[move] = done.GetValueOrDefault(move) + 1;
            }
            else if (opened is { } last && after == last.Before)
            {
                // Back where the last move started, with nothing gained: that move is spent there.
                last.Done[last.Move] = TriesOfAMove;
                opened = null;
                continue;
            }
            opened = after != before && move is not ("scroll" or "wait") ? (before, done, move) : null;
        }
        player.Check(
            player.HasQuit || IsAtRestInDistrict,
            $"a way back to the district within {WayOutTries} steps; tried {string.Join(", ", tried)}"
        );
    }
}

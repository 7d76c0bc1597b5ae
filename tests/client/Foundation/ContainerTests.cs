/*
 * Tests the general containers and choosers: caches, node pools, a stepper, weighted picks, list
 * views and a shuffle. Each test builds its own container, while the base class supplies the
 * stage, whose clock moves only when a test steps it, and the surface that pooled nodes are added
 * to. Where a test steps the clock or marks a pool, the order of the calls is the thing being
 * tested.
 */
using Brask.Core.Extensions;
using Brask.Core.Utilities;

namespace Brask.Client.Tests.Foundation;

public sealed class ContainerTests : AppOnStageTest
{
    [Fact]
    public void TheEntryUnusedLongestIsEvictedAndNeverTheOneJustAdded()
    {
        var evicted = new List<string>();
        var cache = new LruCache<string, string>(2, evicted.Add);
        cache.Add("a", "a");
        cache.Add("b", "b");
        // The step makes the read of "a" later than both adds, so "b" becomes the entry unused
        // longest.
        Stage.Step(0.1f);
        cache.TryGetValue("a", out _);
        // A key already present is refused, and the entry stays as it was.
        Assert.Throws<ArgumentException>(() => cache.Add("a", "again"));
        // No time passes between these three adds. "c" pushes out "b", "d" pushes out "a" and "e"
        // pushes out "c": among equal times the older entry goes, not the new one.
        cache.Add("c", "c");
        cache.Add("d", "d");
        cache.Add("e", "e");

        Assert.Equal(["b", "a", "c"], evicted);
    }

    [Fact]
    public void AnEntryExpiresOnTheUnscaledClockAndAddingAgainRenewsIt()
    {
        // With scaled time standing still, entries can expire only if the cache reads the unscaled
        // clock.
        Time.Scale = 0;
        var cache = new TemporaryCache<string, int>(1);
        cache.Add("old", 1);
        cache.Add("renewed", 2);
        Pass(quarters: 2);
        // Unlike the cache above, this one accepts a key it already holds. Renewed at 0.5 s with a
        // lifetime of 1 s, the entry now lasts until 1.5 s.
        cache.Add("renewed", 3);
        Pass(quarters: 1);
        Assert.True(cache.TryGetValue("old", out _));

        Pass(quarters: 1);
        // The clock stands at exactly 1 s here, so an entry is gone once its full lifetime has
        // passed, not only after it.
        Assert.False(cache.TryGetValue("old", out _));
        Assert.Equal(1, cache.Count);
        Pass(quarters: 2);
        // Nobody looked the entry up since it expired; Count has to leave it out by itself.
        Assert.Equal(0, cache.Count);

        void Pass(int quarters) => Enumerable.Range(0, quarters).ForEach(_ => Stage.Step(0.25f));
    }

    [Fact]
    public void APoolReusesItsInstancesInOrderAndReplacesThoseThatWereDestroyed()
    {
        var template = new Template<Image>(() => Ui.Image(null));
        var (first, second) = (Surface.Add(new UiNode()), Surface.Add(new UiNode()));
        var five = Refresh(first, 5);
        // The second refresh starts again at the first instance, so three images move to the other
        // container and two stay behind, switched off.
        var three = Refresh(second, 3);

        Assert.Equal(five[..3], three);
        Assert.Equal(three.Select(image => image.Node), second.Children.Cast<UiNode>());
        Assert.Equal([true, true, true, false, false], five.Select(image => image.Node.IsActive));
        // Enumerating the pool gives just the instances in use, not all five.
        Assert.Equal(three, Pool.Get(template)!);

        // The three images inside this node are destroyed with it, which leaves the pool holding
        // two live ones and three dead.
        second.DestroyNow();
        var again = Refresh(first, 4);
        Assert.All(again, image => Assert.True(image.Node.IsActiveInHierarchy));
        // The skipped child is the fifth image, still unused. Three replacements were added after
        // it, and the fourth image was moved to the end, so the children follow the order of use.
        Assert.Equal(again.Select(image => image.Node), first.Children.Skip(1).Cast<UiNode>());
        Assert.Equal(5, Pool.Get(template)!.Capacity);

        List<Image> Refresh(Node container, int count)
        {
            // Disposing the adder closes the refresh and switches off what was not used. The list
            // is filled before that happens.
            using var adder = Pool.Adder(template);
            return [.. Enumerable.Range(0, count).Select(_ => adder.AddTo(container))];
        }
    }

    // A refresh that was never closed must not leave rows of the one before it standing.
    [Fact]
    public void ARefreshOpenedTwiceStillPutsAwayAllThatTheLastOneDidNotUse()
    {
        var template = new Template<Image>(() => Ui.Image(null));
        List<Image> five;
        using (var adder = Pool.Adder(template))
        {
            five = [.. Enumerable.Range(0, 5).Select(_ => adder.AddTo(Surface))];
        }
        var pool = Pool.Get(template)!;

        pool.Mark();
        Show(3);
        // This second Mark comes without a Trim. The two images used only in the first round must
        // still be put away by the one Trim at the end.
        pool.Mark();
        Show(1);
        pool.Trim();

        Assert.Equal([true, false, false, false, false], five.Select(image => image.Node.IsActive));
        Assert.Equal((1, 5), (pool.Count, pool.Capacity));

        void Show(int count) => Enumerable.Range(0, count).ForEach(_ => pool.AddTo(Surface));
    }

    /// <summary>
    /// With five values, 2 - 13 = -11 wraps to 4, since -11 + 15 = 4. Without wrapping, 3 + 9 stops
    /// at 4, and a step from 4 stays at 4 and reports nothing.
    /// </summary>
    [Theory]
    [InlineData(4, 1, true, 0)]
    [InlineData(0, -1, true, 4)]
    [InlineData(2, -13, true, 4)]
    [InlineData(3, 9, false, 4)]
    [InlineData(4, 1, false, null)]
    public void AStepperWrapsOrStopsAndCallsBackOnlyOnAChange(int start, int step, bool loops, int? reported)
    {
        int? seen = null;
        // The last case also shows that the start value is not reported on construction.
        new RangedArray<int>([0, 1, 2, 3, 4], value => seen = value, loops, start).ChangeValue(step);
        Assert.Equal(reported, seen);
    }

    [Fact]
    public void AChoiceFollowsTheBiases()
    {
        Weight[] weights = [new(1), new(0), new(3)];
        var picks = Enumerable.Range(0, 4000).Select(_ => BiasedRandomSelector.SelectRandom(weights).Bias).ToList();
        Assert.DoesNotContain(0, picks);
        // The bias of 3 out of a total of 4 should win about 3000 of 4000 picks; the band leaves
        // room for chance.
        Assert.InRange(picks.Count(bias => bias == 3), 2900, 3100);

        // The district's traffic picks a route and a vehicle every few seconds.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The picks above have already run this method, so one-time costs are not counted here.
        for (var pick = 0; pick < 100; pick++)
        {
            BiasedRandomSelector.SelectRandom(weights);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    // Whatever the biases, the walk ends on the same item: none above zero leaves the first, a negative one is passed by.
    [Theory]
    [InlineData(new[] { 0f }, 0)]
    [InlineData(new[] { 0f, 0f, 0f }, 0)]
    [InlineData(new[] { -1f, 2f }, 1)]
    [InlineData(new[] { 3f, -5f }, 0)]
    [InlineData(new[] { -2f, -1f }, 0)]
    public void AChoiceWithoutAChanceFallsWhereItAlwaysDid(float[] biases, int picked)
    {
        var weights = biases.Select(bias => new Weight(bias)).ToList();
        for (var draw = 0; draw < 200; draw++)
        {
            var pick = BiasedRandomSelector.SelectRandom(weights);
            // Weight is a record, so equal biases compare as equal. Only the reference tells which
            // of three zeros was picked.
            Assert.Equal(picked, weights.FindIndex(weight => ReferenceEquals(weight, pick)));
        }
        Assert.Throws<InvalidOperationException>(() => BiasedRandomSelector.SelectRandom(Array.Empty<Weight>()));
        Assert.Throws<InvalidOperationException>(() => BiasedRandomSelector.SelectRandom(new List<Weight>()));
    }

    [Fact]
    public void ChunksAreLiveViewsThatEndWithTheList()
    {
        int[] numbers = [0, 1, 2, 3, 4];
        var pages = numbers.ChunkAll(2);
        // Written after the pages were made, and the last page must show it, since pages are views
        // and not copies.
        numbers[4] = 9;

        Assert.Equal(
            [
                [0, 1],
                [2, 3],
                [9],
            ],
            pages.Select(page => page.ToArray())
        );
        // A length up to int.MaxValue is cut at the end of the list, and start plus length must
        // not overflow on the way.
        Assert.Equal([3, 9], numbers.Chunk(3, int.MaxValue));
        Assert.Empty(numbers.Chunk(6, 1));
        // The list has an element at this place, but it belongs to the next page; a view checks
        // its own length.
        Assert.Throws<IndexOutOfRangeException>(() => pages[0][2]);
        Assert.Equal(
            "high = 1 out of range [2, 5]",
            Assert.Throws<ArgumentException>(() => numbers.Slice(2, 1)).Message
        );
    }

    [Fact]
    public void TiesKeepTheEarlierElementAndNothingHasNoMaximum()
    {
        string[] words = ["ccc", "a", "bbb", "d"];
        Assert.Equal(("ccc", "a"), (words.MaxBy(word => word.Length), words.MinBy(word => word.Length)));
        // LINQ's own MaxBy returns null for an empty sequence of a reference type, whereas this
        // one throws.
        Assert.Throws<InvalidOperationException>(() => Array.Empty<string>().MaxBy(word => word.Length));
    }

    [Fact]
    public void AShuffleIsAPermutationThatFollowsTheStagesSeed()
    {
        var numbers = Enumerable.Range(0, 30).ToArray();
        var shuffled = numbers.Shuffle().ToArray();
        Assert.NotEqual(numbers, shuffled);
        Assert.Equal(numbers, shuffled.Order());
        // A shuffle without a seed equals one seeded with the first number drawn from a Random(1),
        // so a run can be repeated.
        Assert.Equal(shuffled, numbers.Shuffle(new Random(1).Next(0, int.MaxValue)));
    }

    private sealed record Weight(float Bias) : IBiasedItem;
}

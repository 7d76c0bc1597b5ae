/*
 * Plays coin streams on a stage whose time the tests step by hand, and checks when icons leave,
 * when they land and how the promise from Play ends. Active children of Streams count as icons in
 * flight. The expected moments follow from the distance and the number of icons, so a change of
 * speed or spawn interval moves them.
 */
using Brask.Shared.ItemStreams;

namespace Brask.Client.Tests.Cards;

public sealed class ItemStreamTests : CardTest
{
    private int FlyingIcons => Streams.Children.Count(icon => icon.IsActive);

    [Fact]
    public void IconsLeaveWithinAThirdOfASecondAndFlyForTheirDistance()
    {
        var events = new List<string>();
        var stream = ItemStreamUtility
            .SpawnCoinStream(Vector2.Zero, new Vector2(3000, 0), 3)
            .RegisterOnLastSpawned(() => events.Add("last left"))
            .RegisterOnFirstArrived(() => events.Add("first arrived"));
        var played = stream.Play();
        Assert.Equal("ItemStream.Play() - already playing", stream.Play().Failure?.Message);

        // The three leave at 0, 0.1 and 0.2 s, and 3,000 units take each of them 1.5 s.
        var counts = new List<int>();
        foreach (var seconds in new[] { 0.05f, 0.1f, 0.1f })
        {
            Stage.StepFor(seconds);
            counts.Add(FlyingIcons);
        }
        Assert.Equal([1, 2, 3], counts);
        Assert.Equal(["last left"], events);

        // The clock goes from 0.25 to 1.45 s, just short of the first landing at 1.5 s. Then 1.55
        // s is past it, and 1.85 s is past the last landing at 0.2 + 1.5 = 1.7 s.
        Stage.StepFor(1.2f);
        Assert.Equal(["last left"], events);
        Stage.StepFor(0.1f);
        Assert.Equal(["last left", "first arrived"], events);
        Stage.StepFor(0.3f);
        Assert.Equal((PromiseState.Resolved, 0), (played.State, Streams.Children.Count));
    }

    [Fact]
    public void AStreamOfNoIconsEndsAtOnceAndLeavesItsIconAlone()
    {
        var raised = false;
        var played = ItemStreamUtility
            .SpawnCoinStream(Vector2.Zero, Vector2.One, 0)
            .RegisterOnFirstSpawned(() => raised = true)
            .Play();

        Assert.Equal((PromiseState.Resolved, false, 0), (played.State, raised, FlyingIcons));
    }
}

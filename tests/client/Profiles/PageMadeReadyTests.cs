using Brask.Client.Tests.Framework;
using Brask.Shared.ProfilePage;

namespace Brask.Client.Tests.Profiles;

public sealed class PageMadeReadyTests : FrameworkTest
{
    private const float Frame = 1 / 60f;

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_parts_go_a_frame_each_while_the_board_slides_and_the_page_shows_once_it_is_gone(int failing)
    {
        var leaving = new Promise();
        List<int> ran = [];
        var shownAt = -1;
        var steps = Enumerable
            .Range(0, 4)
            .Select(index =>
                (Action)(
                    () =>
                    {
                        ran.Add(Time.Frame);
                        if (index == failing)
                        {
                            throw new FormatException("no such rider");
                        }
                    }
                )
            )
            .ToList();

        var showing = ProfilePageHelper.ReadyThenShow(
            leaving,
            steps,
            () =>
            {
                shownAt = Time.Frame;
                return Promise.Resolved();
            }
        );
        Stage.Step(Frame);
        Stage.Step(Frame);
        // Two parts at most in two frames, each in a frame of its own, and nothing shown while the board is there.
        Assert.InRange(ran.Count, 1, 2);
        Assert.Equal(ran.Count, ran.Distinct().Count());
        Assert.Equal(-1, shownAt);

        leaving.Resolve();
        Stage.Step(Frame);

        Assert.Equal(4, ran.Count);
        Assert.Equal(PromiseState.Resolved, showing.State);
        Assert.Equal(Time.Frame, shownAt);
        Assert.Equal(failing >= 0, Logged.Exists(line => line.Contains("no such rider")));
    }

    [Fact]
    public void A_slide_that_fails_shows_nothing_and_leaves_the_chain_settled()
    {
        var leaving = new Promise();
        var shown = false;
        var showing = ProfilePageHelper.ReadyThenShow(
            leaving,
            [() => { }],
            () =>
            {
                shown = true;
                return Promise.Resolved();
            }
        );

        leaving.Reject(new InvalidOperationException("not loaded"));
        Stage.Step(Frame);

        Assert.False(shown);
        Assert.Equal(PromiseState.Rejected, showing.State);
    }
}

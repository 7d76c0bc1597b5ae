/*
 * Plays clips on a ClipPlayer and checks what their tracks did to the node Prop, to a panel and to
 * a local variable. Tracks find Prop by its name, so the constructor puts it under the player's
 * node, beside the log that collects clip events. Time moves in three ways: the stage steps
 * frames, Advance takes one step of a given length, and Evaluate poses the clip at a chosen time.
 */
namespace Brask.Engine.Tests;

public class ClipTests : MotionTest
{
    private readonly Node _prop = new("Prop");
    private readonly EventLog _events = new();
    private readonly ClipPlayer _player = new();

    public ClipTests() => Stage.Add(new Node().Containing(_prop).With(_player, _events));

    [Fact]
    public void DrivesTransformsFlagsAndAnyProperty()
    {
        var panel = Show(Box());
        var amount = 0f;
        _player.Play(
            Clip.Once("All")
                .Move("Prop", (0, Vector3.Zero), (2, new Vector3(4, 0, 0), Ease.Linear))
                .Turn("Prop", (0, Vector3.Zero), (2, new Vector3(0, 540, 0), Ease.Linear))
                .Activate("Prop", (0, true), (1.5f, false))
                .Fade(panel, (0, 0), (2, 1, Ease.In))
                .Drive<float>(value => amount = value, (0, 10), (4, 50, Ease.Linear))
        );

        // At 1 s the turn has done 270 of its 540 degrees and faces -X, Ease.In gives 0.5 * 0.5 =
        // 0.25, and the drive is a quarter of the way from 10 to 50.
        _player.Evaluate(1);
        AssertNear(new Vector3(2, 0, 0), _prop.Position);
        AssertNear(-Vector3.UnitX, _prop.Forward);
        Assert.Equal((true, 0.25f, 20f), (_prop.IsActive, panel.Get<GroupFader>().Alpha, amount));

        // Evaluate left the clip at 1 s, so 3.1 s more passes the end of the longest track at 4 s.
        Stage.StepFor(3.1f);
        Assert.Equal((false, 50f, false), (_prop.IsActive, amount, _player.IsPlaying));
    }

    [Fact]
    public void AStoppedClipStaysPutAndCanBeEvaluatedWithoutEvents()
    {
        _player.Play(Clip.Once("Grow").Scale("Prop", (0, 1), (1, 3, Ease.Linear)).Event(1, "End"));
        Stage.StepFor(0.5f);
        _player.Stop();
        Stage.StepFor(1);
        AssertNear(new Vector3(2), _prop.LocalScale);

        _player.Evaluate(1);
        AssertNear(new Vector3(3), _prop.LocalScale);
        Assert.Empty(_events.Names);
    }

    [Fact]
    public void ALoopClosesItselfAndRaisesEveryEventOfALongStep()
    {
        // No key leads the scale back to 1, so the loop has to: 2.75 s is 0.75 into the third
        // round, halfway back from 3, hence 2. The one step passes A at 0, 1 and 2 and B at 0.5,
        // 1.5 and 2.5.
        _player.Play(Clip.Loop("Pulse", 1).Scale("Prop", (0, 1), (0.5f, 3)).Event(0, "A").Event(0.5f, "B"));
        _player.Advance(2.75f);
        Assert.Equal("ABABAB", string.Concat(_events.Names));
        AssertNear(new Vector3(2), _prop.LocalScale);
    }
}

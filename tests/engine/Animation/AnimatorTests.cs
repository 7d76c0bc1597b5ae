/*
 * Drives an Animator over a figure with two arms and checks poses, states and events by exact
 * numbers. Each test assigns a Graph, which is made mostly of one-second Lift states, sets
 * parameters or asks for a fade, and lets time pass. Advance moves the animator alone by a given
 * time, while Step and Stage go through the whole stage. The arms rest at height 0, so an arm's
 * height tells directly which states are mixed and in what proportion.
 */
namespace Brask.Engine.Tests;

public class AnimatorTests : MotionTest
{
    private readonly Node _left = new Node("ArmLeft").Placed(new Vector3(-1, 0, 0));
    private readonly Node _right = new Node("ArmRight").Placed(new Vector3(1, 0, 0));
    private readonly EventLog _events = new();
    private readonly Animator _animator = new();

    /// <summary>
    /// The log sits on the same node as the animator and collects the names of the events raised
    /// there.
    /// </summary>
    public AnimatorTests() => Stage.Add(new Node("Figure").Containing(_left, _right).With(_animator, _events));

    private string State => _animator.GetState().Name;

    [Fact]
    public void CrossFadesAndIsInterruptedWithoutAJump()
    {
        _animator.Graph = new("Arms", Lift("Low", 0), Lift("High", 4), Lift("Down", -4));
        _animator.Advance(0.1f);
        _animator.CrossFade("High", 1);
        _animator.Advance(0.5f);
        // Halfway through a fade of one second the arm is midway between 0 and 4.
        AssertNear(new Vector3(-1, 2, 0), _left.Position);
        Assert.True(_animator.IsCrossFading());

        _animator.CrossFade("Down", 0.2f);
        // Advancing by no time shows the first moment of the new fade: it has to start from the
        // height of 2 that was on show, not from that of Low or High.
        _animator.Advance(0);
        AssertNear(new Vector3(-1, 2, 0), _left.Position);
        // Slightly more than the fade's 0.2 seconds, so that rounding cannot leave it unfinished.
        _animator.Advance(0.21f);
        AssertNear(new Vector3(-1, -4, 0), _left.Position);
        Assert.False(_animator.IsCrossFading());
    }

    [Fact]
    public void MovesNeedAllTheirConditionsAndTriggersWaitUntilUsed()
    {
        _animator.Graph = new(
            "Fight",
            Lift("Idle", 0).To("Shoot", When.True("Aim") & When.Above("Ammo", 0)),
            Lift("Shoot", 1).Guarded().Then("Idle"),
            Lift("Hit", 2).FromAny(When.Trigger("GetHit")).Then("Idle")
        );
        // Only one of the two conditions holds, as Ammo has not been set and is not above 0, so
        // the state stays Idle.
        _animator.SetBool("Aim", true);
        Step();
        Assert.Equal("Idle", State);

        _animator.SetInt("Ammo", 1);
        Step();
        // Aim is withdrawn so that Shoot is not entered again, and the trigger is set while the
        // guarded Shoot is running. It has to wait until that second is over and must not be lost.
        _animator.SetBool("Aim", false);
        _animator.SetTrigger("GetHit");
        Stage.StepFor(0.9f);
        Assert.Equal("Shoot", State);
        Stage.StepFor(0.2f);
        Assert.Equal("Hit", State);
        Stage.StepFor(1);
        Assert.Equal("Idle", State);
    }

    [Fact]
    public void OneLongStepPassesThroughEveryStateAndEvent()
    {
        _animator.Graph = new(
            "Chain",
            new MotionState(Clip.Once("A", 0.2f).Event(0, "1").Event(0.2f, "2")).Then("B", 0),
            new MotionState(Clip.Once("B", 0.01f).Event(0.005f, "3")).Then("C"),
            new MotionState(Clip.Loop("C", 1).Event(0.5f, "4"))
        );
        // A takes 0.2 seconds and B 0.01, which leaves nearly 1.8 for C. Its event at 0.5 is
        // passed in the first round and again at 1.5, hence the two 4s. Event 2 lies on the very
        // end of A and must not be skipped.
        _animator.Advance(2);
        Assert.Equal("12344", string.Concat(_events.Names));
    }

    [Fact]
    public void AShotAskedForInsideTheLastOnesEventIsFired()
    {
        var shots = 0;
        // The event itself asks for the next shot: it sets IsShooting to true at the first and
        // second shot and to false at the third, so exactly three are fired.
        var shoot = Clip.Once("Shoot", 0.3f).Call(0.1f, () => _animator.SetBool("IsShooting", ++shots < 3));
        _animator.Graph = new(
            "Gun",
            Lift("Idle", 0).To("Shoot", When.True("IsShooting")),
            new MotionState(shoot).Then("Idle")
        );
        _animator.SetBool("IsShooting", true);
        for (var frame = 0; frame < 9; frame++)
        {
            Stage.Step(FrameClock.MaximumDelta);
        }

        Assert.Equal((3, "Idle"), (shots, State));
    }

    [Fact]
    public void ABehaviourHandsOnThroughAnEmptyStateWithoutTouchingTheRestPose()
    {
        var calls = new List<string>();
        // Has no clip. On entry, HandOn at once starts a fade to Second, so the state is only
        // passed through.
        var switcher = new MotionState("Switcher").FromAny(When.Trigger("Go"), 0).Running(() => new HandOn("Second"));
        _animator.Graph = new(
            "Variants",
            new MotionLayer("Base", Lift("First", 4), switcher, Lift("Second", 6))
            {
                Behaviours = [() => new Witness(calls)],
            }
        );
        Step();
        _animator.SetTrigger("Go");
        _animator.Advance(0.5f);

        // Midway between First's 4 and Second's 6. If the empty state added its rest pose at 0,
        // the arm would be lower.
        AssertNear(new Vector3(-1, 5, 0), _left.Position);
        // An exit is reported before the entry that follows it, and Switcher gets both although it
        // is left immediately.
        Assert.Equal("+First -First +Switcher -Switcher +Second", string.Join(' ', calls));
        Assert.NotNull(_animator.FindBehaviour<HandOn>());
    }

    /// <summary>
    /// The base layer lifts both arms by 2 and the upper one by 6 at half weight. Overriding goes
    /// half the way from 2 to 6, which is 4; adding puts half of 6 on top of 2, which is 5. The
    /// right arm is outside the mask and stays at 2.
    /// </summary>
    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 5)]
    public void ALayerCountsByItsWeightWithinItsMask(bool isAdditive, float expected)
    {
        static MotionState Both(float y) =>
            new(Clip.Once("Both").Pose(0, Pose.Rest.Shift("ArmLeft", y: y).Shift("ArmRight", y: y)));
        _animator.Graph = new(
            "Layers",
            new MotionLayer("Base", Both(2)),
            new MotionLayer("Arm", Both(6)) { Mask = ["ArmLeft"], IsAdditive = isAdditive }
        );
        _animator.SetLayerWeight(_animator.GetLayerIndex("Arm"), 0.5f);
        Step();
        Assert.Equal((expected, 2f), (_left.Position.Y, _right.Position.Y));
    }

    [Fact]
    public void AFloatMixesClipsAndABoolMirrorsThem()
    {
        static Clip Swing(float degrees) => Clip.Loop("Swing", 1).Pose(0, Pose.Rest.Turn("ArmLeft", y: degrees));
        // Health chooses between the clips at 0 and 1: at 0.5 the turns of 60 and 120 degrees mix
        // to 90, which points the arm from Z to X.
        _animator.Graph = new(
            "Health",
            new MotionState("Idle", "Health", (0, Swing(60)), (1, Swing(120))).MirroredBy("Mirror")
        );
        _animator.SetFloat("Health", 0.5f);
        Step();
        AssertNear(Vector3.UnitX, _left.Forward);

        // Mirroring swaps the arms and the direction of the turn: the left is back at rest, facing
        // Z, and the right turns by -90 degrees to face -X.
        _animator.SetBool("Mirror", true);
        Step();
        AssertNear(Vector3.UnitZ, _left.Forward);
        AssertNear(-Vector3.UnitX, _right.Forward);
    }

    [Fact]
    public void AnotherGraphStartsAfreshFromTheOriginalRestPose()
    {
        _animator.Graph = new("First", Lift("Up", 3)) { Defaults = { ["Seed"] = 0 } };
        // A number this large cannot be held exactly by a float, so it comes back unchanged only
        // if integers are stored as such.
        _animator.SetInt("Seed", int.MaxValue - 1);
        Step();
        Assert.Equal(int.MaxValue - 1, _animator.GetInt("Seed"));

        _animator.Graph = new("Second", Lift("Up", 1));
        Step();
        Assert.False(_animator.HasParameter("Seed"));
        // A height of 1 shows that the rest pose was restored first; on top of the old graph's 3
        // it would be 4.
        AssertNear(new Vector3(-1, 1, 0), _left.Position);
    }

    [Fact]
    public void PlaysFromANormalisedTimeAtItsSpeedAndTravels()
    {
        _animator.Graph = new(
            "Walk",
            new MotionState(Clip.Once("Walk", 4).Travel(new Vector3(0, 0, 8)).Event(0.5f, "Early").Event(2, "Late"))
        );
        (_animator.Speed, _animator.AppliesRootMotion) = (2, true);
        // Starts one second into the clip of four. One second at double speed moves it on to the
        // third, or 0.75. The event at 0.5 lies before the start and is not raised, and the two
        // seconds played cover half of the way of 8.
        _animator.Play("Walk", normalizedTime: 0.25f);
        _animator.Advance(1);
        Assert.Equal(0.75f, _animator.GetState().NormalizedTime, 1e-4f);
        Assert.Equal(["Late"], _events.Names);
        AssertNear(new Vector3(0, 0, 4), _animator.Node.Position);
    }

    [Fact]
    public void AnEventMayPutTheNodeAwayWhichRewindsIt()
    {
        var leave = Clip.Once("Leave", 1).Call(0.5f, () => _animator.Node.SetActive(false));
        _animator.Graph = new(
            "Sign",
            new MotionState(Clip.Once("Idle", 1).Event(0, "Entered")),
            new MotionState(leave)
        );
        _animator.Play("Leave");
        _animator.Advance(2);
        // The clip is cut off at 0.5 seconds by its own event, and the rest of the long step must
        // not lead into Idle.
        Assert.Empty(_events.Names);

        _animator.Node.SetActive(true);
        // Switched on again, the animator begins with the graph's first state, Idle, and not with
        // Leave, which had been playing.
        Step();
        Assert.Equal(["Entered"], _events.Names);
    }

    [Fact]
    public void AllocatesNothingWhileItFadesRaisesEventsAndReaches()
    {
        // Puts a pose, an activation and a callback into one clip, so that each run through it
        // exercises all three along with the fades.
        var busy = Clip.Once("Busy", 0.3f)
            .Pose(0.2f, Pose.Rest.Turn("ArmLeft", 40))
            .Activate("ArmRight", (0, true))
            .Call(0.1f, () => { });
        _animator.Graph = new(
            "Busy",
            Lift("Idle", 1).To("Busy", When.Trigger("Go")),
            new MotionState(busy).Then("Idle")
        );
        _animator.Ik.Look.Head = _right;
        _animator.Ik.Look.Weight = 1;
        // Setting the trigger again sends the animator from Idle through Busy once more, so the
        // work measured is not just that of a resting state.
        AssertNoGarbage(() => _animator.SetTrigger("Go"));
    }

    /// <summary>
    /// A state of one second that holds the left arm at a height above its rest position and leaves
    /// the right arm alone.
    /// </summary>
    private static MotionState Lift(string name, float height) =>
        new(Clip.Once(name, 1).Pose(0, Pose.Rest.Shift("ArmLeft", y: height)));

    /// <summary>
    /// Fades to the next state as soon as its own is entered, over the length of that state.
    /// </summary>
    private sealed class HandOn(string next) : StateBehaviour
    {
        public override void OnStateEnter(Animator animator, StateInfo state, int layer) =>
            animator.CrossFade(next, state.Length, layer);
    }

    /// <summary>
    /// Writes down entries with a plus and exits with a minus, in the order in which the animator
    /// reports them.
    /// </summary>
    private sealed class Witness(List<string> calls) : StateBehaviour
    {
        public override void OnStateEnter(Animator animator, StateInfo state, int layer) => calls.Add($"+{state.Name}");

        public override void OnStateExit(Animator animator, StateInfo state, int layer) => calls.Add($"-{state.Name}");
    }
}

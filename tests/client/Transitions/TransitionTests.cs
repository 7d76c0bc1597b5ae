/*
 * Checks the transitions: their curves, how they combine in sequence and in parallel, playing in
 * reverse, skipping, looping and what they write to their targets. Most tests build a transition
 * from Call, which logs a name in _calls, and Count, which moves _value from 0 to 1. Start runs it
 * on the stage, and the test steps the time by hand and compares the two fields. The loop tests
 * also compare allocated bytes.
 */
using Brask.Shared.Transitions;

namespace Brask.Client.Tests;

public class TransitionTests : AppOnStageTest
{
    private readonly List<string> _calls = [];
    /// <summary>
    /// Lies outside the 0 to 1 that Count writes, so a count that has not begun can be told from
    /// one at its start.
    /// </summary>
    private float _value = -1;

    /// <summary>
    /// Name, progress and expected value. The overshooting curve must leave the range of 0 to 1 at
    /// both ends, hence -0.236 and 1.231.
    /// </summary>
    public static TheoryData<string, float, float> CurveValues =>
        new()
        {
            { nameof(Curves.Linear), 0.25f, 0.25f },
            { nameof(Curves.EaseIn), 0.5f, 0.375f },
            { nameof(Curves.EaseOut), 0.5f, 0.625f },
            { nameof(Curves.OvershootInOut), 0.25f, -0.236f },
            { nameof(Curves.OvershootInOut), 0.75f, 1.231f },
            { nameof(Curves.Valley), 0.25f, 0.869f },
            { nameof(Curves.Hill), 0.75f, 0.6f },
        };

    [Theory]
    [MemberData(nameof(CurveValues))]
    public void CurvesHaveTheirShapes(string name, float progress, float expected)
    {
        // The last arm takes any other name, so a curve added to the table without its own arm
        // would be tested as Hill.
        var curve = name switch
        {
            nameof(Curves.Linear) => Curves.Linear(),
            nameof(Curves.EaseIn) => Curves.EaseIn(),
            nameof(Curves.EaseOut) => Curves.EaseOut(),
            nameof(Curves.OvershootInOut) => Curves.OvershootInOut(),
            nameof(Curves.Valley) => Curves.Valley(0.8f),
            _ => Curves.Hill(1.2f),
        };
        Assert.Equal(expected, curve.Evaluate(progress), 0.001f);
    }

    [Fact]
    public void ASequenceSpendsNoFrameOnInstantsAndMirrorsItselfInReverse()
    {
        // One second of counting at double speed lasts 0.5 seconds; the two calls take no time.
        var sequence = Call("first").Then(Count(1), Call("last")).SetSpeed(2);
        Assert.Equal(0.5f, sequence.Duration());

        Start(sequence.Play());
        // No step has been made yet: the first call and the count's starting value come with the
        // start itself.
        Assert.Equal(("first", 0f), (string.Join(' ', _calls), _value));
        // 0.25 seconds at double speed is half of the count. The next step goes to 0.55, past the
        // end, and so brings the last call in the same frame.
        Stage.Step(0.25f);
        Assert.Equal(0.5f, _value);
        Stage.Step(0.3f);
        Assert.Equal(("first last", 1f), (string.Join(' ', _calls), _value));

        // Reversed, the children run from last to first, and the calls log their names with a
        // minus.
        Start(sequence.Play(reverted: true));
        Stage.StepFor(0.6f);
        Assert.Equal(("first last -last -first", 0f), (string.Join(' ', _calls), _value));
    }

    [Fact]
    public void SnappingToTheStartLeavesTheFirstChildsValue()
    {
        // Both children write the same field, one starting at 0 and the other at 5. The start of
        // the first must be what remains.
        Count(1).Then(new FloatTransition(value => _value = value, 5, 9, 1)).Begin();
        Assert.Equal(0, _value);
    }

    [Fact]
    public void InReverseTheShortChildrenOfAParallelStartLate()
    {
        var parallel = Call("instant").Alongside(Count(0.2f), Surface.Fade(0, 1, 1));
        // The returned steps are never run, and still the instant call happens: Play does it right
        // away.
        parallel.Play();
        Assert.Equal(["instant"], _calls);

        var routine = Start(parallel.PlayReverse());
        // The whole lasts 1 second. In reverse the count of 0.2 seconds must wait until 0.8, so at
        // 0.75 the value is still -1 while the fade is already down to 0.25.
        Stage.StepFor(0.75f);
        Assert.Equal((-1f, 1), (_value, _calls.Count));
        Assert.Equal(0.25f, Surface.Get<GroupFader>().Alpha, 0.001f);
        // At 0.9 seconds the count is halfway back. At 1.05 everything is over, and the instant
        // call has come last.
        Stage.StepFor(0.15f);
        Assert.Equal(0.5f, _value, 0.1f);
        Stage.StepFor(0.15f);
        Assert.Equal((0f, "-instant", false), (_value, _calls[^1], routine.IsRunning));
    }

    [Fact]
    public void FastForwardingEndsEverythingOnTheNextFrame()
    {
        var skippable = Count(1).Then(Call("end").After(1)).Skippable();
        var routine = Start(skippable.Play());
        // Halfway through the count, with the pause and the final call still to come. Skipping
        // sets the remaining duration to 0, and one short frame is enough to reach the end values.
        Stage.StepFor(0.5f);
        skippable.FastForward();
        Assert.Equal(0, skippable.Duration());
        Stage.Step(0.01f);
        Assert.Equal((1f, "end", false), (_value, _calls.Single(), routine.IsRunning));
    }

    [Fact]
    public void AConditionIsWaitedForInASkippableButNotInASequence()
    {
        // The value is -1, so the condition is false. The sequence finishes at once all the same,
        // whereas the skippable one below keeps running until the value turns positive.
        var wait = new WaitUntilTransition(() => _value > 0);
        Assert.False(Start(wait.Then(Call("next")).Play()).IsRunning);

        var routine = Start(wait.Skippable().Play());
        Stage.StepFor(1);
        Assert.True(routine.IsRunning);
        _value = 1;
        Stage.Step(0.01f);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void EachKindWritesWhatItsTargetHas()
    {
        var image = new Image();
        var rect = Surface.Add(Ui.Draw(image).Size(200, 100).At(Anchor.Center));
        // A slide by size multiplies the offsets by the 200 by 100 rectangle, so (1, -2) ends at
        // (200, -200). End jumps there without any frames.
        rect.SlideBySize((0, 0), (1, -2), 1)
            .Alongside(rect.Scale(1, 0, 1), image.Fade(1, 0.5f, 1), new BoolTransition(image, false))
            .End();
        // Scaling to 0 leaves z at 1. Below, the bool transition turns off the image but not its
        // node.
        Assert.Equal((new Vector2(200, -200), Vector3.UnitZ), (rect.AnchoredPosition, rect.LocalScale));
        Assert.Equal((0.5f, false, true), (image.Alpha, image.Enabled, rect.IsActive));

        // An unsupported target is refused when the transition is created, not when it is played.
        var failure = Assert.Throws<NotSupportedException>(() =>
            new VectorTransition(new Node(), ApplyType.Pivot, Vector3.Zero, Vector3.One, 1)
        );
        Assert.Equal("apply type = Pivot not supported", failure.Message);
    }

    /// <summary>
    /// The duration of 2 at double speed gives 1 second for a single run, while the looping effect
    /// is expected to take the full 2.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void AParticleEffectIsPlayedForOneRun(bool loops, float seconds)
    {
        var particles = new UiParticles(
            new()
            {
                Style = new(),
                Duration = 2,
                SimulationSpeed = 2,
                Loops = loops,
            }
        );
        Surface.Attach(particles);
        var transition = Transition.PlayUiParticleSystem(particles);
        Assert.Equal(seconds, transition.Duration());
        Start(transition.Play());
        Assert.True(particles.Emitter.IsEmitting);
        Stage.StepFor(seconds + 0.1f);
        Assert.False(particles.Emitter.IsEmitting);
    }

    [Fact]
    public void ASecondShakeDoesNotShiftTheRestPosition()
    {
        var shake = Surface.Attach(new HorizontalShake());
        var first = shake.Play();
        Stage.Step(0.06f);
        Assert.Equal(10, Surface.AnchoredPosition.X, 0.01f);
        // A second call during a shake comes back already settled. Had it taken the shifted 10 as
        // its rest position, the surface would not return to zero.
        Assert.False(shake.Play().IsPending);
        Stage.StepFor(0.6f);
        Assert.Equal((false, Vector2.Zero), (first.IsPending, Surface.AnchoredPosition));
    }

    [Fact]
    public void APulseLoopsRoundAfterRoundWithoutGarbage()
    {
        var pulse = Start(Transition.Pulsate(Surface, 1.5f, 1).PlayLoop());
        var peaks = new List<float>();
        // Each round of 1 second is sampled in the middle and at the end, so even positions in the
        // list hold peaks and odd ones the resting scale.
        for (var round = 0; round < 3; round++)
        {
            Stage.StepFor(0.5f);
            peaks.Add(Surface.LocalScale.X);
            Stage.StepFor(0.5f);
            peaks.Add(Surface.LocalScale.X);
        }
        Assert.All(peaks.Where((_, index) => index % 2 == 0), peak => Assert.Equal(1.5f, peak, 0.05f));
        Assert.All(peaks.Where((_, index) => index % 2 == 1), rest => Assert.Equal(1, rest, 0.05f));

        // The stage may allocate on its own while stepping, so the loop is compared with the same
        // 5 seconds without it instead of with 0. The short step after Stop keeps the cost of
        // stopping out of the second measurement.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Stage.StepFor(5);
        var looping = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(pulse.IsRunning);
        pulse.Stop();
        Stage.Step(0.01f);
        before = GC.GetAllocatedBytesForCurrentThread();
        Stage.StepFor(5);
        Assert.Equal(GC.GetAllocatedBytesForCurrentThread() - before, looping);
    }

    [Fact]
    public void ALoopOfNestedTransitionsStepsAsPlayingItAgainWouldWithoutGarbage()
    {
        var other = 0f;
        // Makes a new transition on each call, so the two traces share no state. A round lasts 0.2
        // + 0.5 + 0.25 = 0.95 seconds.
        ATransition Build() =>
            Call("shine")
                .Then(new WaitTransition(0.2f), Call("dull"))
                .Then(
                    Count(0.3f).Alongside(new FloatTransition(value => other = value, 5, 9, 0.5f), Call("lift")),
                    Count(0.25f)
                );
        // Resets the fields both runs write to and notes them before each frame. The 150 frames
        // make 2.5 seconds, enough for two whole rounds and part of a third.
        List<string> Trace(IEnumerator<Wait> loop)
        {
            (_value, other) = (-1, 0);
            _calls.Clear();
            var routine = Start(loop);
            List<string> frames = [];
            for (var frame = 0; frame < 150; frame++)
            {
                frames.Add($"{_value:F3} {other:F3} {string.Join(' ', _calls)}");
                _calls.Clear();
                Stage.Step(1 / 60f);
            }
            routine.Stop();
            return frames;
        }

        // Playing the transition anew each round sets the pattern that PlayLoop has to match frame
        // by frame.
        var rebuilt = Trace(Rebuilding(Build()));
        var transition = Build();
        Assert.Equal(rebuilt, Trace(transition.PlayLoop()));

        var routine = Start(transition.PlayLoop());
        // Gets the first round out of the way, and the capacity keeps the list of calls from
        // growing, which would otherwise count as garbage of the loop.
        Stage.StepFor(1);
        _calls.Capacity = 100;
        var before = GC.GetAllocatedBytesForCurrentThread();
        Stage.StepFor(3);
        var looping = GC.GetAllocatedBytesForCurrentThread() - before;
        routine.Stop();
        Stage.Step(0.01f);
        before = GC.GetAllocatedBytesForCurrentThread();
        Stage.StepFor(3);
        Assert.Equal(GC.GetAllocatedBytesForCurrentThread() - before, looping);

        static IEnumerator<Wait> Rebuilding(ATransition transition)
        {
            while (true)
            {
                yield return Wait.For(transition.Play());
            }
        }
    }

    [Fact]
    public void ALoopWithAPartThatCannotBeReplayedStillPlaysEachRound()
    {
        // Rounds begin at 0, 0.5, 1 and 1.5 seconds, which makes four calls within 1.6.
        Start(Call("round").Then(Count(0.5f).Skippable()).PlayLoop());
        Stage.StepFor(1.6f);
        Assert.Equal(["round", "round", "round", "round"], _calls);
    }

    private TriggerTransition Call(string name) => new(reverted => _calls.Add(reverted ? $"-{name}" : name));

    private FloatTransition Count(float duration) => new(value => _value = value, 0, 1, duration);

    /// <summary>
    /// Each routine gets a runner of its own on the surface, so one test can start several.
    /// </summary>
    private Routine Start(IEnumerator<Wait> steps) => Surface.Attach(new Runner()).StartRoutine(steps);

    private sealed class Runner : Component;
}

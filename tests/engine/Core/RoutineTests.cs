/*
 * Steps a stage by hand and checks in which frame, and at which point of it, a routine goes on
 * after each kind of wait. The Marking routine writes the frame number before every wait and once
 * at the end, so the list of marks is the timetable.
 */
namespace Brask.Engine.Tests.Core;

public sealed class RoutineTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly List<string> _marks = [];
    private readonly Component _host;

    /// <summary>
    /// The probe gets a list of its own, so its hook lines stay out of the marks.
    /// </summary>
    public RoutineTests() => _host = _stage.Add(new Node()).Attach(new Probe("host", []));

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Each_wait_ends_in_its_frame()
    {
        // The first mark falls in frame 0, before any step. At 0.25 a step, the half second begun
        // in frame 1 ends in frame 3.
        var routine = _host.StartRoutine(
            Marking(
                Wait.Frame,
                Wait.Seconds(0.5f),
                Wait.Until(() => Time.Frame >= 6),
                Wait.For(Marking(Wait.Frame)),
                Wait.EndOfFrame
            )
        );
        for (var frame = 0; frame < 8; frame++)
        {
            _stage.Step(0.25f);
        }

        // The nested routine starts in frame 6 and ends in 7, and its caller goes on in that same frame.
        Assert.Equal(["0", "1", "3", "6", "6", "7", "7", "7"], _marks);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void The_end_of_the_frame_comes_after_layout_and_before_drawing()
    {
        _stage.On(FramePhase.Layout, () => _marks.Add("layout"));
        _stage.On(FramePhase.Draw, () => _marks.Add("draw"));
        // The second wait is begun at the end of frame 1 and must not end in that same frame, so
        // no further mark appears.
        _host.StartRoutine(Marking(Wait.EndOfFrame, Wait.EndOfFrame));

        _stage.Step(0.1f);

        Assert.Equal(["0", "layout", "1", "draw"], _marks);
    }

    [Fact]
    public void A_routine_outlives_its_components_switch_but_not_its_nodes()
    {
        _host.StartRoutine(Marking(Wait.Frame, Wait.Frame, Wait.Frame));
        _host.Enabled = false;
        _stage.Step(0.1f);
        // Switching the node off ends the routine for good: switching it on again does not resume
        // it, so the marks stop at 1.
        _host.Node.SetActive(false);
        _host.Node.SetActive(true);
        _stage.StepFor(0.1f);

        Assert.Equal(["0", "1"], _marks);
    }

    private IEnumerator<Wait> Marking(params Wait[] waits)
    {
        foreach (var wait in waits)
        {
            _marks.Add($"{Time.Frame}");
            yield return wait;
        }
        _marks.Add($"{Time.Frame}");
    }
}

/*
 * Runs one screen of mixed controls, with a looping shine and text typed into a focused field,
 * until it settles, then checks that a second run of the same length allocates no managed memory
 * on this thread and arranges no layout.
 */
namespace Brask.Engine.Tests;

public sealed class SettledScreenTests : UiTest
{
    [Fact]
    public void ASettledScreenAllocatesNothingAndLaysNothingOut()
    {
        var rows = Enumerable
            .Range(0, 30)
            .Select(index =>
                Ui.Row(8, Ui.Icon(null, 40), Ui.Draw(new Label { Text = $"<b>Rider</b> {index}" }).Grow())
            );
        Show(
            Ui.Column(
                16,
                Ui.TextField(out var field, new Label(), Color.White).Height(60),
                Ui.Grid(new Vector2(80), 8, Box().With(new Shine { Loops = true, PlaysWhenEnabled = true }), Box()),
                Ui.Aspect(16, Box().With(new Canvas(CanvasKind.Nested) { OverridesSorting = true })),
                Ui.Scroll(out var list, Axis.Vertical, Ui.Column(4, rows))
            )
        );
        Click(field.Node);
        Send(InputEvent.Typed("still here"), InputEvent.Wheel(list.Node.ScreenCenter(), -Vector2.UnitY));
        Stage.On(FramePhase.Draw, () => Canvas.InDrawOrder());
        // One-time costs, such as the first layout and buffers that grow, have to fall into this
        // run, before the counters are read.
        Stage.StepFor(3);

        var arrangements = Layout.ArrangementCount;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Stage.StepFor(3);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
        Assert.Equal(arrangements, Layout.ArrangementCount);
        Assert.True(field.IsFocused);
    }
}

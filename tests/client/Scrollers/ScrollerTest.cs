namespace Brask.Client.Tests.Scrollers;

/// <summary>A list in a window of 500 by 500 design units, at the bottom left of a screen on which a unit is a pixel.</summary>
public abstract class ScrollerTest : AppOnStageTest
{
    protected const float Frame = 1 / 60f;

    protected ScrollerTest()
    {
        Screen.Resize(1920, 1080);
        Window = Surface.Add(Ui.Node("Window").Size(500).At(Anchor.BottomLeft));
        Stage.Step(Frame);
    }

    protected UiNode Window { get; }

    protected static int[] Numbers(int count) => [.. Enumerable.Range(0, count)];

    /// <summary>Drags up at 3,000 units a second, and lets go.</summary>
    protected void FlingUp()
    {
        Down(250, 20);
        for (var y = 70; y <= 470; y += 50)
        {
            Move(250, y);
        }
        Up(250, 470);
    }

    protected long BytesAllocatedInFrames(int count)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < count; frame++)
        {
            Stage.Step(Frame);
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>The entries that reach into the window from its top down, each with the distance of its top edge from the window's.</summary>
    protected List<(int Value, float Top)> InView<TEntry>(Func<TEntry, int> valueOf)
        where TEntry : UiComponent =>
        [
            .. Window
                .FindAllBelow<TEntry>()
                .Where(entry => entry.Node.IsActive)
                .Select(entry => (Value: valueOf(entry), Box: entry.Node.BoundsIn(Window)))
                .Where(entry => entry.Box.Max.Y > 0 && entry.Box.Min.Y < Window.Size.Y)
                .Select(entry => (entry.Value, Top: MathF.Round(Window.Size.Y - entry.Box.Max.Y, 1)))
                .OrderBy(entry => entry.Top),
        ];
}

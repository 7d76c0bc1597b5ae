namespace Brask.Engine.Tests;

/// <summary>A stage with one overlay canvas, on a screen where a design unit is a pixel. A logged error fails the test.</summary>
public abstract class UiTest : IDisposable
{
    private readonly List<string> _errors = [];

    protected UiTest()
    {
        EngineLog.Logged += Record;
        Screen.Resize(1920, 1080);
        Root = Stage.Add(Ui.Canvas("Root"));
    }

    protected Stage Stage { get; } = new();

    protected UiNode Root { get; }

    public void Dispose()
    {
        Stage.Dispose();
        EngineLog.Logged -= Record;
        GC.SuppressFinalize(this);
        Assert.Empty(_errors);
    }

    protected static UiNode Box() => Ui.Box(Color.White);

    /// <summary>Stands in for a text: lines of 20 units, as many as its length needs at the width it is given.</summary>
    protected static UiNode Prose(float length) => Ui.Draw(new WrappingGraphic { Length = length });

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.02f, $"Expected {expected}, found {actual}.");

    /// <summary>Checks a rect as pixels from the screen's bottom left.</summary>
    protected static void AssertOnScreen(UiNode node, float left, float bottom, float width, float height)
    {
        var corner = node.LocalToScreen(node.Rect.Min);
        AssertNear(new Vector2(left, bottom), corner);
        AssertNear(new Vector2(width, height), node.LocalToScreen(node.Rect.Max) - corner);
    }

    protected UiNode Show(UiNode node)
    {
        Root.Add(node);
        Step();
        return node;
    }

    protected void Step() => Stage.Step(1 / 60f);

    /// <summary>Posts events that all fall into the next frame, and runs it.</summary>
    protected void Send(params InputEvent[] events)
    {
        Array.ForEach(events, Input.Post);
        Step();
    }

    protected void Click(Vector2 pixel) => Send(InputEvent.PointerDown(pixel), InputEvent.PointerUp(pixel));

    protected void Click(UiNode node) => Click(node.ScreenCenter());

    /// <summary>Presses and moves over ten frames, and leaves the pointer down.</summary>
    protected void Pull(Vector2 from, Vector2 to)
    {
        Send(InputEvent.PointerDown(from));
        for (var frame = 1; frame <= 10; frame++)
        {
            Send(InputEvent.PointerMove(Vector2.Lerp(from, to, frame / 10f)));
        }
    }

    protected void Release() => Send(InputEvent.PointerUp(Input.PointerPosition));

    private void Record(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Error)
        {
            _errors.Add(entry.Stack);
        }
    }

    protected sealed class WrappingGraphic : Graphic
    {
        public float Length
        {
            get;
            set
            {
                field = value;
                InvalidateLayout();
            }
        }

        public override float PreferredSize(Axis axis) =>
            axis == Axis.Horizontal ? Length : 20 * MathF.Ceiling(Length / Math.Max(1, Rect.Width));
    }
}

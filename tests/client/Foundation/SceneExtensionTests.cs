/*
 * Tests helpers on nodes, promises, colours and labels against a real stage. Work that waits, such
 * as a late deactivation, a time-out or a routine, moves on only when a test steps the stage, so
 * most asserts hold for one moment between two steps. The constructor adds a CoroutineProvider
 * before each test, since the helpers are given no node of their own to run routines on.
 */
using Brask.Core.Extensions;
using Brask.Core.Utilities;

namespace Brask.Client.Tests.Foundation;

public sealed class SceneExtensionTests : AppOnStageTest
{
    public SceneExtensionTests() => Stage.Add(new Node().With(new CoroutineProvider()));

    [Fact]
    public void ATreeIsWalkedParentsFirstOrChildrenFirst()
    {
        // Siblings keep their order in both walks; what changes is whether a parent comes before
        // or after its children.
        var tree = new Node("A").Containing(new Node("B").Containing(new Node("D"), new Node("E")), new Node("C"));
        Assert.Equal("ABDEC", string.Concat(tree.PreOrder().Select(node => node.Name)));
        Assert.Equal("DEBCA", string.Concat(tree.PostOrder().Select(node => node.Name)));
    }

    [Fact]
    public void ADeactivationDuringLayoutWaitsAFrameAndALaterActivationCancelsIt()
    {
        var (hidden, kept) = (Surface.Add(Ui.Image(null)).Get<Image>(), Surface.Add(Ui.Image(null)).Get<Image>());
        var cell = new UiNode();
        var grid = Surface.Add(Ui.Grid(new Vector2(37), 0, cell));
        // This handler runs inside Layout.Rebuild, so both deactivations are asked for while the
        // layout is under way.
        cell.SizeChanged += _ =>
        {
            kept.SetActiveCanvasSafe(false);
            hidden.SetActiveCanvasSafe(false);
        };
        Layout.Rebuild(grid);
        // Still active right after the rebuild: the change waits for a later frame.
        Assert.True(hidden.Node.IsActive);

        // The wish to hide this image is still waiting. Unless activation cancels it, the steps
        // below would switch the image off.
        kept.SetActiveCanvasSafe(true);
        Stage.StepFor(0.1f);
        Assert.Equal((false, true), (hidden.Node.IsActive, kept.Node.IsActive));
    }

    [Fact]
    public void AViewportPositionIsMeasuredOnTheOutermostCanvas()
    {
        // The nested canvas starts halfway across, so x is 0.5 + 0.5 × 0.5 = 0.75. Measured on the
        // nested canvas alone it would stay 0.5.
        var marker = Ui.Node("Marker").At(new Vector2(0.5f, 1));
        Surface.Add(Ui.Node("Nested", marker).With(new Canvas(CanvasKind.Nested)).Area(left: 0.5f, top: 0.25f));
        Stage.Step(0);
        Assert.True(Vector2.Distance(new Vector2(0.75f, 0.25f), marker.GetViewportPosition()) < 1e-4f);
    }

    [Fact]
    public void ATimeOutDecidesOnlyIfItComesFirst()
    {
        var answer = new Promise<int>();
        var (patient, impatient) = (answer.WithTimeout(5), answer.WithTimeout(0.5f));
        // One second is past the limit of 0.5 but short of 5, so the same answer is late for one
        // promise and in time for the other.
        Stage.StepFor(1);
        answer.Resolve(7);
        // This runs past the patient limit too, and that time-out must not overturn the value
        // already there.
        Stage.StepFor(5);

        Assert.Equal(7, patient.Value);
        Assert.IsType<TimeoutException>(impatient.Failure);
    }

    [Fact]
    public void ARoutineCanAwaitARequestAndBeAwaitedAsAPromise()
    {
        var request = new Promise<int>();
        var bridge = new Prominator<int>(() => request);
        var waited = bridge.Wait().AsPromise();
        Stage.StepFor(1);
        Assert.True(waited.IsPending);

        request.Reject(new TimeoutException());
        Stage.StepFor(0.05f);
        // A failed request still ends the wait normally; the failure shows only as the fallback
        // value.
        Assert.Equal((PromiseState.Resolved, -1), (waited.State, bridge.ResultOrDefault(-1)));
        // Even with the request settled, a new wait is not finished at once but needs the stage to
        // step.
        Assert.True(bridge.Wait().AsPromise().IsPending);
    }

    [Fact]
    public void TheClosestColourIsTheFirstOfTheNearestWithAFittingAlpha()
    {
        var red = new Color(1, 0, 0);
        Color[] pool = [red.Alpha(0.5f), new(1, 0.5f, 0), new(1, 0.5f, 0), Color.Black];

        // The first colour is the same red, but its alpha is 0.5 off and the limit is 0.1. The
        // next two are equal, so the earlier wins.
        Assert.Equal((1, 1), red.GetClosestColor(pool, maxAlphaDifference: 0.1f));
        Assert.Equal(0, red.GetClosestColor(pool).Index);
        // An index of -1 means that no colour fits.
        Assert.Equal((-1, -1), Color.Clear.GetClosestColor(pool));
        Assert.Equal(new Color(0.3f, 0, 0), pool[0].MultiplyValue(0.3f));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(60, -1)]
    [InlineData(-60, 1)]
    public void TextIsPaintedAtItsPlaceWithItsEndsBentByTheCurve(float radius, int endsRise)
    {
        var label = Ui.Node("Text")
            .Attach(
                new Label
                {
                    Text = "HHHHHHH",
                    FontSize = 20,
                    CurveRadius = radius,
                }
            );
        var texture = new RenderTexture(400, 400);
        // The height of 0.25 is counted from the bottom and pixel rows from the top, so the text's
        // middle belongs near row 0.75 × 400 = 300.
        label.RenderToTexture(texture, new Vector3(0.5f, 0.25f, 0), scale: -0.5f);

        var ink = Enumerable
            .Range(0, 400 * 400)
            .Select(pixel => (X: pixel % 400, Y: pixel / 400))
            .Where(pixel => texture.GetPixel(pixel.X, pixel.Y).A > 0.5f)
            .ToList();
        var middle = ink.Where(pixel => Math.Abs(pixel.X - 200) < 15).Average(pixel => pixel.Y);
        var ends = ink.Where(pixel => Math.Abs(pixel.X - 200) > 60).Average(pixel => pixel.Y);
        Assert.InRange(middle, 297, 303);
        // The cast comes before the division, so this is integer division and a bend of less than
        // 5 pixels counts as none. Rows grow downwards, so -1 means the ends lie higher than the
        // middle.
        Assert.Equal(endsRise, Math.Sign((int)(ends - middle) / 5));
    }
}

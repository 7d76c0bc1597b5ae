/*
 * Drives the static Input through posted events and stage steps. Events posted between steps are
 * gathered into the next frame, where each test reads them back, so nothing can be asserted before
 * a step. The last test leaves Input aside and follows a host's close through the stage's events.
 */
namespace Brask.Engine.Tests;

public sealed class InputTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void APressAndReleaseWithinOneFrameShowForThatFrame()
    {
        Input.PostClick(new Vector2(3, 4));
        Input.PostKeyStroke(Key.Escape);

        _stage.Step(0);
        Assert.True(Input.WasPointerPressed && Input.WasPointerReleased && Input.WasKeyPressed(Key.Escape));
        Assert.False(Input.IsPointerHeld || Input.IsKeyHeld(Key.Escape));
        // The click and the key stroke each count as a press and a release, so the frame holds 2 +
        // 2 = 4 events.
        Assert.Equal(4, Input.Events.Length);

        _stage.Step(0);
        Assert.False(Input.WasPointerPressed || Input.WasKeyPressed(Key.Escape));
    }

    [Fact]
    public void AHeldKeyRepeatsAsEventsButIsPressedOnce()
    {
        Input.Post(InputEvent.KeyDown(Key.Escape));
        _stage.Step(0);

        Input.Post(InputEvent.KeyDown(Key.Escape));
        _stage.Step(0);

        // No release came between the two presses, so the second is an event only.
        Assert.False(Input.WasKeyPressed(Key.Escape));
        Assert.Equal(1, Input.Events.Length);
    }

    [Fact]
    public void FingersAreTrackedApartAndAHoveringMouseIsNone()
    {
        Input.Post(InputEvent.PointerDown(new Vector2(1), pointerId: 1));
        Input.Post(InputEvent.PointerDown(new Vector2(2), pointerId: 2));
        Input.Post(InputEvent.PointerMove(new Vector2(5), pointerId: 2));
        Input.Post(InputEvent.PointerUp(new Vector2(1), pointerId: 1));
        // This pointer moves without ever having been pressed, so it adds no touch.
        Input.Post(InputEvent.PointerMove(new Vector2(9)));

        _stage.Step(0);

        Assert.Equal([new Touch(2, new Vector2(5))], Input.Touches);
    }

    [Fact]
    public void ClosingPausesAndThenQuits()
    {
        var host = new HeadlessHost(_stage);
        var heard = new List<string>();
        _stage.PauseChanged += _ => heard.Add("pause");
        _stage.Quitting += () => heard.Add("quit");
        // Posted, so that the close happens inside Run, which has to return by itself.
        _stage.Post(host.Close);

        host.Run();

        Assert.Equal(["pause", "quit"], heard);
    }
}

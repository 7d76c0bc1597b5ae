/*
 * Gives tests a stage to step by hand and helpers that send pointer input to it. Errors logged
 * between the constructor and the end of Dispose are collected and checked last.
 */
using Brask.Core.System;

namespace Brask.Client.Tests;

/// <summary>A 1000 by 1000 screen with the app and one canvas. A logged error fails the test.</summary>
public abstract class AppOnStageTest : IDisposable
{
    private readonly List<string> _errors = [];

    protected AppOnStageTest()
    {
        // Subscribed before the app is added, so errors during its start count as well.
        EngineLog.Logged += Record;
        Screen.Resize(1000, 1000);
        Stage.Add(new Node().With(new App()));
        Surface = Stage.Add(Ui.Canvas("Root")).Add(new UiNode());
    }

    protected Stage Stage { get; } = new();

    protected UiNode Surface { get; }

    public void Dispose()
    {
        // The stage goes while errors are still being recorded, and the assertion comes last so
        // that a failure can't skip the cleanup.
        Stage.Dispose();
        EngineLog.Logged -= Record;
        Screen.Resize(Screen.DefaultWidth, Screen.DefaultHeight);
        GC.SuppressFinalize(this);
        Assert.Empty(_errors);
    }

    protected void Down(float x, float y, int finger = 0) => Send(InputEvent.PointerDown(new Vector2(x, y), finger));

    protected void Move(float x, float y, int finger = 0) => Send(InputEvent.PointerMove(new Vector2(x, y), finger));

    protected void Up(float x, float y, int finger = 0) => Send(InputEvent.PointerUp(new Vector2(x, y), finger));

    protected void Send(InputEvent input)
    {
        // Posting only queues the input; the frame that follows lets the app handle it before the
        // helper returns.
        Input.Post(input);
        Stage.Step(1 / 60f);
    }

    private void Record(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Error)
        {
            _errors.Add(entry.Stack);
        }
    }
}

using Brask.Core.Events;
using Brask.Core.System;
using Brask.Core.Utilities;

namespace Brask.Client.Tests.Framework;

/// <summary>A stage with the app on it, and a record of what was logged.</summary>
public abstract class FrameworkTest : IDisposable
{
    protected FrameworkTest()
    {
        EngineLog.Logged += Record;
        Stage.Add(new Node().With(new App(), new CoroutineProvider(), new AndroidBackButtonListener()));
    }

    public interface IHears<T> : EventRegistry.IListener
    {
        void Hear(T value);
    }

    protected Stage Stage { get; } = new();

    protected List<string> Logged { get; } = [];

    public void Dispose()
    {
        Stage.Dispose();
        EngineLog.Logged -= Record;
        GC.SuppressFinalize(this);
    }

    /// <summary>Registers a listener, and gives the list of what it hears.</summary>
    protected static List<T> Listen<T>()
    {
        List<T> heard = [];
        EventRegistry.AddListener(new Listener<T>((_, value) => heard.Add(value)));
        return heard;
    }

    private void Record(LogEntry entry) => Logged.Add(entry.Message);

    protected sealed class Listener<T>(Action<Listener<T>, T> react) : IHears<T>
    {
        public void Hear(T value) => react(this, value);
    }
}

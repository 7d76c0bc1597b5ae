using Brask.Core.Events;

namespace Brask.Shared.Holidays;

public static class Visuals
{
    public interface IVisualsModelChanged : EventRegistry.IListener
    {
        void OnVisualsModelChanged(VisualsModel model);
    }

    /// <summary>Starts publishing the model; the event registry keeps the publisher alive.</summary>
    public static void Init() => _ = new VisualsModelPublisher();
}

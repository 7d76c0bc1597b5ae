using Brask.Core.Events;

namespace Brask.Shared.Holidays;

// TODO: Init, and the publisher.
public static class Visuals
{
    public interface IVisualsModelChanged : EventRegistry.IListener
    {
        void OnVisualsModelChanged(VisualsModel visuals);
    }
}

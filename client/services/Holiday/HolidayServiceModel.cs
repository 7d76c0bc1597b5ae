using Brask.Core.Events;

namespace Brask.Core.Services.Holiday;

// TODO: the publishers and the other listeners.
public sealed class HolidayServiceModel
{
    public interface IHolidayModelChanged : EventRegistry.IListener
    {
        void OnHolidayModelChanged(HolidayModel holiday);
    }
}

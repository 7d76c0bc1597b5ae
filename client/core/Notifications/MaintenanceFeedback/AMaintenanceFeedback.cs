namespace Brask.Core.Notifications.MaintenanceFeedback;

/// <summary>A message about the state of the service, rather than of the game.</summary>
public abstract class AMaintenanceFeedback : UiComponent
{
    private Promise? _displayPromise;

    public Promise Show()
    {
        var closed = _displayPromise = new Promise();
        Node.SetActive(true);
        return closed;
    }

    public void Hide()
    {
        Node.SetActive(false);
        if (_displayPromise is { IsPending: true })
        {
            _displayPromise.Resolve();
        }
    }
}

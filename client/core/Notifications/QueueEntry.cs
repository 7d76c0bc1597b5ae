namespace Brask.Core.Notifications;

/// <summary>One message, waiting or on screen.</summary>
internal sealed class QueueEntry(Func<Promise> showFunc, Node notificationObject, UserNotification.Priority priority)
{
    public UserNotification.Priority Priority => priority;

    /// <summary>Settles once, however often the message was pushed back.</summary>
    public Promise ShowPromise { get; } = new();

    /// <summary>The message's own part of an object that it shares with others, which must not find it still there.</summary>
    public Node? Panel { get; init; }

    /// <summary>Whether the player is where the message belongs; it waits in its turn until he is. None belongs anywhere.</summary>
    public Func<bool>? IsInPlace { get; init; }

    public bool IsOutOfPlace => IsInPlace is { } isInPlace && !isInPlace();

    public Promise Show()
    {
        Promise
            .Try(showFunc)
            .Then(() => Finish(ShowPromise.Resolve))
            .Catch(failure => Finish(() => ShowPromise.Reject(failure)))
            .Done();
        if (ShowPromise.IsPending)
        {
            notificationObject.SetActive(true);
        }
        return ShowPromise;
    }

    public void Hide()
    {
        Panel?.SetActive(false);
        notificationObject.SetActive(false);
    }

    public override string ToString() => notificationObject.Name;

    private void Finish(Action settle)
    {
        if (ShowPromise.IsPending)
        {
            Hide();
            settle();
        }
    }
}

using Brask.Core.Extensions;
using Brask.Core.System;

namespace Brask.Core.Notifications;

/// <summary>
/// The one way to put a modal message in front of the player. Each promise resolves when the player has dealt with
/// the message. The other parts of this class hold the messages, by kind.
/// </summary>
public sealed partial class UserNotification : Component
{
    public const Priority MinIgnorePausePriority = Priority.DefaultIgnorePause;

    private static UserNotification? _instance;

    private readonly List<QueueEntry> _scheduledNotifications = [];
    private QueueEntry? _currentEntry;
    private int _pauseCounter;
    private bool _isShowingNotification;
    private bool _isWatchingPlaces;

    /// <summary>The screen was free of notifications, and one has come.</summary>
    public static event Action? OnShowNotifications;

    /// <summary>The last of a run of notifications has gone.</summary>
    public static event Action? OnHideNotifications;
    public static event Action? OnPauseNotifications;
    public static event Action? OnResumeNotifications;

    public enum Priority
    {
        /// <summary>The only one that waits while the queue is paused.</summary>
        Low,
        DefaultIgnorePause,
        HighIgnorePause,
        HighestIgnorePause,
    }

    public static bool IsShowing => Instance._currentEntry is not null;

    /// <summary>Something holds the queue back, so only urgent notifications are shown.</summary>
    public static bool IsPaused => Instance._pauseCounter > 0;

    private static UserNotification Instance =>
        _instance ?? throw new InvalidOperationException("The notifications come with the bootstrap scene.");

    /// <param name="showFunc">Fills and opens the message; it runs again if a more urgent one came between.</param>
    /// <param name="notificationObject">Is active while the message is on screen.</param>
    public static Promise AddToQueue(Func<Promise> showFunc, Node notificationObject, Priority priority) =>
        Instance.Enqueue(new QueueEntry(showFunc, notificationObject, priority));

    /// <summary>Holds back the messages of low priority until the work is over. Pauses nest.</summary>
    public static Promise Pause(Func<Promise> pauseFunc)
    {
        Instance.BeginPause();
        return Promise.Try(pauseFunc).Finally(Resume);
    }

    /// <inheritdoc cref="Pause(Func{Promise})"/>
    public static Promise<T> Pause<T>(Func<Promise<T>> pauseFunc)
    {
        Instance.BeginPause();
        return Promise.Try(pauseFunc).Finally(Resume);
    }

    /// <inheritdoc cref="Pause(Func{Promise})"/>
    public static Promise Pause(Promise pausePromise) => Pause(() => pausePromise);

    public static Promise WaitForNoNotificationsOpen() =>
        IsShowing ? App.PromiseTimer.WaitUntil(_ => !IsShowing) : Promise.Resolved();

    internal static void Resume()
    {
        if (Instance._pauseCounter == 0)
        {
            throw new InvalidOperationException("Feedback has been resumed more often than paused");
        }
        if (--Instance._pauseCounter == 0)
        {
            OnResumeNotifications?.Invoke();
            Instance.BumpQueue();
        }
    }

    protected override void OnCreated()
    {
        if (_instance is not null)
        {
            throw new InvalidOperationException($"{this.GetPath()}: there should never be more than one.");
        }
        _instance = this;
    }

    protected override void OnDestroyed()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }

    private void BeginPause()
    {
        if (_pauseCounter++ == 0)
        {
            OnPauseNotifications?.Invoke();
        }
    }

    private Promise Enqueue(QueueEntry entry)
    {
        AddEntry(entry);
        BumpQueue();
        return entry.ShowPromise;
    }

    private void AddEntry(QueueEntry entry) =>
        _scheduledNotifications.Insert(
            _scheduledNotifications.FindLastIndex(waiting => waiting.Priority >= entry.Priority) + 1,
            entry
        );

    private void BumpQueue()
    {
        // A message that waits for the player to come to its place lets those behind it go first.
        var index = _scheduledNotifications.FindIndex(waiting => !waiting.IsOutOfPlace);
        if (index >= 0 && MayShow(_scheduledNotifications[index]))
        {
            var next = _scheduledNotifications[index];
            _scheduledNotifications.RemoveAt(index);
            HideAndRequeueCurrentEntry();
            ShowEntry(next);
        }
        else if (_currentEntry is null && _isShowingNotification)
        {
            _isShowingNotification = false;
            OnHideNotifications?.Invoke();
        }
        WatchPlaces();
    }

    /// <summary>Comes back to the queue once no waiting message is out of its place any longer.</summary>
    private void WatchPlaces()
    {
        if (_isWatchingPlaces || !_scheduledNotifications.Exists(waiting => waiting.IsOutOfPlace))
        {
            return;
        }
        _isWatchingPlaces = true;
        App.PromiseTimer.WaitUntil(_ => !_scheduledNotifications.Exists(waiting => waiting.IsOutOfPlace))
            .Done(() =>
            {
                _isWatchingPlaces = false;
                BumpQueue();
            });
    }

    private bool MayShow(QueueEntry entry) =>
        (_currentEntry is null || _currentEntry.Priority < entry.Priority)
        && (_pauseCounter == 0 || entry.Priority >= MinIgnorePausePriority);

    private void HideAndRequeueCurrentEntry()
    {
        if (_currentEntry is { } entry)
        {
            _currentEntry = null;
            entry.Hide();
            AddEntry(entry);
        }
    }

    private void ShowEntry(QueueEntry entry)
    {
        _currentEntry = entry;
        if (!_isShowingNotification)
        {
            _isShowingNotification = true;
            OnShowNotifications?.Invoke();
        }

        // A message that fails to open is its caller's to report. The queue only has to go on.
        entry.Show().Catch(_ => { }).Done(() => Complete(entry));
    }

    private void Complete(QueueEntry entry)
    {
        if (entry == _currentEntry)
        {
            _currentEntry = null;
            BumpQueue();
        }
        else
        {
            _scheduledNotifications.Remove(entry);
        }
    }
}

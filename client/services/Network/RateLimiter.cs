using Brask.Core.System;

namespace Brask.Core.Services.Network;

/// <summary>A token bucket with a bounded queue, refilled by the frame loop.</summary>
public sealed class RateLimiter
{
    private readonly Queue<Promise> _promiseQueue = [];
    private readonly float _tickIntervalInSeconds;
    private readonly int _maxTokens;
    private readonly int _maxWaitingRequests;
    private int _currentTokens;
    private float _elapsedTimeSinceLastToken;

    // Not the moment of construction: a device clock that is set back would then stop every request.
    private DateTime _requestsStoppedUntil = DateTime.MinValue;

    public RateLimiter(TimeSpan interval, int requestsPerInterval, int maxWaitingRequests)
    {
        _tickIntervalInSeconds = (float)interval.TotalSeconds / requestsPerInterval;
        _currentTokens = _maxTokens = requestsPerInterval;
        _maxWaitingRequests = maxWaitingRequests;
        App.PromiseTimer.WaitWhile(Update).Done();
    }

    private bool IsStopped => _requestsStoppedUntil > Time.UtcNow;

    /// <summary>Resolves when the caller may send.</summary>
    public Promise Wait()
    {
        if (_promiseQueue.Count >= _maxWaitingRequests)
        {
            return Promise.Rejected(new RateLimitedException());
        }
        if (TryTake())
        {
            return Promise.Resolved();
        }
        var waiting = new Promise();
        _promiseQueue.Enqueue(waiting);
        return waiting;
    }

    /// <summary>Takes a token if one is there at once, as <see cref="Wait"/> would give it; nothing waits for one.</summary>
    public bool TryTake()
    {
        if (_promiseQueue.Count == 0 && _currentTokens > 0 && !IsStopped)
        {
            _currentTokens--;
            return true;
        }
        return false;
    }

    /// <summary>Stops add up.</summary>
    public void StopRequestsFor(TimeSpan span) =>
        _requestsStoppedUntil = (IsStopped ? _requestsStoppedUntil : Time.UtcNow) + span;

    public void CancelAll(Exception exception)
    {
        var waiting = _promiseQueue.ToList();
        _promiseQueue.Clear();
        waiting.ForEach(promise => promise.Reject(exception));
    }

    private bool Update(WaitTime time)
    {
        if (IsStopped || (_currentTokens == _maxTokens && _promiseQueue.Count == 0))
        {
            return true;
        }
        _elapsedTimeSinceLastToken += time.Delta;
        if (_elapsedTimeSinceLastToken > _tickIntervalInSeconds)
        {
            _elapsedTimeSinceLastToken -= _tickIntervalInSeconds;
            if (_promiseQueue.TryDequeue(out var oldest))
            {
                oldest.Resolve();
            }
            else if (++_currentTokens == _maxTokens)
            {
                _elapsedTimeSinceLastToken = 0;
            }
        }
        return true;
    }
}

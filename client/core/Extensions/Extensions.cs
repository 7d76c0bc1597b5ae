using System.Collections;
using Brask.Core.System;
using Brask.Core.Utilities;

namespace Brask.Core.Extensions;

public static class Extensions
{
    /// <summary>For a promise that more than one path may settle: does nothing once it has.</summary>
    public static void ResolvePending(this Promise promise)
    {
        if (promise.IsPending)
        {
            promise.Resolve();
        }
    }

    /// <inheritdoc cref="ResolvePending(Promise)"/>
    public static void ResolvePending<T>(this Promise<T> promise, T value)
    {
        if (promise.IsPending)
        {
            promise.Resolve(value);
        }
    }

    /// <inheritdoc cref="ResolvePending(Promise)"/>
    public static void RejectPending(this Promise promise, Exception failure)
    {
        if (promise.IsPending)
        {
            promise.Reject(failure);
        }
    }

    /// <summary>
    /// Runs a routine on the shared host and resolves when it is over. A routine that throws is logged and counts as
    /// over, so a broken animation never leaves a screen waiting with its input locked.
    /// </summary>
    public static Promise AsPromise(this IEnumerator<Wait> routine)
    {
        var promise = new Promise();
        CoroutineProvider.Run(ResolveAfter(CoroutineProvider.Run(routine)));
        return promise;

        IEnumerator<Wait> ResolveAfter(Routine running)
        {
            yield return Wait.For(running);
            promise.Resolve();
        }
    }

    /// <summary>Settles like the promise, or rejects with a <see cref="TimeoutException"/> if that takes too long.</summary>
    public static Promise WithTimeout(this Promise wrappedPromise, float timeoutSeconds) =>
        Promise.Race(wrappedPromise, RejectLater(new Promise(), timeoutSeconds));

    /// <inheritdoc cref="WithTimeout(Promise, float)"/>
    public static Promise<T> WithTimeout<T>(this Promise<T> wrappedPromise, float timeoutSeconds) =>
        Promise.Race<T>(wrappedPromise, RejectLater(new Promise<T>(), timeoutSeconds));

    /// <summary>A view of the items from <paramref name="low"/> up to, but not including, <paramref name="high"/>.</summary>
    public static ListPartition<T> Slice<T>(this IReadOnlyList<T> list, int low, int high) => new(list, low, high);

    /// <summary>A view of at most <paramref name="length"/> items; empty beyond the list's end.</summary>
    public static IReadOnlyList<T> Chunk<T>(this IReadOnlyList<T> list, int offset, int length)
    {
        if (offset < 0)
        {
            throw new ArgumentException($"{nameof(offset)} = {offset} < 0");
        }
        if (length < 0)
        {
            throw new ArgumentException($"{nameof(length)} = {length} < 0");
        }
        return length == 0 || offset > list.Count ? [] : ViewFrom(list, offset, length);
    }

    /// <summary>Views that cover the list in order, all of one length but for the last.</summary>
    public static ListPartition<T>[] ChunkAll<T>(this IReadOnlyList<T> list, int chunkLength)
    {
        if (chunkLength <= 0)
        {
            throw new ArgumentException($"{nameof(chunkLength)} = {chunkLength} <= 0");
        }
        var count = (int)Math.Ceiling((double)list.Count / chunkLength);
        return [.. Enumerable.Range(0, count).Select(chunk => ViewFrom(list, chunk * chunkLength, chunkLength))];
    }

    public static float Sqr(this float value) => value * value;

    public static int Sqr(this int value) => unchecked(value * value);

    public static float DifferenceTo(this Color first, Color second) =>
        Math.Abs(first.R - second.R)
        + Math.Abs(first.G - second.G)
        + Math.Abs(first.B - second.B)
        + Math.Abs(first.A - second.A);

    /// <summary>Where the ray's line meets the plane, even behind its origin; the origin itself if they are parallel.</summary>
    public static Vector3 GetIntersection(this Plane plane, Ray ray)
    {
        ray.Hits(plane, out var distance);
        return ray.PointAt(distance);
    }

    public static Vector2[] LerpVector2ArrayUnclamped(this Vector2[] arrayFrom, Vector2[] arrayTo, float lerpFactor) =>
        [.. arrayFrom.Select((from, index) => from + (arrayTo[index] - from) * lerpFactor)];

    /// <summary>A readable texture of the caller's own with the same pixels.</summary>
    public static Texture Decompress(this Texture source) => source.Copy();

    private static TPromise RejectLater<TPromise>(TPromise timeout, float seconds)
        where TPromise : Promise
    {
        App.PromiseTimer.WaitFor(seconds).Done(() => timeout.Reject(new TimeoutException()));
        return timeout;
    }

    private static ListPartition<T> ViewFrom<T>(IReadOnlyList<T> list, int offset, int length) =>
        new(list, offset, offset + Math.Min(length, list.Count - offset));

    /// <summary>A stretch of another list. It copies nothing, so later changes to the items show through.</summary>
    public sealed class ListPartition<T> : IReadOnlyList<T>
    {
        private readonly IReadOnlyList<T> _list;
        private readonly int _low;
        private readonly int _high;

        public ListPartition(IReadOnlyList<T> list, int low, int high)
        {
            ArgumentNullException.ThrowIfNull(list);
            if (low < 0 || low > list.Count)
            {
                throw new ArgumentException($"{nameof(low)} = {low} out of range [0, {list.Count}]");
            }
            if (high < low || high > list.Count)
            {
                throw new ArgumentException($"{nameof(high)} = {high} out of range [{low}, {list.Count}]");
            }
            (_list, _low, _high) = (list, low, high);
        }

        public int Count => _high - _low;

        public T this[int index] =>
            index >= 0 && index < Count
                ? _list[_low + index]
                : throw new IndexOutOfRangeException($"{nameof(index)} = {index} ouf of range [0, {Count - 1}]");

        public IEnumerator<T> GetEnumerator()
        {
            for (var index = _low; index < _high; index++)
            {
                yield return _list[index];
            }
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}

using Brask.Core.System;

namespace Brask.Core.Utilities;

/// <summary>Lets a routine wait for a request and then go on with its result, or with a default if it failed.</summary>
public sealed class Prominator<T>(Func<Promise<T>> request)
{
    private readonly Promise<T> _resultPromise = request();

    public IEnumerator<Wait> Wait()
    {
        while (_resultPromise.IsPending)
        {
            yield return Engine.Wait.Frame;
        }
    }

    public T ResultOrDefault(T fallback)
    {
        if (_resultPromise.IsPending)
        {
            Log.Error("Prominator.ResultOrDefault() must not be used before yielding Prominator.Wait()");
            return fallback;
        }
        if (_resultPromise.Failure is { } failure)
        {
            Log.Warning($"prominator for {typeof(T).Name} failed w/ {failure.Message}");
            return fallback;
        }
        return _resultPromise.Value;
    }
}

namespace Brask.Engine;

/// <summary>A bundle on its way into the cache. Disposing it gives it up.</summary>
public sealed class BundleDownload : IDisposable
{
    private readonly Download _download;
    private readonly Func<byte[], ContentBundle> _admit;
    private readonly TaskCompletionSource<ContentBundle>? _admitted;

    internal BundleDownload(Download download, Func<byte[], ContentBundle> admit, bool admitsAside)
    {
        (_download, _admit) = (download, admit);
        if (admitsAside)
        {
            _admitted = new TaskCompletionSource<ContentBundle>();
            download.WhenDone(AdmitAside);
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float Progress => _download.Progress;

    public long ReceivedBytes => _download.ReceivedBytes;
    public ContentBundle? Bundle { get; private set; }

    /// <summary>Why there is no bundle: the network, an HTTP status, or content that failed its checks.</summary>
    public string? Error { get; private set; }

    /// <summary>
    /// To be called every frame. Once it says true, either the bundle or the error is set. Where it is admitted aside,
    /// what has come is checked, unpacked and cached on the thread that received it, as soon as it is whole: a frame that
    /// did it would stall for every bundle that came in it.
    /// </summary>
    public bool TryFinish()
    {
        if (Bundle is not null || Error is not null || !_download.IsDone)
        {
            return Bundle is not null || Error is not null;
        }
        if (_download.Content is not { } content)
        {
            Error = _download.Error;
            return Error is not null;
        }
        if (_admitted is { Task.IsCompleted: false })
        {
            return false;
        }
        try
        {
            Bundle = _admitted is null ? _admit(content) : _admitted.Task.GetAwaiter().GetResult();
        }
        catch (InvalidDataException damage)
        {
            Error = damage.Message;
        }
        return true;
    }

    public void Dispose() => _download.Dispose();

    private void AdmitAside()
    {
        if (_download.Content is not { } content)
        {
            return;
        }
        try
        {
            _admitted!.SetResult(_admit(content));
        }
        catch (Exception failure)
        {
            // Told to the frame that looks in on it, as an admission in place would be.
            _admitted!.SetException(failure);
        }
    }
}

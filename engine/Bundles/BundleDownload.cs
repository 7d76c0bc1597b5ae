namespace Brask.Engine;

/// <summary>A bundle on its way into the cache. Disposing it gives it up.</summary>
public sealed class BundleDownload : IDisposable
{
    private readonly Download _download;
    private readonly Func<byte[], ContentBundle> _admit;
    private readonly bool _admitsAside;
    private Task<ContentBundle>? _admitting;

    internal BundleDownload(Download download, Func<byte[], ContentBundle> admit, bool admitsAside) =>
        (_download, _admit, _admitsAside) = (download, admit, admitsAside);

    /// <summary>From 0 to 1.</summary>
    public float Progress => _download.Progress;

    public long ReceivedBytes => _download.ReceivedBytes;
    public ContentBundle? Bundle { get; private set; }

    /// <summary>Why there is no bundle: the network, an HTTP status, or content that failed its checks.</summary>
    public string? Error { get; private set; }

    /// <summary>
    /// To be called every frame. Once it says true, either the bundle or the error is set. What has come is checked,
    /// unpacked and cached on a worker: a frame that did it would stall for every bundle that came in it.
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
        _admitting ??= _admitsAside ? AdmitAside(content) : null;
        if (_admitting is { IsCompleted: false })
        {
            return false;
        }
        try
        {
            Bundle = _admitting is null ? _admit(content) : _admitting.GetAwaiter().GetResult();
        }
        catch (InvalidDataException damage)
        {
            Error = damage.Message;
        }
        return true;
    }

    public void Dispose() => _download.Dispose();

    /// <summary>
    /// On a thread of its own rather than the pool's, where it would queue behind the sockets' work and the local
    /// server's while the player waits for it.
    /// </summary>
    private Task<ContentBundle> AdmitAside(byte[] content)
    {
        var admitted = new TaskCompletionSource<ContentBundle>();
        new Thread(() =>
        {
            try
            {
                admitted.SetResult(_admit(content));
            }
            catch (Exception failure)
            {
                admitted.SetException(failure);
            }
        })
        {
            IsBackground = true,
            Name = "Bundle admission",
        }.Start();
        return admitted.Task;
    }
}

namespace Brask.Engine;

/// <summary>A bundle on its way into the cache. Disposing it gives it up.</summary>
public sealed class BundleDownload : IDisposable
{
    private readonly Download _download;
    private readonly Func<byte[], ContentBundle> _admit;

    internal BundleDownload(Download download, Func<byte[], ContentBundle> admit) =>
        (_download, _admit) = (download, admit);

    /// <summary>From 0 to 1.</summary>
    public float Progress => _download.Progress;

    public long ReceivedBytes => _download.ReceivedBytes;
    public ContentBundle? Bundle { get; private set; }

    /// <summary>Why there is no bundle: the network, an HTTP status, or content that failed its checks.</summary>
    public string? Error { get; private set; }

    /// <summary>To be called every frame. Once it says true, either the bundle or the error is set.</summary>
    public bool TryFinish()
    {
        if (Bundle is null && Error is null && _download.IsDone)
        {
            try
            {
                Error = _download.Error;
                Bundle = _download.Content is { } content ? _admit(content) : null;
            }
            catch (InvalidDataException damage)
            {
                Error = damage.Message;
            }
        }
        return Bundle is not null || Error is not null;
    }

    public void Dispose() => _download.Dispose();
}

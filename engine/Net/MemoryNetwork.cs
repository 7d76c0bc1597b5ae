namespace Brask.Engine;

/// <summary>A network whose far side is played by code on the main thread, in step with the stage's frames.</summary>
public sealed class MemoryNetwork : INetwork
{
    private const int DownloadFrames = 4;

    public bool IsReachable { get; set; } = true;

    /// <summary>
    /// Is handed each socket that connects, to accept, refuse or leave waiting. Without it no server can be reached.
    /// </summary>
    public Action<MemorySocket>? Listener { get; set; }

    /// <summary>Answers each web request. Without it, or when it gives null, the server cannot be reached.</summary>
    public Func<Uri, WebAnswer?>? WebServer { get; set; }

    public MessageSocket CreateSocket(Uri address, SocketSettings settings) =>
        new MemorySocket(address, settings, this);

    public Download Fetch(Uri address)
    {
        var download = new Download();
        Stage.Current.Post(() =>
        {
            switch (IsReachable ? WebServer?.Invoke(address) : null)
            {
                case null:
                    download.Fail(NetworkFailure.Unreachable);
                    break;
                case { Status: >= 200 and < 300 } answer:
                    Trickle(download, answer.Content, frame: 1);
                    break;
                case var answer:
                    download.Fail(NetworkFailure.Status(answer.Status));
                    break;
            }
        });
        return download;
    }

    // Spread over a few frames, so that whoever shows the progress has some to show.
    private static void Trickle(Download download, byte[] content, int frame)
    {
        if (frame == DownloadFrames)
        {
            download.Complete(content);
            return;
        }
        download.ReportProgress((long)content.Length * frame / DownloadFrames, content.Length);
        Stage.Current.Post(() => Trickle(download, content, frame + 1));
    }
}

using System.Security.Cryptography.X509Certificates;
using Brask.Content;
using Brask.Content.Packing;
using Brask.Core.System;
using Brask.Server;
using Brask.Server.Bundles;
using Brask.Server.Hosting;
using Brask.Server.Pages;
using Brask.Server.Storage;

namespace Brask.Desktop;

/// <summary>The local server, running inside the game's process on the profile's saved game.</summary>
internal sealed class OwnServer : IDisposable
{
    /// <param name="port">0 takes a free one.</param>
    /// <exception cref="LaunchException">
    /// The process may not open enough descriptors for what the game holds now, or the port is taken.
    /// </exception>
    public OwnServer(ProfileFolder profile, ServerOptions options, int port = 0)
    {
        // Counted before the server opens anything: all that the game holds beyond this, it opens later.
        var limit = DescriptorLimit.Read();
        var held = HeldDescriptors.Now();
        if (held is { } counted)
        {
            options.Log(
                Severity.Info,
                $"Holding {counted.InAll} descriptors as the server opens, {counted.Assemblies} of them for assemblies, of the {limit?.ToString() ?? "unlimited"} that the system allows."
            );
        }
        if (DescriptorLimit.Shortfall(limit, held) is { } shortfall)
        {
            throw new LaunchException(shortfall);
        }
        Certificate = profile.Writing(() => LocalCertificate.LoadOrCreate(profile.Certificate));
        try
        {
            // Only the ports are bound here: the saved game opens beside the window and the client's first frames.
            // So that no number of connections can fill the process's descriptors, which the game needs too.
            Server = LocalServer.Open(options, Certificate, port, ConnectionLimits.Within(limit, held));
        }
        catch (IOException failure)
        {
            Certificate.Dispose();
            throw new LaunchException(failure.Message, failure);
        }
    }

    public LocalServer Server { get; }

    /// <summary>The way to the server that only the game's own client has: inside the process.</summary>
    public InProcessServer InProcess => new(Server.SocketAddress, Server.ConnectInProcess);

    /// <summary>The one certificate that the client accepts from it.</summary>
    public X509Certificate2 Certificate { get; }

    public Endpoints Endpoints =>
        new(
            Server.SocketAddress,
            Server.ContentAddress,
            Page.Store.Address(Server.PagesAddress),
            Page.Support.Address(Server.PagesAddress)
        );

    /// <summary>Quits the stage if the saved game cannot be opened; <see cref="ThrowIfFailed"/> then says why.</summary>
    public void QuitIfFailed(Stage stage) =>
        Server.Started.ContinueWith(
            _ => stage.Post(stage.Quit),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted,
            TaskScheduler.Default
        );

    /// <exception cref="LaunchException">The saved game could not be opened.</exception>
    public void ThrowIfFailed()
    {
        if (Server.Started.Exception?.InnerException is { } failure)
        {
            throw new LaunchException(failure.Message, failure);
        }
    }

    /// <summary>The bundles to serve, packed only if the file does not hold this version of the content.</summary>
    public static IReadOnlyList<BundleFile> Bundles(ContentSet content, string file) =>
        [.. PackedContent.Load(content, file).Select(bundle => new BundleFile(bundle.Manifest, () => bundle.Content))];

    public void Dispose()
    {
        Task.Run(() => Server.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        Certificate.Dispose();
    }
}

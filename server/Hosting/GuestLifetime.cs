using Microsoft.Extensions.Hosting;

namespace Brask.Server.Hosting;

/// <summary>Leaves Ctrl+C and the other signals to the game, whose process this is. The default would swallow them.</summary>
internal sealed class GuestLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}

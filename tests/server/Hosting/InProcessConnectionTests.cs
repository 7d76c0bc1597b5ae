/*
 * Checks on which thread a waiting read goes on, at both ends of an in-process connection: off the
 * lane until CarryOn is given one, and on it afterwards. Round makes one read at each end and runs
 * once before and once after that call.
 */
using Brask.Engine;
using Brask.Server.Hosting;

namespace Brask.Server.Tests.Hosting;

public sealed class InProcessConnectionTests
{
    [Fact]
    public async Task Once_carried_on_a_lane_either_ends_reads_go_on_there_and_before_on_the_pool()
    {
        using var lane = new Lane("Test lane");
        var connection = new InProcessConnection(new InProcessEndPoint());
        var client = connection.ClientEnd;
        var server = connection.Transport;

        // Each end reads as the encryption's stream does, going on wherever the read goes on, while the other end
        // writes from the pool.
        async Task<(bool Client, bool Server)> Round()
        {
            var buffer = new byte[1];
            // The read starts before the other end writes, so it has to wait. ExecuteSynchronously
            // asks for the check to run on the thread that completes the read, without a hop that
            // would hide it.
            var clientOn = client
                .ReadAsync(buffer)
                .AsTask()
                .ContinueWith(_ => lane.IsCurrent, TaskContinuationOptions.ExecuteSynchronously);
            await Task.Run(async () => await server.Output.WriteAsync(new byte[] { 1 }));

            var serverOn = server
                .Input.ReadAsync()
                .AsTask()
                .ContinueWith(
                    read =>
                    {
                        // Consumes the byte, or the next round's read would complete at once with
                        // it instead of waiting.
                        server.Input.AdvanceTo(read.Result.Buffer.End);
                        return lane.IsCurrent;
                    },
                    TaskContinuationOptions.ExecuteSynchronously
                );
            await Task.Run(async () => await client.WriteAsync(new byte[] { 2 }));
            return (await clientOn, await serverOn);
        }

        Assert.Equal((false, false), await Round());
        connection.CarryOn(lane);
        Assert.Equal((true, true), await Round());
    }
}

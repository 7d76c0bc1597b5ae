using System.Net;
using Brask.Server.Hosting;
using Brask.Server.Tests.Support;
using Microsoft.AspNetCore.Connections;

namespace Brask.Server.Tests.Hosting;

public sealed class ConnectionGateTests
{
    [Fact]
    public async Task A_burst_of_refusals_is_one_line_a_minute_that_counts_them_and_a_closed_connection_makes_room()
    {
        var time = new ManualTime();
        var lines = new List<string>();
        var gate = new ConnectionGate(
            new ConnectionLimits(InAll: 1, WithoutLogin: 1),
            new ServerOptions { RealTime = time, Log = (_, text) => lines.Add(text) }
        );
        var held = new TaskCompletionSource();
        var first = gate.Admit(new DefaultConnectionContext(), _ => held.Task);
        var served = 0;
        Task Try() =>
            gate.Admit(
                new DefaultConnectionContext(),
                _ =>
                {
                    served++;
                    return Task.CompletedTask;
                }
            );

        for (var tried = 0; tried < 3; tried++)
            await Try();
        time.Advance(TimeSpan.FromMinutes(1));
        await Try();
        held.SetResult();
        await first;
        await Try();

        Assert.Equal(
            [
                "Refused 1 connection(s): at most 1 may be open, 1 of them without a login.",
                "Refused 3 connection(s) since the last such warning: at most 1 may be open, 1 of them without a login.",
            ],
            lines
        );
        Assert.Equal(1, served);
        Assert.Equal((0, 0), gate.Open);
    }

    [Fact]
    public async Task The_games_own_connections_are_let_in_past_the_bounds_and_counted()
    {
        var own = new IPEndPoint(IPAddress.Loopback, 40_001);
        var gate = new ConnectionGate(
            new ConnectionLimits(InAll: 1, WithoutLogin: 1),
            new ServerOptions { RealTime = new ManualTime(), Log = (_, _) => { } },
            remote => own.Equals(remote)
        );
        var held = new TaskCompletionSource();
        var served = new List<int?>();
        Task Try(int port) =>
            gate.Admit(
                new DefaultConnectionContext { RemoteEndPoint = new IPEndPoint(IPAddress.Loopback, port) },
                _ =>
                {
                    served.Add(port);
                    return held.Task;
                }
            );

        var first = Try(40_000);
        var ours = Try(own.Port);
        var another = Try(40_002);
        Assert.Equal((2, 2), gate.Open);
        held.SetResult();
        await Task.WhenAll(first, ours, another);

        Assert.Equal([40_000, own.Port], served);
        Assert.Equal((0, 0), gate.Open);
    }

    [Fact]
    public async Task A_place_given_as_the_listener_accepts_is_the_connections_own_and_given_back_once()
    {
        var gate = new ConnectionGate(
            new ConnectionLimits(InAll: 1, WithoutLogin: 1),
            new ServerOptions { RealTime = new ManualTime(), Log = (_, _) => { } }
        );
        var admission = gate.TryEnter(new IPEndPoint(IPAddress.Loopback, 40_000));
        Assert.NotNull(admission);
        Assert.Null(gate.TryEnter(new IPEndPoint(IPAddress.Loopback, 40_001)));

        var connection = new DefaultConnectionContext();
        connection.Features.Set(admission);
        var held = new TaskCompletionSource();
        var served = gate.Admit(connection, _ => held.Task);
        Assert.Equal((1, 1), gate.Open);
        held.SetResult();
        await served;

        Assert.Equal((0, 0), gate.Open);
        Assert.NotNull(gate.TryEnter(new IPEndPoint(IPAddress.Loopback, 40_002)));
    }
}

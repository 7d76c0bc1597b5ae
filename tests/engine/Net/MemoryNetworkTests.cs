/*
 * Tests the in-memory network on the stage's virtual clock. Connect installs a listener that plays
 * the server, opens a recorded socket and steps the stage a little so that the outcome is known.
 * From there messages, closing and silence move on only as the stage is stepped, and a test can
 * sit through a minute without waiting for it.
 */
using System.Diagnostics;

namespace Brask.Engine.Tests.Net;

public sealed class MemoryNetworkTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly MemoryNetwork _network = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void WhatWasSentBeforeClosingArrivesButItsAnswerDoesNot()
    {
        var serverSaw = new List<string>();
        var record = Connect(socket =>
        {
            socket.Accept();
            // Echoes each message back, so an answer is on its way as soon as the server has seen
            // one.
            socket.ServerReceived += socket.Deliver;
            socket.ServerReceived += message => serverSaw.Add($"message {message[0]}");
            socket.ServerDisconnected += () => serverSaw.Add("end");
        });
        record.Socket.Send([1]);
        Assert.Empty(serverSaw);
        _stage.StepFor(60);
        record.Socket.Send([2]);
        // Closed in the same frame as the second send: the server still gets message 2, but its
        // echo finds the client closed, so only [1] is recorded.
        record.Socket.Close();
        _stage.StepFor(1);

        Assert.Equal(["message 1", "message 2", "end"], serverSaw);
        Assert.Equal(
            [
                [1],
            ],
            record.Messages
        );
        Assert.Equal("opened, closed 1000", record.Story);
    }

    [Fact]
    public void AMessageIsDatedWhenItArrivesNotWhenALongFrameLetsItBeHandled()
    {
        var clock = (VirtualClock)_stage.WallClock;
        MemorySocket? server = null;
        var record = Connect(socket =>
        {
            socket.Accept();
            server = socket;
        });
        var seen = new List<(DateTimeOffset Arrived, DateTimeOffset Handled)>();
        long? steady = null;
        record.Socket.MessageReceived += (socket, _) =>
        {
            seen.Add((socket.ArrivedAt, clock.GetUtcNow()));
            steady = socket.ArrivedTimestamp;
        };

        var arrived = clock.GetUtcNow();
        var before = Stopwatch.GetTimestamp();
        server!.Deliver([7]);
        var after = Stopwatch.GetTimestamp();
        // Moves the machine's clock well past the second reading, so a timestamp taken only at
        // handling would fall outside the range.
        Thread.Sleep(50);
        // One frame of 0.8 s: the message keeps the time from before the step, while its handler
        // already sees the time after it.
        _stage.Step(0.8f);

        Assert.Equal([(arrived, arrived.AddSeconds(0.8))], seen);

        // By the machine's own clock as well, which the frame's real wait does not move.
        Assert.InRange(steady!.Value, before, after);
    }

    [Fact]
    public void SilenceIsMeasuredOnTheStagesClock()
    {
        var record = Connect(socket => socket.Accept());
        ((MemorySocket)record.Socket).IsSilent = true;
        // Still open after 9.9 s, failed after 0.2 s more: the limit is crossed between the two.
        _stage.StepFor(9.9f);
        Assert.Equal("opened", record.Story);
        _stage.StepFor(0.2f);
        Assert.Equal("opened, failed", record.Story);
    }

    [Fact]
    public void ARefusalCarriesItsStatusAndAMissingServerNone()
    {
        Assert.Equal("failed 426", Connect(socket => socket.Refuse(426)).Story);
        Assert.Equal("failed", Connect(null).Story);
    }

    private SocketRecord Connect(Action<MemorySocket>? listener)
    {
        // The listener has to be in place before the socket opens; null stands for no server at
        // all.
        _network.Listener = listener;
        var record = new SocketRecord(_network.CreateSocket(new Uri("wss://game.test"), new SocketSettings()));
        _stage.StepFor(0.1f);
        return record;
    }
}

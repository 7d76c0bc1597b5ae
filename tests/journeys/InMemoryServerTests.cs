/*
 * Plays one client session against the in-memory server, with network, server and socket all in
 * this process. The test moves time itself, by stepping the stage after its actions; the socket's
 * handler collects the kinds of the frames that arrive, and the download holds the fetched bytes.
 * The assertions come last, once the server is disposed.
 */
using Brask.Engine;
using Brask.Playtest;
using Brask.Server;
using Brask.Server.Bundles;
using Generated.Zentu.Services.Gateway;
using Google.Protobuf;

namespace Brask.Journeys.Tests;

// The stage is one a process, so tests that make one take turns.
[Collection(nameof(Stage))]
public class InMemoryServerTests
{
    [Fact]
    public void The_server_answers_pushes_serves_and_hangs_up_on_the_stages_clock()
    {
        using var stage = new Stage();
        var network = new MemoryNetwork();
        var bundle = new BundleFile(new() { Name = "weapons", Version = 1 }, () => [1, 2, 3]);
        var server = new InMemoryServer(new ServerOptions { Bundles = [bundle] }, network);
        List<ServerFrame.Types.Kind> received = [];
        var socket = network.CreateSocket(InMemoryServer.SocketAddress, new SocketSettings());
        socket.MessageReceived += (_, frame) => received.Add(ServerFrame.Parser.ParseFrom(frame).Kind);
        socket.Open();
        stage.StepFor(0.1f);

        var news = new ModelSubscription { Service = (int)Generated.Quarrin.Game.ServiceType.News, Model = 1 };
        var request = new SubscribeModelRequest { Subscriptions = { news } };
        socket.Send(
            new ClientFrame
            {
                ServiceType = 1,
                KindId = 1,
                Payload = request.ToByteString(),
            }.ToByteArray()
        );
        var download = network.Fetch(new Uri($"{InMemoryServer.ContentAddress}/Android/1/weapons"));
        stage.StepFor(0.2f);
        ((VirtualClock)stage.WallClock).Advance(TimeSpan.FromDays(2));
        // The wall clock has just jumped two days. This step comes before Dispose, so that what
        // the jump sets off can still reach the socket.
        stage.StepFor(0.1f);
        server.Dispose();
        stage.StepFor(0.1f);

        // Order counts: one Model frame comes ahead of the Result and another after it.
        Assert.Equal(
            [ServerFrame.Types.Kind.Model, ServerFrame.Types.Kind.Result, ServerFrame.Types.Kind.Model],
            received
        );
        Assert.Equal([1, 2, 3], download.Content);
        Assert.Equal(SocketState.Closed, socket.State);
    }
}

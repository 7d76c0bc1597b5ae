using System.Reflection;
using Brask.Core.Services.Gateway;
using Brask.Core.Services.Network;
using Brask.Core.System;
using Brask.Engine;
using Brask.Playtest.Journeys;

namespace Brask.Journeys.Tests;

// The stage is one a process, so tests that make one take turns.
[Collection(nameof(Stage))]
public class PlayersTimeSyncsTests
{
    /// <summary>
    /// After the server answered that it is unavailable the client holds every request back for a while: a time sync
    /// held then waited for the server, and is weighed as its answer, not left out as the client's own limits' doing.
    /// </summary>
    [Fact]
    public void The_pause_that_the_server_asked_for_is_told_from_the_clients_own_limits()
    {
        using var stage = new Stage();
        stage.Add(new Node().With(new App()));
        var limit = (RateLimiter)
            typeof(Gateway)
                .GetField("SystemRateLimiter", BindingFlags.Static | BindingFlags.NonPublic)!
                .GetValue(null)!;

        var before = PlayersTimeSyncs.LimitsStopped();
        limit.StopRequestsFor(TimeSpan.FromSeconds(2));
        var during = PlayersTimeSyncs.LimitsStopped();
        ((VirtualClock)stage.WallClock).Advance(TimeSpan.FromSeconds(3));

        Assert.Equal((false, true, false), (before, during, PlayersTimeSyncs.LimitsStopped()));
    }
}

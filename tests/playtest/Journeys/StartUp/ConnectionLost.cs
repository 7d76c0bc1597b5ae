/*
 * Stops the server under a pending request, checks that the request fails and the player is told,
 * then restarts it and proves with a second request that answers and subscriptions work again.
 */
using Brask.Core.Services;
using Brask.Core.Services.Exceptions;
using Brask.Core.Services.Network;
using Brask.Core.System;

namespace Brask.Playtest.Journeys;

public sealed class ConnectionLost() : Journey("connection-lost")
{
    private const float ReconnectPatience = 40;
    private const float Downtime = 6;

    public override bool NeedsSocket => true;
    public override StartState Start => StartState.Veteran;

    protected override void Play(Player player)
    {
        // Errors that the outage itself brings about, announced before the server stops.
        player.ExpectErrors("Websocket.OnError()", "(User) failed w/", "we are offline");
        player.EnterGame();
        var models = new LatestModels();

        // No frame passes between the two, so the client still believes in its connection.
        player.Server.Stop();
        var stopped = Time.UnscaledNow;
        var request = ServiceRegistry.Profile.ChangeName("Lost Rider");
        player.Check(request.IsPending, "a request in flight");

        // The request must end by failing, not stay pending for as long as the server is down.
        player.WaitUntil(() => !request.IsPending);
        player.Check(request.Failure is RequestCanceledByClientException);
        player.See("unstable connection");
        player.Shot("told");
        // The outage counts from the stop: if the request took 4 seconds to fail, only 2 more are
        // waited.
        player.Wait(Downtime - (Time.UnscaledNow - stopped));

        player.Server.Start();
        player.WaitUntil(Websocket.IsConnected, ReconnectPatience);
        player.Tap("okay");
        player.SeeGone("unstable connection");
        player.WaitUntil(() => App.IsInputEnabled, what: "input free again");

        // The new name comes only by subscription.
        ServiceRegistry.Profile.ChangeName("Found Rider").Done();
        player.WaitUntil(() => models.Profile.RealName == "Found Rider");
    }
}

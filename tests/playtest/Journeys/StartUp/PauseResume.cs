using Brask.Core.Services;
using Brask.Core.Services.Network;

namespace Brask.Playtest.Journeys;

/// <summary>A pause lets go of the connection and a resume logs in again, with the models subscribed anew.</summary>
public sealed class PauseResume() : Journey("pause-resume")
{
    public override bool NeedsSocket => true;
    public override StartState Start => StartState.Veteran;

    protected override void Play(Player player)
    {
        player.EnterGame();
        var models = new LatestModels();
        var connections = 0;
        var token = ServiceRegistry.Auth.GetDeviceIdentifier().GetToken();
        Websocket.OnConnected += () => connections++;

        Stage.Current.SetPaused(true);
        player.Wait(3);
        player.Check(Websocket.Status == Websocket.NetworkStatus.Disconnected, "no connection while paused");
        player.Check(connections == 1, "no reconnection while paused");

        Stage.Current.SetPaused(false);
        player.WaitUntil(Websocket.IsConnected, what: "connected again");
        player.Check(connections == 2);

        // Sent before the new login is through: it waits for it, and the answer comes by the new subscription.
        ServiceRegistry.Profile.ChangeName("Back Again").Done();
        player.WaitUntil(() => models.Profile.RealName == "Back Again");
        player.Check(ServiceRegistry.Auth.GetDeviceIdentifier().GetToken() == token, "logged in again by token");
    }
}

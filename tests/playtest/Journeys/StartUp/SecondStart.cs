using Brask.Core.Loading;
using Brask.Core.Notifications;
using Brask.Core.Services;
using Brask.Core.Services.Network;
using Brask.Core.ViewManagement;
using Brask.Views.CreateAvatar;

namespace Brask.Playtest.Journeys;

public sealed class SecondStart() : Journey("second-start")
{
    public override bool NeedsSocket => true;

    public override IReadOnlyList<Action<Player>> Phases => [Play, ComeBack];

    protected override void Play(Player player) => player.EnterGame();

    private static void ComeBack(Player player)
    {
        var (dialogs, connections, hasDownloaded) = (0, 0, false);
        UserNotification.OnShowNotifications += () => dialogs++;
        Websocket.OnConnected += () => connections++;
        var token = ServiceRegistry.Auth.GetDeviceIdentifier().GetToken();

        player.WaitUntil(() =>
        {
            hasDownloaded |= OnScreen.Nodes().Any(node => node.Find<BundleProgressBar>() is not null);
            return !player.Sees("LoadingScreen") && ViewUtility.IsActiveAndLoaded<CreateAvatarView>();
        });

        player.Check(dialogs == 0 && !hasDownloaded, "neither a dialog nor a download");
        player.Check(connections == 1);

        // Any other way of logging in would have issued a new token.
        player.Check(
            token.Length > 0 && token == ServiceRegistry.Auth.GetDeviceIdentifier().GetToken(),
            "a login by token"
        );
        player.Check(player.Server.Game.Run(realm => realm.Roster.AccountIds.Count) == 1, "the same account");
    }
}

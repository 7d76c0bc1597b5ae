using Brask.Core.Events;
using Brask.Core.Notifications;
using Brask.Core.Services;
using Brask.Core.Services.Bundle;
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
        var (dialogs, connections, downloads) = (0, 0, new Downloads());
        EventRegistry.AddListener(downloads);
        UserNotification.OnShowNotifications += () => dialogs++;
        Websocket.OnConnected += () => connections++;
        var token = ServiceRegistry.Auth.GetDeviceIdentifier().GetToken();

        player.WaitUntil(() => !player.Sees("LoadingScreen") && ViewUtility.IsActiveAndLoaded<CreateAvatarView>());

        player.Check(dialogs == 0 && downloads.Started == 0, "neither a dialog nor a download");
        player.Check(connections == 1);

        // Any other way of logging in would have issued a new token.
        player.Check(
            token.Length > 0 && token == ServiceRegistry.Auth.GetDeviceIdentifier().GetToken(),
            "a login by token"
        );
        player.Check(player.Server.Game.Run(realm => realm.Roster.AccountIds.Count) == 1, "the same account");
    }

    /// <summary>Hears every download that starts, even one that ends within its first frame.</summary>
    private sealed class Downloads : BundleLoader.IUpdateStart
    {
        public int Started { get; private set; }

        public void OnBundleLoaderUpdateStart(BundleLoaderUpdateStartEvent update) => Started++;
    }
}

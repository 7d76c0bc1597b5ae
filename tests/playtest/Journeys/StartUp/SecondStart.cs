/*
 * Enters the game once, then starts it again and checks that the player is back at avatar creation
 * with no dialog, no download, one connection, the same token and the same account. ComeBack
 * attaches its listeners first, lets loading finish, and only then judges what they gathered.
 * Downloads fills its list straight from the events, while Dialogs only counts them and has to be
 * read on each poll.
 */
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
        var (dialogs, connections, downloads) = (new Dialogs(), 0, new Downloads());
        EventRegistry.AddListener(downloads);
        UserNotification.OnShowNotifications += dialogs.Came;
        Websocket.OnConnected += () => connections++;
        // Taken before the wait, so that the comparison at the end shows a token replaced during
        // the login.
        var token = ServiceRegistry.Auth.GetDeviceIdentifier().GetToken();

        player.WaitUntil(() =>
        {
            dialogs.Read();
            return !player.Sees("LoadingScreen") && ViewUtility.IsActiveAndLoaded<CreateAvatarView>();
        });
        // A dialog that came after the last poll's read would otherwise be missing from Seen.
        dialogs.Read();

        player.Check(
            dialogs.Seen.Count == 0 && downloads.Started.Count == 0,
            $"neither a dialog nor a download, but {dialogs.Seen.Count} dialog(s) [{string.Join(" | ", dialogs.Seen)}] and the download of [{string.Join(", ", downloads.Started)}]"
        );
        player.Check(connections == 1, $"one connection, not {connections}");

        // Any other way of logging in would have issued a new token.
        player.Check(
            token.Length > 0 && token == ServiceRegistry.Auth.GetDeviceIdentifier().GetToken(),
            "a login by token"
        );
        // A start that registered the player anew would make this two.
        player.Check(player.Server.Game.Run(realm => realm.Roster.AccountIds.Count) == 1, "the same account");
    }

    /// <summary>Hears every download that starts, even one that ends within its first frame.</summary>
    private sealed class Downloads : BundleLoader.IUpdateStart
    {
        public List<string> Started { get; } = [];

        public void OnBundleLoaderUpdateStart(BundleLoaderUpdateStartEvent update) => Started.Add(update.BundleName);
    }

    /// <summary>Every run of dialogs that came, each by the texts on screen in the frame after it opened.</summary>
    private sealed class Dialogs
    {
        private int _unread;

        public List<string> Seen { get; } = [];

        public void Came() => _unread++;

        public void Read()
        {
            // Two dialogs since the last read give two entries with the same texts, and a screen
            // without any text still gives an empty entry, so Seen.Count matches the dialogs that
            // came.
            for (; _unread > 0; _unread--)
                Seen.Add(
                    string.Join(
                        " / ",
                        OnScreen.Labels().Select(label => label.PlainText).Where(text => text.Length > 0)
                    )
                );
        }
    }
}

/*
 * Shows the game's error, update and outage messages in turn and checks what closes each. Play
 * first runs those that end by a button, then those that end when the connection returns. Both
 * halves keep the promise that a message returns and read its IsPending to tell whether the
 * message is still open. The second half drops the websocket itself and has it connected again at
 * the end.
 */
using Brask.Core.Services.Exceptions;
using Brask.Core.Services.Network;
using static Brask.Core.Notifications.UserNotification;

namespace Brask.Playtest.Journeys;

internal static class MaintenanceScreens
{
    public static void Play(Player player)
    {
        WithAButton(player);
        WhileOffline(player);
    }

    private static void WithAButton(Player player)
    {
        // The text looked for below keeps the tags, so the feedback has to show as written and not
        // as markup.
        var blocked = new BackendException(new() { Code = ErrorWire.Code.Blocked, Feedback = "Too <b>loud</b>" });
        var invalid = new BackendException(new() { Code = (ErrorWire.Code)2 });
        (string Shot, string Text, string Button, Func<Promise> Show)[] screens =
        [
            ("error", "You could just try again", "okay", () => ShowError(null, null)),
            ("refusal", "invalid request", "okay", () => ShowError(invalid)),
            ("time-out", "unstable connection", "okay", ShowTimeOutFeedback),
            ("download", "Download failed", "okay", ShowBundleDownloadError),
            ("blocked", "Reason: Too <b>loud</b>", "Contact support", () => ShowUserBlocked(blocked)),
            ("outdated", "Update needed!", "Update now", ShowUpdateAsMandatory),
        ];
        foreach (var (shot, text, button, show) in screens)
        {
            // Asked for twice, so that the button closes one and the back key the other. The
            // joined promise ends only with both: still pending after the tap, done after Escape.
            var both = Promise.All(show(), show());
            player.Read(text, $"maintenance-{shot}");
            player.Tap(button);
            player.Check(both.IsPending);
            player.Press(Key.Escape);
            player.Check(!both.IsPending && !player.Sees(text), $"{shot} to close by its button and by the back key");
        }

        var update = ShowBundleUpdate(new(TotalBundles: 3, TotalSize: 2_500_000, NeedsRestart: true, Mandatory: true));
        player.Read("require an app restart", "maintenance-update");
        player.Press(Key.Escape);
        player.Check(update.IsPending, "no way to put an update off");
        player.Tap("Do it!");
        player.Check(!update.IsPending);
    }

    private static void WhileOffline(Player player)
    {
        Websocket.Disconnect();
        var downtime = ShowMaintenanceDowntime();
        player.Read("down for maintenance", "maintenance-downtime");
        Websocket.Connect();
        player.WaitUntil(() => !downtime.IsPending);
        player.Wait(2);

        // The second waits behind the first, and must not outlive the outage that it was about.
        Websocket.Disconnect();
        // Joined, so that the wait below covers the downtime message too, which is not read here:
        // reconnecting has to settle both.
        var both = Promise.All(ShowNoInternetFeedback(), ShowMaintenanceDowntime());
        player.Read("No stable connection", "maintenance-offline");
        player.Press(Key.Escape);
        player.Check(player.Sees("No stable connection"), "the back key to be ignored");
        Websocket.Connect();
        player.WaitUntil(() => !both.IsPending);
        player.Wait(2);
    }
}

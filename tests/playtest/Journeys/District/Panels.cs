using Brask.Core.Notifications;

namespace Brask.Playtest.Journeys;

internal static class Panels
{
    /// <summary>Dismisses feedback panels, each of which ignores taps for its first second.</summary>
    public static void TapThroughPanels(this Player player, int count)
    {
        for (var panel = 0; panel < count; panel++)
        {
            player.WaitUntil(() => UserNotification.IsShowing);
            player.Wait(1.5f);
            player.TapBeside();
        }
    }
}

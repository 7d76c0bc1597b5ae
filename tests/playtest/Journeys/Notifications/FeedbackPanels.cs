/*
 * Shows each feedback panel in turn and closes it by a tap beside it or by the back key. A table
 * pairs a name for the shot with a text to look for and the call that raises the panel, and one
 * loop puts all of them through the same steps. Each panel has to be closed before the next is
 * raised.
 */
using Brask.Art;
using Brask.Shared;
using static Brask.Core.Notifications.UserNotification;

namespace Brask.Playtest.Journeys;

internal static class FeedbackPanels
{
    public static void Play(Player player)
    {
        // The wares panel shortens large amounts: 12,400 is looked for as "12.4K".
        var wares = new GameWire.WaresVector
        {
            Money = 12_400,
            Munition = 940,
            Medicine = 275,
        };
        (string Shot, string Text, Func<Promise> Show)[] panels =
        [
            (
                "achievement",
                "Road captain",
                () => ShowAchievement("Road captain", AchievementWire.AchievementLevel.Epic)
            ),
            ("char-unlock", "Fresh blood", ShowCharUnlock),
            ("ware-unlock", "turns out munition", () => ShowWareUnlock(HomeWire.WareType.Munition)),
            ("wares", "12.4K", () => ShowWaresReward(wares)),
            ("error", "Something broke", ShowError),
            ("group", "Promoted", () => ShowGroupFeedback("Promoted", "You are now the club's sergeant at arms.")),
            ("war", "against Harbour Rats", () => ShowConquestOpponentFeedback("Harbour Rats")),
            ("no-war", "Nobody showed up", ShowConquestNoOpponentFeedback),
            ("name-color", "Legendary", () => ShowNameFameRewardFeedback(Colors.NameLegendary, "Legendary")),
            ("texture", "Gold pin", () => ShowTextureFameRewardFeedback(Icons.LeaguePin.Texture, "Gold pin")),
            ("weapon", "Widowmaker", () => ShowWeaponFameRewardFeedback(Icons.Pumpgun, "Widowmaker")),
            ("patch", "Skull patch", () => ShowPatchFameRewardFeedback(Icons.Skull, "Skull patch")),
        ];
        // Every other panel is closed by the back key, which must not reach the district below.
        foreach (var ((shot, text, show), index) in panels.Select((panel, index) => (panel, index)))
        {
            // Even places take the tap and odd ones the key: "achievement" at 0 is tapped,
            // "char-unlock" at 1 gets the key. A row put in between swaps the way for all rows
            // after it.
            Action close = index % 2 == 0 ? player.TapBeside : () => player.Press(Key.Escape);
            var shown = show();
            player.Wait(0.5f);
            close();
            // After half a second the panel must still ignore the very act that closes it once it
            // has been read.
            player.Check(shown.IsPending, $"{shot} to ignore an early tap or key");
            player.Read(text, $"feedback-{shot}", seconds: 0.7f);
            close();
            // Asks for Resolved and not just for an end to pending, so a promise that failed does
            // not pass as a closed panel.
            player.Check(shown.State == PromiseState.Resolved && !player.Sees(text), $"{shot} to close");
            player.Check(!player.Sees("Leave Brask?"), $"{shot} to keep the back key from the district");
        }
    }
}

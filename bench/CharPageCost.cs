/*
 * Measures two pages in one run, opening each from the district and letting it settle before its
 * rounds are timed.
 */
using Brask.Core.System;
using Brask.Playtest;
using Brask.Playtest.Journeys;
using Brask.Views.AvatarPage;
using Brask.Views.CharOverview;
using Brask.Views.CharPage;

namespace Brask.Bench;

/// <summary>The character page alone, and the avatar page in front of the same scene.</summary>
internal sealed class CharPageCost() : SettledRounds("char-page")
{
    protected override void Measure(Player player, FrameMeter meter)
    {
        player.Tap("CrewButton");
        player.SeeView<CharOverviewView>();
        player.Wait(SettleSeconds);
        player.Tap(OnScreen.AvatarCard());
        player.SeeView<CharPageView>();
        // Settling is counted from when the page takes input, so that its opening stays out of the
        // rounds.
        player.WaitUntil(() => App.IsInputEnabled, what: "the character page to take input");
        player.Wait(SettleSeconds);
        MeasureRounds(player, meter, "CharPage");
        // The profile button is tapped from the district, so the first page must be left before
        // the second.
        player.BackToDistrict();

        player.Tap("ProfileButton");
        player.SeeView<AvatarPageView>();
        player.WaitUntil(() => App.IsInputEnabled, what: "the avatar page to take input");
        player.Wait(SettleSeconds);
        MeasureRounds(player, meter, "AvatarPage");
        player.BackToDistrict();
    }
}

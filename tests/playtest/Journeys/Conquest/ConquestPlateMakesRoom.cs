using Brask.Core.ViewManagement;
using Brask.Views.Achievement;
using Brask.Views.BuildMenu;
using Brask.Views.Chat;
using Brask.Views.HomeDistrict;
using Brask.Views.Ranking;

namespace Brask.Playtest.Journeys;

/// <summary>
/// The district's conquest plate makes room for each side screen, as the HUD's lower buttons do, instead of showing
/// half of itself beside the panel; it comes back when the panel closes.
/// </summary>
public sealed class ConquestPlateMakesRoom() : Journey("conquest-plate-makes-room")
{
    public override StartState Start => StartState.Veteran;

    // The HUD's button that opens a side screen, and whether that screen is open.
    private static readonly (string Button, string Name, Func<bool> IsOpen)[] SideScreens =
    [
        ("RankingButton", "the leaderboard", ViewUtility.IsActiveAndLoaded<RankingView>),
        ("ChatButton", "the chat", ViewUtility.IsActiveAndLoaded<ChatView>),
        ("AchievementsButton", "the feats", ViewUtility.IsActiveAndLoaded<AchievementView>),
        ("BuildButton", "the build menu", ViewUtility.IsActiveAndLoaded<BuildMenuView>),
    ];

    protected override void Play(Player player)
    {
        player.EnterDistrict();
        player.See("Join the war");
        player.Check(player.CanTap("Join the war"), "the plate to be there to begin with");
        var plate = OnScreen.Find("Join the war").First();

        foreach (var (button, name, isOpen) in SideScreens)
        {
            player.Tap(button);
            player.WaitUntil(isOpen, what: name);
            player.Wait(1);
            player.Check(!player.CanTap("Join the war"), $"no tap to reach the plate beside {name}");
            player.Check(GroupFader.AlphaOf(plate) == 0, $"the plate faded out beside {name}");

            player.Press(Key.Escape);
            player.WaitUntil(() => !isOpen(), what: $"{name} closed");
            player.SeeView<HomeDistrictView>();
            player.Wait(1);
            player.Check(GroupFader.AlphaOf(plate) == 1, $"the plate back once {name} has closed");
            player.Check(player.CanTap("Join the war"), $"the plate to take taps again after {name}");
        }
    }
}

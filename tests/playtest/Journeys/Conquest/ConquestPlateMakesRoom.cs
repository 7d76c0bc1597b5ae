using Brask.Views.HomeDistrict;
using Brask.Views.Ranking;

namespace Brask.Playtest.Journeys;

/// <summary>
/// The district's conquest plate makes room for the leaderboard, as the HUD's lower buttons do, instead of showing
/// half of itself beside the panel; it comes back when the panel closes.
/// </summary>
public sealed class ConquestPlateMakesRoom() : Journey("conquest-plate-makes-room")
{
    public override StartState Start => StartState.Veteran;

    protected override void Play(Player player)
    {
        player.EnterDistrict();
        player.See("Join the war");
        player.Check(player.CanTap("Join the war"), "the plate to be there to begin with");
        var plate = OnScreen.Find("Join the war").First();

        player.Tap("RankingButton");
        player.SeeView<RankingView>();
        player.Wait(1);
        player.Check(!player.CanTap("Join the war"), "no tap to reach the plate beside the leaderboard");
        player.Check(GroupFader.AlphaOf(plate) == 0, "the plate faded out beside the leaderboard");

        player.Tap("CloseButton");
        player.SeeView<HomeDistrictView>();
        player.Wait(1);
        player.Check(GroupFader.AlphaOf(plate) == 1, "the plate back once the leaderboard has closed");
        player.Check(player.CanTap("Join the war"), "the plate to take taps again");
    }
}

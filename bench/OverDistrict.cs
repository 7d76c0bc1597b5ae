using Brask.Core.ViewManagement;
using Brask.Playtest;
using Brask.Views.Achievement;
using Brask.Views.BuildMenu;
using Brask.Views.Ranking;

namespace Brask.Bench;

/// <summary>
/// The settled district, then the screens that leave it drawn beneath their panels: what a panel saves of the world
/// beneath it and what its own drawing costs.
/// </summary>
internal sealed class OverDistrict() : SettledRounds("over-district")
{
    protected override void Measure(Player player, FrameMeter meter)
    {
        player.Wait(SettleSeconds);
        MeasureRounds(player, meter, "District");
        Over<BuildMenuView>(player, meter, "BuildButton", "BuildMenu");
        Over<AchievementView>(player, meter, "AchievementsButton", "Achievement");
        Over<RankingView>(player, meter, "RankingButton", "Ranking");
    }

    private static void Over<TView>(Player player, FrameMeter meter, string button, string screen)
        where TView : AView
    {
        player.Tap(button);
        player.SeeView<TView>();
        player.Wait(SettleSeconds);
        MeasureRounds(player, meter, screen);
        player.BackToDistrict();
    }
}

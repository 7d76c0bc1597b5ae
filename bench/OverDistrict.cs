using Brask.Core.ViewManagement;
using Brask.Playtest;
using Brask.Views.Achievement;
using Brask.Views.BuildMenu;
using Brask.Views.Ranking;

namespace Brask.Bench;

/// <summary>
/// The settled district, then the screens that leave it drawn beneath their panels, each in rounds of settled frames
/// as the character page's: what a panel saves of the world beneath it and what its own drawing costs.
/// </summary>
internal sealed class OverDistrict() : Journey("over-district")
{
    private const float SettleSeconds = 2;

    public override StartState Start => StartState.Veteran;

    public override bool NeedsSocket => true;

    public override IReadOnlyList<Action<Player>> Phases => [Play, Measure];

    protected override void Play(Player player) => player.EnterDistrict();

    private static void Measure(Player player)
    {
        player.EnterDistrict();
        var meter = new FrameMeter(Stage.Current.Require<GameWindow>(), new Screens());
        player.Wait(SettleSeconds);
        CharPageCost.MeasureRounds(player, meter, "District");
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
        CharPageCost.MeasureRounds(player, meter, screen);
        player.BackToDistrict();
    }
}

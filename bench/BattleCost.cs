using Brask.Playtest;

namespace Brask.Bench;

/// <summary>The battle of five against five alone, in short rounds while it is played.</summary>
internal sealed class BattleCost() : SettledRounds("battle")
{
    private const float BattleRoundSeconds = 2.5f;

    protected override void Measure(Player player, FrameMeter meter)
    {
        var play = Veteran.RideIn(player);
        player.Wait(SettleSeconds);
        MeasureRounds(player, meter, "Battle", BattleRoundSeconds, () => play.CurrentlyActive);
    }
}

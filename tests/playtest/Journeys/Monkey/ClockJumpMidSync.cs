using Brask.Core.Services.Gateway;
using Brask.Core.System;

namespace Brask.Playtest.Journeys;

/// <summary>
/// Found by the monkey: a clock sync that was on its way while both clocks jumped a day, as when the machine sleeps
/// under the game and its own server, took half the day for the way back, so that the game ran half a day ahead of
/// its server until the next sync; a holiday egg that it showed was then refused as not out.
/// </summary>
public sealed class ClockJumpMidSync() : Journey("clock-jump-mid-sync")
{
    public override StartState Start => StartState.Veteran;

    protected override void Play(Player player)
    {
        player.EnterDistrict();
        CheckInStep(player, "before the jump");
        foreach (var jump in new[] { TimeSpan.FromDays(1), TimeSpan.FromHours(3) })
        {
            TimeSyncer.Sync();
            player.Skip(jump);
            CheckInStep(player, $"after a jump of {jump} during a sync");
        }
    }

    private static void CheckInStep(Player player, string when)
    {
        var server = player.Server.Game.Run(realm => realm.Clock.Now);
        var apart = (App.ServerNow - server).Duration();
        player.Check(
            apart < TimeSpan.FromSeconds(1),
            $"the game's clock within a second of its server's {when}; {apart} apart"
        );
    }
}

/*
 * Passes both calls on to the controller; Setup comes before Run, which counts up from the zero it
 * sets.
 */
using Brask.Core.ViewManagement;
using Brask.Shared.Battle;

namespace Brask.Views.BattleStandoff;

public sealed class BattleStandoffView : AView
{
    public required BattleStandoffController controller;

    public void Setup(BattleParticipant player, BattleParticipant opponent) => controller.Setup(player, opponent);

    public Promise Run(BattleWire.Battle battle) => controller.Run(battle);
}

using Brask.Core.ViewManagement;
using Brask.Shared.Battle;

namespace Brask.Views.BattleStandoff;

// TODO: the screen.
public sealed class BattleStandoffView : AView
{
    public void Setup(BattleParticipant player, BattleParticipant opponent) { }

    public Promise Run(BattleWire.Battle battle) => Promise.Resolved();
}

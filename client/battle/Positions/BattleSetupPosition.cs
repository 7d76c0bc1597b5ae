/*
 * Puts a participant's character into one waiting slot and its nameplate, and sets the figure's
 * health state only if that character is not dead.
 */
using Brask.Core.Extensions;

namespace Brask.Shared.Battle;

public sealed class BattleSetupPosition : ABattlePosition
{
    public required BattleSetupPositionUi ui;

    public override void SetData(BattleParticipant participant, int pos)
    {
        base.SetData(participant, pos);
        ui.SetData(participant, pos);
        if (!BattleChar.IsDead())
        {
            Figure.SetHealthState(BattleChar.HealthState());
        }
    }

    public void EnableUi(bool enable) => ui.Enable(enable);
}

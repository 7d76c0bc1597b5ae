using Brask.Core.ViewManagement;

namespace Brask.Shared.Battle;

// TODO: the location.
public abstract class ABattleLocationView : AView
{
    public required BattleCamController BattleCamController { get; init; }
    public required BattlePlayPositionController BattlePlayPositionController { get; init; }

    public void StartSetup(BattleWire.Location location, BattleParticipant opponent) { }

    public void ShowOpponent(BattleParticipant opponent) { }

    public void EnableSetupUi(bool doEnable) { }

    public void EndSetup() { }
}

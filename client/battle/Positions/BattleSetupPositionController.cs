namespace Brask.Shared.Battle;

/// <summary>Where the opponent waits while the player picks a line-up.</summary>
public sealed class BattleSetupPositionController : Component
{
    public required BattleSetupPosition[] positions;

    public void SetOpponent(BattleParticipant opponent) => ABattlePosition.Fill(positions, opponent);

    public void EnableUi(bool enable) => Array.ForEach(positions, position => position.EnableUi(enable));
}

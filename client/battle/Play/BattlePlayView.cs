/*
 * Passes Run on to the controller unchanged, so callers deal with the view alone and need not know
 * how the battle is staged.
 */
using Brask.Core.ViewManagement;
using Brask.Shared.Battle;

namespace Brask.Views.BattlePlay;

public sealed class BattlePlayView : AView
{
    public required BattlePlayController controller;

    /// <summary>Resolves with whether the player skipped.</summary>
    public Promise<bool> Run(
        ABattleLocationView locationView,
        BattleWire.Battle battle,
        BattleParticipant player,
        BattleParticipant opponent,
        bool canSkip
    ) => controller.Run(locationView, battle, player, opponent, canSkip);
}

using Brask.Core.ViewManagement;
using Brask.Shared.Battle;

namespace Brask.Views.BattlePlay;

// TODO: the screen.
public sealed class BattlePlayView : AView
{
    public Promise<bool> Run(
        ABattleLocationView locationView,
        BattleWire.Battle battle,
        BattleParticipant player,
        BattleParticipant opponent,
        bool canSkip
    ) => Promise.Resolved(false);
}

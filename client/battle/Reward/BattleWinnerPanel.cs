/*
 * Celebrates a win by passing its particle systems to Celebrate as a fireworks transition.
 */
using Brask.Shared.Transitions;

namespace Brask.Views.BattleReward;

public sealed class BattleWinnerPanel : ABattleEndPanel
{
    public required UiParticles[] winnerParticleSystems;

    public override IEnumerator<Wait> Show() => Celebrate(Transition.Fireworks(winnerParticleSystems));
}

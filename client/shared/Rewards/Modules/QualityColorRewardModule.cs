/*
 * Tints graphics and particles in the colour of the reward's quality.
 */
using Brask.Core.Extensions;

namespace Brask.Shared.Rewards;

public sealed class QualityColorRewardModule : ARewardModule
{
    public required IReadOnlyList<Graphic> qualityGraphics;
    public required IReadOnlyList<ParticleEmitter> qualityParticleSystems;

    public override void SetReward(IReward reward)
    {
        var color = reward.RewardQuality.GetColor();
        // Each graphic keeps its own alpha: one at 0.4 stays at 0.4.
        qualityGraphics.ForEach(graphic => graphic.Color = color.WithAlpha(graphic.Alpha));
        Recolor(qualityParticleSystems, color);
    }
}

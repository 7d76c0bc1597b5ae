using Brask.Core.System;

namespace Brask.Shared.Rewards;

/// <summary>Shows one aspect of the reward of a card or a tile.</summary>
public abstract class ARewardModule : Component
{
    public abstract void SetReward(IReward reward);

    protected static void WarnUnsupported() => Log.Warning("reward is not Supported");

    protected static void Recolor(IEnumerable<ParticleEmitter> systems, Color color) =>
        systems.ForEach(system => system.ColorOverLifetime = system.ColorOverLifetime.WithColor(color));
}

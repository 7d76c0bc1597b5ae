using Brask.Core.Utilities;
using static Brask.Shared.Rewards.RewardWrapperExtensions;

namespace Brask.Shared.Rewards;

/// <summary>Stands in for a reward that is not to be given away yet.</summary>
public sealed class SecretReward(float chance) : AReward(RewardType.Secret, chance)
{
    public override RewardQuality RewardQuality => RewardQuality.Common;
    public override string Name => Localizer.Get("rewards.secret");
    public override Color TextColor => Colors.StandardWhite;
}

using Brask.Core.ViewManagement;
using Brask.Shared.Rewards;

namespace Brask.Views.RewardReveal;

// TODO: the screen. Until then a reward is claimed and not shown.
public sealed class RewardView : AView
{
    public static Promise ShowWithReturn<T>(Func<Promise<RewardWrapper>> claim)
        where T : AView => claim();
}

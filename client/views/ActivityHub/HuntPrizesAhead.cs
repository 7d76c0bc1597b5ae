using Brask.Core.Events;
using Brask.Core.Services.Mission;
using Brask.Views.HuntOverview;

namespace Brask.Views.ActivityHub;

/// <summary>The hunt overview is one tap from the hub: its prizes are painted while the hub is shown.</summary>
public sealed class HuntPrizesAhead : EventListener, MissionServiceModel.IHuntsModelChanged
{
    public void OnHuntsModelChanged(HuntsModel hunts) => HuntOverviewController.PaintRewardsAside(hunts);
}

using Brask.Core.ViewManagement;
using Brask.Shared.Battle;
using Brask.Shared.Resource;

namespace Brask.Views.BattleReport;

// TODO: the screen.
public sealed class BattleReportView : AView
{
    public void SetBackground(Texture texture) { }

    public void Setup(BattleWire.Battle battle, BattleParticipant player, IResourceTransaction transaction) { }

    public Promise Run() => Promise.Resolved();
}

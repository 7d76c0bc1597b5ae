using Brask.Core.ViewManagement;
using Brask.Shared.Audio;

namespace Brask.Shared.Battle.BattleManagement;

/// <summary>Leaves a battle early. It carries the way to close the screen that raised it.</summary>
public abstract class BattleAbortException(Func<Promise> hideAction) : Exception
{
    public void AbortTo<T>()
        where T : AView
    {
        AudioManager.FadeOut(Track.DistrictAmbiance);
        AudioManager.Stop(Track.BattleAmbiance);
        BattleScreen.Of<T>().EnsureShown().Then(hideAction).Done();
    }
}

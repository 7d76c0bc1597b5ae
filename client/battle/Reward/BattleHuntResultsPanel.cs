/*
 * Slides in, rings the telephone, stays for a second and a half or until a tap, and slides out.
 */
using Brask.Shared.Audio;

namespace Brask.Views.BattleReward;

public sealed class BattleHuntResultsPanel : ABattleEndPanel
{
    private const float WaitTime = 1.5f;

    public override IEnumerator<Wait> Show()
    {
        yield return SlideIn();
        AudioManager.Play(Track.Telephone);
        yield return WaitFor(WaitTime);
        yield return SlideOut();
    }
}

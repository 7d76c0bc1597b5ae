/*
 * Compares the experience of each call with that of the call before, and lets the bar run up when
 * there is a gain. Show decides between setting the bar at once and Animate, which moves it over
 * time and finally calls OnXpReady on the card's frame.
 */
using Brask.Core.Services.Interfaces;
using Brask.Core.System;
using Brask.Shared.Audio;

namespace Brask.Shared.Frames.UnitFrames;

/// <summary>An experience bar that runs up to what was gained, and then tells its card.</summary>
public sealed class UF_XpModuleAnimated : UF_ABarModule
{
    public required Curve animationEasing;
    public required float animationDuration;
    public bool onlyAnimateOnRefresh;

    private float _lastXp;
    private bool _isAnimating;

    public override void SetData(IChar ch, GroupWire.GroupProfile? groupProfile, ProfileWire.Profile? playerProfile) =>
        Show(ch, mayAnimate: !onlyAnimateOnRefresh);

    public override void RefreshCharacter(IChar ch) => Show(ch, mayAnimate: true);

    private void Show(IChar ch, bool mayAnimate)
    {
        var previousXp = _lastXp;
        _lastXp = ch.Xp;
        // The bar is set directly if animation is not allowed, nothing was gained or nobody could
        // see it; OnXpReady is not called then.
        if (!mayAnimate || ch.Xp <= previousXp || !Node.IsActiveInHierarchy)
        {
            progressor.Refresh(ch.Xp / ch.MaxXp);
        }
        else if (!_isAnimating)
        {
            Animate(previousXp, ch.Xp, ch.MaxXp);
        }
    }

    private void Animate(float from, float to, float maxXp)
    {
        _isAnimating = true;
        AudioManager.Play(Track.XpGain);
        App.PromiseTimer.WaitUntil(time =>
            {
                var progress = time.Elapsed / animationDuration;
                progressor.Refresh(
                    (progress < 1 ? float.Lerp(from, to, animationEasing.Evaluate(progress)) : to) / maxXp
                );
                return progress >= 1;
            })
            .Done(() =>
            {
                _isAnimating = false;
                Node.Find<UF_MainFrame>()?.OnXpReady();
            });
    }
}

using Brask.Core.Extensions;
using Brask.Core.System;

namespace Brask.Core.ViewManagement;

/// <summary>Plays named clips on its node, one at a time, and promises their end.</summary>
public sealed class SimpleAnimation(params NamedAnimation[] animations) : Component
{
    private readonly ClipPlayer _animator = new();
    private Promise _currentlyPlaying = Promise.Resolved();

    /// <summary>A play that is still under way counts as ended.</summary>
    public Promise Play(string clipName)
    {
        _currentlyPlaying.ResolvePending();
        var clip =
            Array.Find(animations, animation => animation.Name == clipName)?.Clip
            ?? throw new KeyNotFoundException($"clip {clipName} not found");
        _animator.Play(clip);
        var playing = _currentlyPlaying = new Promise();

        // One frame more than the clip lasts, so that its last pose has been shown.
        App.PromiseTimer.WaitFor(clip.Length)
            .Then(() => App.PromiseTimer.WaitUntil(time => time.Updates > 0))
            .Done(() =>
            {
                if (playing.IsPending)
                {
                    _animator.Stop();
                    playing.Resolve();
                }
            });
        return playing;
    }

    public void SkipToEnd()
    {
        if (_currentlyPlaying.IsPending)
        {
            _animator.Stop();
            _animator.Evaluate(_animator.Clip!.Length);
            _currentlyPlaying.Resolve();
        }
    }

    protected override void OnAttached() => Node.Attach(_animator);

    protected override void OnEnabled()
    {
        foreach (var animation in animations.Where(animation => animation.AutoPlay))
        {
            Play(animation.Name);
        }
    }

    protected override void OnDisabled() => _animator.Stop();
}

/*
 * Flies one shard to its landing spot, waits for a tap or the end of Lifetime, then hands its
 * place to the callback that moves the wares. SetData must come before Animate, which destroys the
 * node at the end whether or not the transfer succeeded. A tap in flight is remembered and
 * collects the shard once it has landed.
 */
using Brask.Core.System;
using Brask.Shared.Wares.Data;

namespace Brask.Views.HomeDistrict.TransferWares;

/// <summary>A part of a stash that jumps off its building, and lies there until it is tapped or its time is up.</summary>
public sealed class WaresPickupShard : Component, IClickHandler
{
    private const float AnimationTime = 1.2f;
    private const float Lifetime = 1.8f;
    private const float LargestHeadStart = 0.1f;

    public required Image typeIcon;
    public required Curve animEasing;
    public required Curve animYPosFactor;
    public required Curve animXScaling;
    public required Curve animYScaling;

    private Func<Vector3, Promise> _transferWares = null!;
    private bool _isTapped;
    private bool _isSkipping;

    /// <param name="transferWares">Carries the shard's wares from a place in the world to the top bar.</param>
    public void SetData(WareDef def, Func<Vector3, Promise> transferWares) =>
        (typeIcon.Sprite, _transferWares, _isTapped) = (def.Icon3d, transferWares, false);

    /// <summary>Resolves when the wares have arrived.</summary>
    public Promise Animate(Vector3 origin, Vector3 destination)
    {
        _isSkipping = false;
        // Shards of one stash start up to 0.1 along the way, so they do not move in step.
        var headStart = Rng.Range(0, LargestHeadStart);
        var scale = Node.LocalScale;
        // Sets the first pose at once, without waiting for the timer.
        Fly(0);
        return App
            .PromiseTimer.WaitUntil(time => Fly(time.Elapsed))
            .Then(() => App.PromiseTimer.WaitUntil(time => _isTapped || time.Elapsed >= Lifetime))
            .Then(() =>
            {
                typeIcon.Node.SetActive(false);
                return _transferWares(Node.Position);
            })
            .Finally(Node.Destroy);

        bool Fly(float elapsed)
        {
            var progress = _isSkipping ? 1 : MathF.Min(1, headStart + animEasing.Evaluate(elapsed / AnimationTime));
            // The curve scales the origin's height: from 10 above a street at 0, a factor of 1.3
            // gives 13.
            var height = destination.Y + origin.Y * animYPosFactor.Evaluate(progress);
            Node.Position = Vector3.Lerp(origin, destination, progress) with { Y = height };
            Node.LocalScale = new(
                scale.Y * animXScaling.Evaluate(progress),
                scale.Y * animYScaling.Evaluate(progress),
                scale.Z
            );
            return progress >= 1;
        }
    }

    public void OnPointerClick(PointerEvent pointer) => _isTapped = true;

    /// <summary>
    /// Makes the next Fly jump to the end, so the promise goes on without the rest of the flight.
    /// </summary>
    protected override void OnDisabled() => _isSkipping = true;
}

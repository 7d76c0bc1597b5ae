/*
 * Switches a spot in a scene between its idle animation and its collect burst. The returned
 * promise resolves once both the burst's time has passed and the token notification is done.
 */
using Brask.Core.Notifications;
using Brask.Core.System;

namespace Brask.Shared.Holidays.Spots;

/// <summary>A spot that stands in a 3D scene: it rocks while it waits, and bursts into confetti when found.</summary>
public sealed class HolidaySpotVisuals3D : AHolidaySpotVisuals
{
    public const string IdleState = "Idle";

    public required ParticleEmitter collectParticleSystem;
    public required MeshRenderer meshRenderer;
    public required Animator animator;

    public override void SetUnlockable(bool doAnimate)
    {
        meshRenderer.Node.SetActive(true);
        // Without animation the animator is switched off altogether, so the object stands still.
        animator.Enabled = doAnimate;
        if (doAnimate)
        {
            animator.Play(IdleState);
        }
    }

    public override Promise PlayUnlockAnimation(int tokenAmount, HolidayWire.HolidayType holidayType)
    {
        meshRenderer.Node.SetActive(false);
        collectParticleSystem.Play();
        var burst = App.PromiseTimer.WaitFor(collectParticleSystem.Duration + collectParticleSystem.Lifetime);
        var camera = Camera.Running.FirstOrDefault();
        // The tokens start from where the object appears to the first running camera; with no
        // camera they start from (0.5, 0.5).
        var viewport = camera is null ? new Vector2(0.5f) : camera.WorldToViewport(Node.Position).AsVector2();
        return Promise.All(burst, UserNotification.ShowHolidaySpotClaim(tokenAmount, holidayType, viewport));
    }
}

using Brask.Core.Utilities;

namespace Brask.Shared.Battle;

/// <summary>The cameras of a location. The static members act on the one that last began a set-up or a playback.</summary>
public sealed class BattleCamController : Component
{
    private const float ClosingYaw = 25;

    public required Camera mainCamera;
    public required VirtualCamera setupCamera;
    public required VirtualCamera battleCamera;
    public required Timeline hitShakeDirector;
    public required Timeline deathShakeDirector;
    public required Timeline battleIntroDirector;
    public required Timeline battleEndDirector;

    /// <summary>The point around which the closing shot swings.</summary>
    public required Node endFocus;

    private static BattleCamController? _currentController;

    public static Camera? CurrentCam => _currentController?.mainCamera;
    public static Quaternion CurrentCamRotation => CurrentCam?.Node.Rotation ?? Quaternion.Identity;

    public static void PlayHitShake() => Shake(_currentController?.hitShakeDirector);

    public static void PlayDeathShake() => Shake(_currentController?.deathShakeDirector);

    public void StartSetup()
    {
        _currentController = this;
        (setupCamera.Enabled, battleCamera.Enabled) = (true, false);
    }

    public void EndSetup() => (setupCamera.Enabled, battleCamera.Enabled) = (false, true);

    public void Play()
    {
        _currentController = this;
        battleCamera.Enabled = false;
        battleCamera.Enabled = true;
        battleIntroDirector.Play();
    }

    /// <summary>Closes in on the winners, who stand around a point of the ground.</summary>
    public void End(Vector3 winners)
    {
        // They look across the middle of the ground, so the camera comes round from there to see their faces.
        endFocus.Placed(winners, new(0, MathF.Sign(winners.X) * ClosingYaw, 0));
        battleEndDirector.Play();
    }

    public Texture Capture() => Utils.TakeCameraShot(mainCamera);

    // A shot that was still running would hold the camera when the location is next shown.
    protected override void OnDisabled()
    {
        battleIntroDirector.Stop();
        battleEndDirector.Stop();
    }

    protected override void OnDestroyed()
    {
        if (_currentController == this)
        {
            _currentController = null;
        }
    }

    private static void Shake(Timeline? director)
    {
        if (director is { IsRunning: true, IsPlaying: false })
        {
            director.Play();
        }
    }
}

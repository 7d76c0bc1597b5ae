namespace Brask.Engine;

/// <summary>Moves the <see cref="Camera"/> on its node to the live virtual camera, gliding when that changes.</summary>
public sealed class CameraBlender : Component
{
    private CameraCrew? _crew;
    private int _liveActivation;
    private CameraPose _shown;
    private CameraPose _blendStart;
    private float _elapsed;
    private float _duration;

    public float BlendDuration { get; set; } = 1;
    public Ease BlendEase { get; set; } = Ease.InOut;

    /// <summary>The camera that is shown or being blended to, as of the last frame.</summary>
    public VirtualCamera? Live { get; private set; }

    public bool IsBlending => _elapsed < _duration;

    /// <summary>Shakes that are added to whatever camera is live.</summary>
    public List<CameraShake> Shakes { get; } = [];

    protected override void OnEnabled()
    {
        _crew = Stage.Current.Get<CameraCrew>();
        _crew.Add(this);
    }

    protected override void OnDisabled()
    {
        _crew?.Remove(this);
        (Live, _duration) = (null, 0);
    }

    internal void Show(VirtualCamera? camera, float seconds)
    {
        if (camera is null)
        {
            (Live, _duration) = (null, 0);
            return;
        }

        if (camera != Live || camera.ActivationNumber != _liveActivation)
        {
            // Starting from what is on screen keeps the picture steady when a blend is cut short by another.
            _blendStart = _shown;
            _duration = Live is null ? 0 : camera.BlendDuration ?? BlendDuration;
            (Live, _liveActivation, _elapsed) = (camera, camera.ActivationNumber, 0);
        }

        _elapsed += seconds;
        _shown = IsBlending
            ? CameraPose.Lerp(_blendStart, camera.Pose, BlendEase.Apply(_elapsed / _duration))
            : camera.Pose;
        Apply(_shown);
    }

    private void Apply(CameraPose pose)
    {
        foreach (var shake in Shakes)
        {
            pose = shake.Disturb(pose);
        }

        Node.Position = pose.Position;
        Node.Rotation = pose.Rotation;
        if (Node.Find<Camera>() is { } camera)
        {
            camera.FieldOfView = pose.FieldOfView;
        }
    }
}

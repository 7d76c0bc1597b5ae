namespace Brask.Engine;

/// <summary>Plays one clip at a time. It stops when it is disabled or its node is deactivated.</summary>
public sealed class SoundSource : Component
{
    public const int DefaultPriority = 128;

    private const float MinimumPitch = 0.01f;

    private SoundMixer? _mixer;
    private Voice? _voice;
    private float _position;

    /// <summary>Giving a playing source another clip stops it.</summary>
    public SoundClip? Clip
    {
        get;
        set
        {
            if (field != value)
            {
                Stop();
                field = value;
            }
        }
    }

    public bool Loop { get; set; }

    /// <summary>Starts playing whenever the source is enabled.</summary>
    public bool PlaysWhenEnabled { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1;

    /// <summary>The speed of playing: 2 is an octave higher and half as long.</summary>
    public float Pitch
    {
        get;
        set => field = Math.Max(MinimumPitch, value);
    } = 1;

    /// <summary>When too many sounds play at once, those with the highest number go unheard.</summary>
    public int Priority { get; set; } = DefaultPriority;

    /// <summary>The mixer's channel whose volume scales this source's.</summary>
    public string Channel { get; set; } = "";

    /// <summary>Carried for content that states it. The mixer has no listener in space, and plays everything flat.</summary>
    public float SpatialBlend { get; set; }

    public bool IsPlaying => _mixer is not null;

    /// <summary>Seconds into the clip. Set on a silent source, it is where the next play begins.</summary>
    public float Position
    {
        get => _position;
        set
        {
            var wasPlaying = IsPlaying;
            Stop();
            _position = Math.Clamp(value, 0, Clip?.Length ?? 0);
            if (wasPlaying)
            {
                Play();
            }
        }
    }

    /// <summary>Plays the clip; a source that is playing starts again from the beginning.</summary>
    public void Play()
    {
        if (IsPlaying)
        {
            Stop();
        }
        if (Clip is not null && IsRunning)
        {
            _mixer = SoundMixer.Current;
            _voice = _mixer.Start(this, Clip);
        }
    }

    public void Stop()
    {
        _voice?.IsStopping = true;
        Release();
    }

    protected override void OnEnabled()
    {
        if (PlaysWhenEnabled)
        {
            Play();
        }
    }

    protected override void OnDisabled() => Stop();

    internal void Advance(float seconds)
    {
        if (_voice is not null)
        {
            _mixer!.Steer(_voice, this);
        }

        _position += seconds * Pitch;
        if (Loop)
        {
            _position %= Clip!.Length;
        }
        else if (_position >= Clip!.Length)
        {
            // The device lags a little behind the clock, so the voice is left to ring out.
            Release();
        }
    }

    private void Release()
    {
        _mixer?.Remove(this);
        _mixer = null;
        _voice = null;
        _position = 0;
    }
}

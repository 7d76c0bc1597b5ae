namespace Brask.Engine;

/// <summary>A band of light that sweeps across the graphic of its node, on top of any other effect.</summary>
public sealed class Shine : UiComponent
{
    private float _pauseLeft;

    /// <summary>Where the band is: it enters at the left after 0 and has left at the right by 1.</summary>
    public float Progress { get; set; }

    /// <summary>The seconds that one sweep takes.</summary>
    public float Duration { get; set; } = 1;

    public bool Loops { get; set; }

    /// <summary>The seconds between two sweeps of a loop.</summary>
    public float LoopPause { get; set; } = 1;

    public bool PlaysWhenEnabled { get; set; }

    /// <summary>The band's width as a share of the rect's.</summary>
    public float Width { get; set; } = 0.3f;

    /// <summary>How far the band leans to the right, in degrees.</summary>
    public float Angle { get; set; } = 25;

    /// <summary>How much white the middle of the band adds.</summary>
    public float Brightness { get; set; } = 0.6f;

    public bool IsPlaying { get; private set; }

    /// <summary>Whether there is a band to draw.</summary>
    public bool IsVisible => Enabled && Progress is > 0 and < 1;

    public void Play()
    {
        Stop();
        IsPlaying = true;
    }

    public void Stop()
    {
        IsPlaying = false;
        Progress = 0;
        _pauseLeft = 0;
    }

    protected override void OnEnabled()
    {
        if (PlaysWhenEnabled)
        {
            Play();
        }
    }

    protected override void OnDisabled() => Stop();

    protected override void OnUpdate()
    {
        if (!IsPlaying)
        {
            return;
        }

        if (_pauseLeft > 0)
        {
            _pauseLeft -= Time.Delta;
            return;
        }

        Progress = Duration > 0 ? Progress + Time.Delta / Duration : 1;
        if (Progress >= 1)
        {
            Progress = 0;
            IsPlaying = Loops;
            _pauseLeft = LoopPause;
        }
    }
}

/*
 * Tests sound sources and their mixer without a sound device. Left unconnected, the mixer moves
 * sources along with the stage's frames; once the Listener is connected, a test pulls samples
 * itself through Hear and compares the numbers. Source puts a clip on a new node, Clip makes one
 * from literal samples, and Hum loops a single sample as a constant level, so the expected sums
 * can be worked out by hand.
 */
namespace Brask.Engine.Tests.Audio;

public sealed class SoundTests : IDisposable
{
    /// <summary>
    /// Frames in one second of sound, which is also the number of samples when there is one
    /// channel.
    /// </summary>
    private const int Second = SoundClip.SampleRate;

    private readonly Stage _stage = new();
    private readonly Listener _listener = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void WithoutADeviceASourceFollowsTheClockAndNothingIsSynthesised()
    {
        // At pitch 2, half a second moves the position by 1, even with the time scale at 0. The
        // pause holds it there for 5 s, and 0.55 s more brings it to 2.1, past the end of the 2 s
        // clip.
        var source = Source(new SoundClip("tone", 2, _ => { }));
        source.Pitch = 2;
        Time.Scale = 0;
        source.Play();
        _stage.StepFor(0.5f);
        Assert.Equal(1, source.Position, 0.01f);

        SoundMixer.Current.IsPaused = true;
        _stage.StepFor(5);
        Assert.True(source.IsPlaying);

        SoundMixer.Current.IsPaused = false;
        _stage.StepFor(0.55f);
        Assert.False(source.IsPlaying);
        Assert.False(source.Clip!.IsReady);
    }

    [Fact]
    public void ALoopStartsWhereItWasPutAndWrapsUntilItsNodeIsDeactivated()
    {
        var source = Source(new SoundClip("tone", 2, _ => { }));
        source.Loop = true;
        source.Position = 1.5f;
        source.Play();
        _stage.StepFor(1);
        // Assigning the clip it already has must not rewind the source: 1.5 + 1 wraps at 2 to 0.5.
        // A second Play does rewind.
        source.Clip = source.Clip;
        Assert.Equal(0.5f, source.Position, 0.01f);

        source.Play();
        Assert.Equal(0, source.Position);
        source.Node.SetActive(false);
        Assert.Empty(SoundMixer.Current.Playing);
    }

    [Fact]
    public void VoicesAreSummedAtTheirVolumeAndPitch()
    {
        SoundMixer.Current.Connect(_listener);
        SoundMixer.Current.SetChannelVolume("music", 0.5f);
        var ramp = Source(Clip(1, 0, 0.2f, 0.4f));
        ramp.Pitch = 0.5f;
        ramp.Play();
        var stereo = Source(Clip(2, 0.4f, -0.4f));
        (stereo.Loop, stereo.Volume, stereo.Channel) = (true, 0.5f, "music");
        stereo.Play();

        // Left and right alternate. The mono ramp at half pitch gives 0, 0.1, 0.2, 0.3, 0.4 and
        // 0.4 to both sides, then ends, while the stereo loop adds 0.4 * 0.5 * 0.5 = 0.1 on the
        // left and -0.1 on the right.
        float[] expected = [0.1f, -0.1f, 0.2f, 0, 0.3f, 0.1f, 0.4f, 0.2f, 0.5f, 0.3f, 0.5f, 0.3f, 0.1f, -0.1f];
        Assert.Equal(expected, _listener.Hear(7), (first, second) => Math.Abs(first - second) < 1e-5f);
    }

    [Fact]
    public void StoppingFadesWithinMillisecondsAndACrowdNeverClips()
    {
        SoundMixer.Current.Connect(_listener);
        // Fifty voices of 0.5 add up to 25, which the mixer has to hold just under 1.
        var crowd = Enumerable.Range(0, 50).Select(_ => Hum(0.5f)).ToList();
        Assert.All(_listener.Hear(100), sample => Assert.InRange(sample, 0.99f, 1));

        crowd.SkipLast(1).ToList().ForEach(source => source.Stop());
        // A second of sound lets the stopped voices fade and the level recover, so that the last
        // hum is heard at its own 0.5 before it fades within 10 ms.
        _listener.Hear(Second);
        crowd[^1].Stop();
        var fade = _listener.Hear(Second / 100);
        Assert.Equal(0.5f, fade[0], 0.01f);
        Assert.Equal(0, fade[^1]);
    }

    [Fact]
    public void ACrowdOfEffectsDoesNotDriveOutTheMusic()
    {
        SoundMixer.Current.Connect(_listener);
        // The effects that follow are silent, so whatever is heard comes from this hum. Hearing
        // 0.5 shows it kept its voice against twice as many sources as there are voices.
        Hum(0.5f, priority: 0);
        for (var effect = 0; effect < 2 * VoiceMixer.MaxVoices; effect++)
        {
            Hum(0);
        }
        Assert.Equal(0.5f, _listener.Hear(1)[0]);
    }

    [Fact]
    public async Task AClipThatCannotBeMadeIsLoggedAndSilent()
    {
        using var log = new RecordedLog();
        var clip = new SoundClip("broken", 1, _ => throw new InvalidOperationException());
        await clip.Prepare();
        Assert.Contains("broken", Assert.Single(log.Problems));
        // The failed clip still has its full length, one second of zeros, so code that reads its
        // samples needs no special case.
        Assert.Equal(Second, clip.Samples.Count(0f));
    }

    private static SoundClip Clip(int channels, params float[] samples)
    {
        var clip = new SoundClip(
            "clip",
            (float)samples.Length / channels / Second,
            buffer => samples.CopyTo(buffer),
            channels
        );
        // Reading Samples has the sound made now, so that the first Hear already finds it ready.
        _ = clip.Samples;
        return clip;
    }

    private SoundSource Source(SoundClip clip) => _stage.Add(new Node()).Attach(new SoundSource { Clip = clip });

    private SoundSource Hum(float level, int priority = SoundSource.DefaultPriority)
    {
        var source = Source(Clip(1, level));
        (source.Loop, source.Priority) = (true, priority);
        source.Play();
        return source;
    }

    private sealed class Listener : ISoundOutput
    {
        private Action<Span<float>>? _fill;

        public void Start(Action<Span<float>> fill) => _fill = fill;

        /// <summary>
        /// Two samples are pulled for each frame. Start must have supplied the fill first, so the
        /// listener has to be connected before this is called.
        /// </summary>
        public float[] Hear(int frames)
        {
            var samples = new float[2 * frames];
            _fill!(samples);
            return samples;
        }

        public void Dispose() { }
    }
}

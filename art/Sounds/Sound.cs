namespace Brask.Art.Sounds;

/// <summary>A synthesised sound, with its loudness baked in.</summary>
public sealed class Sound
{
    private const float FadeOutSeconds = 0.03f;
    private const float LowestAudiblePitch = 25;

    private readonly float _peak;
    private readonly Func<Signal> _make;

    /// <param name="peak">What its loudest sample is scaled to.</param>
    internal Sound(string name, float seconds, float peak, Func<Signal> make) =>
        (Name, Seconds, _peak, _make) = (name, seconds, peak, make);

    public string Name { get; }
    public float Seconds { get; }
    public bool IsMusic { get; internal init; }

    /// <summary>Whatever rings on past the end of a loop is heard at its start.</summary>
    public bool Loops { get; internal init; }

    /// <summary>It is heard so often that it should come at slightly different pitches.</summary>
    public bool Varies { get; internal init; }

    public SoundClip ToClip() => new(Name, Seconds, Render);

    private void Render(float[] output)
    {
        var samples = _make().HighPass(LowestAudiblePitch).Samples;
        for (var index = 0; index < (Loops ? samples.Length : Math.Min(samples.Length, output.Length)); index++)
        {
            var fade = Loops ? 1 : MathF.Min((output.Length - 1 - index) / (FadeOutSeconds * Signal.Rate), 1);
            output[index % output.Length] += samples[index] * fade;
        }
        var gain = _peak / output.Max(MathF.Abs);
        for (var index = 0; index < output.Length; index++)
        {
            output[index] *= gain;
        }
    }
}

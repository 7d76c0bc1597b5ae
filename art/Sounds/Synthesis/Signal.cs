namespace Brask.Art.Sounds;

/// <summary>A stretch of mono sound. Times are in seconds and pitches in hertz; every operation gives a new signal.</summary>
internal sealed class Signal(float[] samples)
{
    public const float Rate = SoundClip.SampleRate;

    public float[] Samples => samples;

    public float Seconds => samples.Length / Rate;

    public static Signal operator +(Signal first, Signal second) => Mix([(0, first), (0, second)]);

    public static Signal operator *(Signal signal, float gain) => signal.Shape(_ => gain);

    public static Signal Tone(Wave wave, float pitch, float seconds) => Tone(wave, _ => pitch, seconds);

    /// <summary>Glides from one pitch to another, evenly to the ear.</summary>
    public static Signal Glide(Wave wave, float from, float to, float seconds) =>
        Tone(wave, Sweep(from, to, seconds), seconds);

    public static Signal Tone(Wave wave, Func<float, float> pitchAt, float seconds)
    {
        var phase = 0f;
        return Generate(
            seconds,
            time =>
            {
                phase = (phase + pitchAt(time) / Rate) % 1;
                return wave switch
                {
                    Wave.Sine => MathF.Sin(phase * MathF.Tau),
                    Wave.Triangle => 1 - 4 * MathF.Abs(phase - 0.5f),
                    Wave.Saw => 2 * phase - 1,
                    _ => phase < 0.5f ? 1 : -1,
                };
            }
        );
    }

    public static Signal Noise(float seconds, int seed = 0)
    {
        var random = new Random(seed + (int)(seconds * Rate));
        return Generate(seconds, _ => 2 * random.NextSingle() - 1);
    }

    /// <summary>A string: a burst of noise that runs round a delay line and loses its edge on every lap.</summary>
    public static Signal Pluck(float pitch, float seconds, float sustain = 0.996f)
    {
        // Averaging two neighbours delays by half a sample, which would flatten the high notes.
        var line = Noise((MathF.Round(Rate / pitch + 0.5f) + 0.5f) / Rate).Samples;
        var offset = line.Average();
        var place = 0;
        return Generate(
            seconds,
            _ =>
            {
                var next = (place + 1) % line.Length;
                var sample = line[place] - offset;
                line[place] = offset + sustain * (sample + line[next] - offset) / 2;
                place = next;
                return sample;
            }
        );
    }

    public static Signal Mix(IEnumerable<(float Start, Signal Signal)> parts)
    {
        var placed = parts.Select(part => (Start: (int)(part.Start * Rate), part.Signal.Samples)).ToList();
        var sum = new float[placed.Max(part => part.Start + part.Samples.Length)];
        foreach (var (start, part) in placed)
        {
            for (var index = 0; index < part.Length; index++)
            {
                sum[start + index] += part[index];
            }
        }
        return new Signal(sum);
    }

    /// <summary>A row of sounds at even steps.</summary>
    public static Signal Repeat(int count, float interval, Func<int, Signal> each) =>
        Mix(Enumerable.Range(0, count).Select(index => (index * interval, each(index))));

    /// <summary>Sounds at random moments; each is given a random number from 0 to 1 to vary itself by.</summary>
    public static Signal Scatter(int count, float seconds, Func<float, Signal> each)
    {
        var random = new Random(count);
        return Mix(Enumerable.Range(0, count).Select(_ => (random.NextSingle() * seconds, each(random.NextSingle()))));
    }

    /// <summary>A pitch that moves from one value to another, evenly to the ear, and stays there.</summary>
    public static Func<float, float> Sweep(float from, float to, float seconds) =>
        time => from * MathF.Pow(to / from, MathF.Min(time / seconds, 1));

    /// <summary>A value that runs straight from point to point.</summary>
    public static Func<float, float> Through(params (float Time, float Value)[] points) =>
        time =>
        {
            var next = 1;
            while (next < points.Length - 1 && points[next].Time < time)
            {
                next++;
            }
            var (before, after) = (points[next - 1], points[next]);
            return float.Lerp(before.Value, after.Value, Maths.InverseLerp(before.Time, after.Time, time));
        };

    public Signal After(float seconds) => Mix([(seconds, this)]);

    public Signal Shape(Func<float, float> gainAt) => Map((sample, time) => sample * gainAt(time));

    /// <summary>Struck: it sets in at once, and has died away by its end.</summary>
    public Signal Struck(float steepness = 5) =>
        Shape(time => MathF.Min(time / 0.001f, 1) * MathF.Exp(-steepness * time / Seconds) * (1 - time / Seconds));

    /// <summary>Fades in and out at constant power, so that the overlapping ends of a loop keep their level.</summary>
    public Signal Swell(float attack, float release) =>
        Shape(time => MathF.Sqrt(Maths.Clamp01(time / attack) * Maths.Clamp01((Seconds - time) / release)));

    public Signal Tremolo(float pitch, float depth) =>
        Shape(time => 1 - depth * (0.5f + 0.5f * MathF.Cos(MathF.Tau * pitch * time)));

    public Signal Drive(float gain) => Map((sample, _) => MathF.Tanh(sample * gain));

    public Signal LowPass(float cutoff) => LowPass(_ => cutoff);

    public Signal LowPass(Func<float, float> cutoffAt, float resonance = 0.7f) =>
        Filter(cutoffAt, resonance, (_, low, _) => low);

    public Signal HighPass(float cutoff) => Filter(_ => cutoff, 0.7f, (input, low, band) => input - low - band);

    public Signal BandPass(float middle, float resonance = 2) => BandPass(_ => middle, resonance);

    public Signal BandPass(Func<float, float> middleAt, float resonance = 2) =>
        Filter(middleAt, resonance, (_, _, band) => band);

    /// <summary>Adds the echoes of a room, which ring on for the given time.</summary>
    public Signal Room(float seconds, float share = 0.25f)
    {
        ReadOnlySpan<float> walls = [0.0297f, 0.0371f, 0.0411f, 0.0437f, 0.0533f];
        var echoes = new float[samples.Length + (int)(seconds * Rate)];
        foreach (var wall in walls)
        {
            var line = new float[(int)(wall * Rate)];
            var feedback = MathF.Pow(0.001f, wall / seconds);
            var dulled = 0f;
            for (var index = 0; index < echoes.Length; index++)
            {
                ref var slot = ref line[index % line.Length];
                echoes[index] += slot * share / 2;
                dulled += 0.45f * (slot - dulled);
                slot = (index < samples.Length ? samples[index] : 0) + dulled * feedback;
            }
        }
        return this + new Signal(echoes);
    }

    private static Signal Generate(float seconds, Func<float, float> sampleAt)
    {
        var made = new float[(int)(seconds * Rate)];
        for (var index = 0; index < made.Length; index++)
        {
            made[index] = sampleAt(index / Rate);
        }
        return new Signal(made);
    }

    private Signal Map(Func<float, float, float> change)
    {
        var changed = new float[samples.Length];
        for (var index = 0; index < changed.Length; index++)
        {
            changed[index] = change(samples[index], index / Rate);
        }
        return new Signal(changed);
    }

    /// <summary>A state-variable filter with trapezoidal integrators, which stays stable however fast its cutoff moves.</summary>
    private Signal Filter(Func<float, float> cutoffAt, float resonance, Func<float, float, float, float> output)
    {
        var damping = 1 / resonance;
        float bandState = 0,
            lowState = 0,
            cutoff = 0,
            gain = 0;
        return Map(
            (input, time) =>
            {
                if (cutoffAt(time) is var wanted && wanted != cutoff)
                {
                    cutoff = wanted;
                    gain = MathF.Tan(MathF.PI * MathF.Min(cutoff / Rate, 0.45f));
                }
                var band = (bandState + gain * (input - lowState)) / (1 + gain * (gain + damping));
                var low = lowState + gain * band;
                (bandState, lowState) = (2 * band - bandState, 2 * low - lowState);
                return output(input, low, damping * band);
            }
        );
    }
}

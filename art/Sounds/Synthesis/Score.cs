using static Brask.Art.Sounds.Signal;

namespace Brask.Art.Sounds;

/// <summary>A band at one tempo. Parts are written a step to a word: a note, "-" to hold it, "." for a rest; "|" is for the eye.</summary>
internal sealed class Score(float beatsPerMinute, int stepsPerBeat = 2)
{
    private const string Scale = "C.D.EF.G.A.B";

    private float Step => 60 / beatsPerMinute / stepsPerBeat;

    /// <summary>The pitch of a note such as E2 or F#4.</summary>
    public static float Pitch(string note)
    {
        var semitone = Scale.IndexOf(note[0]) + (note[1] == '#' ? 1 : 0) + 12 * (note[^1] - '0');
        return 440 * MathF.Pow(2, (semitone - 57) / 12f);
    }

    /// <summary>The length of so many bars of four beats.</summary>
    public float Bars(int count) => count * 4 * 60 / beatsPerMinute;

    /// <summary>Power chords through a hot amplifier. Those of a single step are muted with the palm.</summary>
    public Signal Rhythm(string part) =>
        Play(
            part,
            (pitch, seconds) =>
            {
                var isMuted = seconds < Step * 1.5f;
                var strings = Pluck(pitch, seconds) + Pluck(pitch * 1.5f, seconds) + Pluck(pitch * 2, seconds) * 0.6f;
                var amplified = strings.LowPass(isMuted ? 700 : 1800).Drive(9).LowPass(2800).HighPass(90);
                return (isMuted ? amplified.Struck(0.8f) : amplified).Swell(0.003f, 0.03f) * 0.3f;
            }
        );

    /// <summary>A singing lead that slides up into each note.</summary>
    public Signal Lead(string part) =>
        Play(
            part,
            (pitch, seconds) =>
                Tone(
                        Wave.Saw,
                        time =>
                            pitch
                            * (
                                1
                                - 0.06f * MathF.Exp(-time * 25)
                                + 0.012f * MathF.Min(time * 2, 1) * MathF.Sin(time * 35)
                            ),
                        seconds
                    )
                    .LowPass(Sweep(pitch * 7, pitch * 2.5f, 0.6f), 1.3f)
                    .Drive(2)
                    .Struck(0.2f)
                    .Swell(0.008f, 0.05f) * 0.24f
        );

    /// <summary>A clean, trembling guitar, as in a western.</summary>
    public Signal Twang(string part) =>
        Play(
            part,
            (pitch, seconds) =>
                Pluck(pitch, seconds + 0.4f, 0.998f).LowPass(3200).Tremolo(6, 0.35f).Swell(0.002f, 0.4f) * 0.6f
        );

    public Signal Bass(string part) =>
        Play(
            part,
            (pitch, seconds) =>
                (
                    Tone(Wave.Saw, pitch, seconds).LowPass(Sweep(900, 250, 0.2f))
                    + Tone(Wave.Sine, pitch, seconds) * -0.5f
                ).Swell(0.005f, 0.04f) * 0.22f
        );

    /// <summary>A word is the drums struck together: kick, snare, hat, tom, floor tom, crash.</summary>
    public Signal Drums(string part)
    {
        var kit = new Dictionary<char, Signal>
        {
            ['k'] = Foley.Thump(52, 0.28f) * 0.8f + Foley.Click(2500) * 0.15f,
            ['s'] = Noise(0.22f).BandPass(2600, 0.6f).Struck(3) * 0.8f + Foley.Thump(175, 0.12f) * 0.35f,
            ['h'] = Noise(0.07f).HighPass(7000).Struck() * 0.16f,
            ['t'] = Foley.Thump(130, 0.3f) * 0.55f,
            ['f'] = Foley.Thump(88, 0.4f) * 0.6f,
            ['c'] = Noise(1.6f).HighPass(4500).Struck(3) * 0.2f,
        };
        return Mix(
            Words(part).SelectMany((word, step) => word.Where(kit.ContainsKey).Select(drum => (step * Step, kit[drum])))
        );
    }

    private static string[] Words(string part) => part.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries);

    private Signal Play(string part, Func<float, float, Signal> instrument)
    {
        var words = Words(part);
        Dictionary<(string, int), Signal> played = [];
        List<(float, Signal)> notes = [];
        foreach (var (step, word) in words.Index().Where(entry => entry.Item is not ("-" or ".")))
        {
            var steps = 1 + words.Skip(step + 1).TakeWhile(next => next == "-").Count();
            if (!played.TryGetValue((word, steps), out var note))
            {
                played[(word, steps)] = note = instrument(Pitch(word), steps * Step);
            }
            notes.Add((step * Step, note));
        }
        return Mix(notes);
    }
}

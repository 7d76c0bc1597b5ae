/*
 * Builds short noises by shaping Signal's tones and noise, the simpler ones serving as layers of
 * the others: Click gives the attack of Knock and Clang, and Partials the ring of Clang and Bell.
 * There is no shared state, and equal arguments give equal samples. Score's drums use Thump and
 * Click too, so a change to either is heard in the music as well.
 */
using static Brask.Art.Sounds.Signal;

namespace Brask.Art.Sounds;

/// <summary>The small noises that effects are put together from.</summary>
internal static class Foley
{
    public static Signal Click(float pitch) => Noise(0.03f).BandPass(pitch, 4).Struck() * 3;

    public static Signal Knock(float pitch) =>
        Glide(Wave.Sine, pitch * 1.3f, pitch, 0.09f).Struck() + Click(pitch * 4) * 0.5f;

    /// <summary>
    /// The pitch starts at three times its value and falls fast: for 62 Hz, from 186 to about 66
    /// after 0.1 s.
    /// </summary>
    public static Signal Thump(float pitch, float seconds) =>
        Tone(Wave.Sine, time => pitch * (1 + 2 * MathF.Exp(-time * 35)), seconds).Struck(3);

    public static Signal Boom(float pitch, float seconds) =>
        (Thump(pitch, seconds) + Noise(seconds).LowPass(Sweep(pitch * 50, pitch * 2, seconds / 2)).Struck()).Drive(2);

    /// <summary>Struck metal, whose overtones are no multiples of its pitch.</summary>
    public static Signal Clang(float pitch, float seconds) =>
        Partials(pitch, seconds, [1, 1.59f, 2.14f, 2.76f, 4.07f]) + Click(3000) * 0.5f;

    public static Signal Bell(float pitch, float seconds = 0.6f) => Partials(pitch, seconds, [1, 2, 3.01f]);

    /// <summary>Bells one after the other.</summary>
    public static Signal Chimes(string notes, float interval, float seconds = 0.6f)
    {
        // Notes must be parted by exactly one space, since an empty entry makes Score.Pitch throw.
        var pitches = Array.ConvertAll(notes.Split(' '), Score.Pitch);
        return Repeat(pitches.Length, interval, index => Bell(pitches[index], seconds));
    }

    /// <summary>
    /// One random number sets both pitch and loudness, so higher coins are louder. Only the starts
    /// fall within the given seconds; the last clang may ring 0.2 s longer.
    /// </summary>
    public static Signal Coins(int count, float seconds, float pitch) =>
        Scatter(count, seconds, chance => Clang(pitch * (1 + chance * 0.5f), 0.2f) * (0.5f + chance / 2));

    public static Signal Whoosh(float from, float to, float seconds) =>
        Noise(seconds)
            .BandPass(Sweep(from, to, seconds), 1.5f)
            .Shape(time => MathF.Pow(MathF.Sin(MathF.PI * time / seconds), 2)) * 3;

    /// <summary>Paper, cloth or leather, by the pitch.</summary>
    public static Signal Rustle(float pitch, float seconds) =>
        Scatter(
            (int)(seconds * 45),
            seconds,
            chance => Noise(0.04f + chance * 0.05f).BandPass(pitch * (0.6f + chance), 1.2f).Struck(2)
        );

    public static Signal Ratchet(int teeth, float interval, float pitch) =>
        Repeat(teeth, interval, tooth => Click(pitch * (1 + tooth * 0.03f)));

    public static Signal Crackle(int count, float seconds) =>
        Scatter(count, seconds, chance => Click(1500 + chance * 4000) * chance);

    public static Signal Wind(float pitch, float seconds) =>
        Noise(seconds)
            .BandPass(time => pitch * (1 + 0.35f * MathF.Sin(time * 0.9f) + 0.2f * MathF.Sin(time * 2.3f)), 1.4f)
            .Tremolo(0.25f, 0.5f);

    /// <summary>A held chord that swells and sinks.</summary>
    public static Signal Drone(string notes, float seconds, float brightness)
    {
        // Each note becomes two voices 0.3% below and above it, which beat slowly against each
        // other: about every 2 s for E2.
        var voices = notes
            .Split(' ')
            .Select(Score.Pitch)
            .SelectMany(pitch => new[] { pitch * 0.997f, pitch * 1.003f })
            .ToList();
        return Mix(voices.Select(pitch => (0f, Tone(Wave.Saw, pitch, seconds) * (1f / voices.Count))))
            .LowPass(Through((0, brightness / 3), (seconds * 0.4f, brightness), (seconds, brightness / 3)))
            .Swell(seconds * 0.3f, seconds * 0.5f);
    }

    /// <summary>
    /// Each further overtone is quieter and dies sooner: a bell's three have levels 1, 1/2 and 1/3
    /// and steepness 4, 6 and 8.
    /// </summary>
    private static Signal Partials(float pitch, float seconds, float[] ratios) =>
        Mix(
            ratios.Select(
                (ratio, order) =>
                    (0f, Tone(Wave.Sine, pitch * ratio, seconds).Struck(4 + 2 * order) * (1f / (order + 1)))
            )
        );
}

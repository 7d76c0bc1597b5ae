/*
 * Renders the whole sound bank and measures the samples for loudness, clipping, clicks and
 * duplicates, then checks the length of two sounds and the pitch of plucked strings. The
 * measurements work on raw samples, so nothing is played.
 */
using Brask.Art.Sounds;

namespace Brask.Art.Tests.Sounds;

public class SoundBankTests
{
    [Fact]
    public void Every_sound_is_its_own_and_is_neither_silent_nor_clipped_nor_ends_in_a_click()
    {
        var rendered = SoundBank
            .All.Values.AsParallel()
            .Select(sound => (Sound: sound, Samples: sound.ToClip().Samples.ToArray()))
            .ToList();

        Assert.All(
            rendered,
            each =>
            {
                var (sound, samples) = each;
                var level = Math.Sqrt(samples.Average(sample => sample * sample));
                // A loop jumps from its last sample to its first, another sound from its last
                // sample to silence.
                var seam = MathF.Abs(samples[^1] - (sound.Loops ? samples[0] : 0));
                Assert.True(level > 0.01, $"{sound.Name} is nearly silent: {level}");
                Assert.True(samples.Max(MathF.Abs) < 0.9f, $"{sound.Name} is too loud");
                Assert.True(seam < 0.1f, $"{sound.Name} jumps by {seam} at its end");
            }
        );
        // The sum of absolute samples serves as a fingerprint: two names for the same rendering
        // would share it and lower the count.
        Assert.Equal(rendered.Count, rendered.DistinctBy(each => each.Samples.Sum(MathF.Abs)).Count());
    }

    [Theory]
    [InlineData("Standoff", 4)]
    [InlineData("Fireworks", 1.5)]
    public void What_the_game_waits_for_is_short(string name, float seconds) =>
        Assert.InRange(SoundBank.All[name].Seconds, 0.1f, seconds);

    [Theory]
    [InlineData("A4", 440)]
    [InlineData("E2", 82.41)]
    [InlineData("F#5", 739.99)]
    public void A_string_sounds_at_the_pitch_of_its_note(string note, double expected)
    {
        var samples = Signal.Pluck(Score.Pitch(note), 0.5f).Samples;
        var period = Signal.Rate / expected;

        // A wave matches itself best when shifted by one period. Lags from 80 to 120 percent of
        // the expected period are tried, which keeps out the equally good match at two periods;
        // the first 2000 samples, with the attack, are skipped.
        var bestLag = Enumerable
            .Range((int)(period * 0.8), (int)(period * 0.4))
            .MaxBy(lag => Enumerable.Range(2000, 4000).Sum(index => samples[index] * samples[index + lag]));

        Assert.InRange(bestLag, period - 1, period + 1);
    }
}

/*
 * Checks that lettering painted on worker threads matches, byte for byte, the same lettering
 * painted in place. Patch describes a picture full of text for a variant number; PaintedHere
 * renders it through a texture on the calling thread and PaintedAside through Painter.RunAside.
 * The tests run the second on one worker or on many at once and compare the bytes. Measuring text
 * and setting font sizes are checked across threads too.
 */
namespace Brask.Engine.Tests;

public sealed class LetteringTests
{
    private static readonly Color Cream = new(0.96f, 0.9f, 0.78f);
    private static readonly Color Oxblood = new(0.45f, 0.05f, 0.08f);

    // A patch as the club's are made: a name along an arc, a motto straight across in outline, a heading squeezed to
    // fit, letters spaced out, and a gradient, at a size of its own for each variant.
    private static Action<Painter> Patch(int variant) =>
        painter =>
        {
            // Runs from 18 for variant 0 to 39 for variant 7, so each variant asks for font sizes
            // of its own.
            var size = 18 + variant * 3;
            painter.Clear(Oxblood);
            painter.TextAlong(
                $"IRON HOUNDS MC {variant}",
                Figure.Arc(new Vector2(128, 140), new Vector2(100, 100), 200, 140),
                new(Font.Heading, size, Cream) { Spacing = 0.08f }
            );
            painter.Text(
                "Живи быстро · Ζήσε γρήγορα",
                new(128, 150),
                new(Font.Body, size * 0.6f, Brush.Linear(new(20, 0), new(236, 0), Cream, Color.White))
            );
            painter.Text(
                $"RIDE OR DIE {variant * 7}",
                new(128, 200),
                new(Font.Body.Bold, size * 2, Cream) { MaxWidth = 180, StrokeWidth = 2 }
            );
            // Small print, a size to a line, as a rocker's stitched credits.
            for (var line = 0; line < 24; line++)
            {
                // Sizes run from 6 to 14 and the 24 lines go through them more than twice,
                // starting at a different size for neighbouring variants.
                painter.Text(
                    $"{line}·{variant}",
                    new(20 + line * 9, 230),
                    new(Font.Heading, 6 + (line + variant) % 9, Cream)
                );
            }
        };

    private static byte[] PaintedHere(int variant)
    {
        var texture = Texture.Painted(256, 256, Patch(variant));
        return texture.Pixels()!.Bytes;
    }

    private static byte[] PaintedAside(int variant)
    {
        using var pixels = Painter.RunAside(256, 256, Patch(variant));
        return pixels.Bytes;
    }

    [Fact]
    public async Task ALetteredPicturePaintedAsideIsTheSameInEveryPixel()
    {
        var aside = await Task.Run(() => PaintedAside(3));
        var here = PaintedHere(3);

        Assert.Equal(here, aside);
        // Guards against two empty buffers, which would also be equal.
        Assert.Contains(here, channel => channel == 255);
    }

    [Fact]
    public async Task ManyLetteredPicturesPaintedOnSeveralThreadsAtOnceMatchTheMainThreads()
    {
        // Also the number of variants, since the variant is taken modulo this.
        const int Threads = 8;
        const int Rounds = 6;
        // All begin together, so that their fonts are set and their glyphs learnt at once.
        using var start = new Barrier(Threads);
        // Each task blocks at the barrier until all eight have arrived, so they are started as
        // long running rather than left to wait for free pool threads.
        var painted = Enumerable
            .Range(0, Threads)
            .Select(thread =>
                Task.Factory.StartNew(
                    () =>
                    {
                        start.SignalAndWait(TimeSpan.FromSeconds(30));
                        // Thread 5 in round 4 paints variant (5 + 4) % 8 = 1. In any one round the
                        // eight threads paint eight different variants.
                        return Enumerable
                            .Range(0, Rounds)
                            .Select(round => PaintedAside((thread + round) % Threads))
                            .ToArray();
                    },
                    TaskCreationOptions.LongRunning
                )
            )
            .ToArray();
        var results = await Task.WhenAll(painted).WaitAsync(TimeSpan.FromSeconds(120));

        // Painted only after the workers are done, so that they, not this code, are first to need
        // the fonts for these pictures.
        var here = Enumerable.Range(0, Threads).Select(PaintedHere).ToArray();
        // If two variants looked alike, a picture mixed up between threads could pass the
        // comparison below.
        Assert.Equal(Threads, here.Distinct(ByteArrays.Instance).Count());
        for (var thread = 0; thread < Threads; thread++)
        {
            for (var round = 0; round < Rounds; round++)
            {
                Assert.True(
                    here[(thread + round) % Threads].AsSpan().SequenceEqual(results[thread][round]),
                    $"thread {thread}, round {round}"
                );
            }
        }
    }

    [Fact]
    public async Task AFontMeasuresTheSameOnEveryThread()
    {
        // Cyrillic, Greek, digits and a narrow no-break space, so one line calls for glyphs from
        // several scripts.
        const string Line = "Ёжик · Ψ · 12:00\u202FPM";
        var elsewhere = await Task.WhenAll(
            Enumerable.Range(0, 8).Select(_ => Task.Run(() => Font.Body.Measure(Line, 40)))
        );
        var here = Font.Body.Measure(Line, 40);

        Assert.All(elsewhere, width => Assert.Equal(here, width));
        // A Skia font set on another thread leaves this thread's as it was.
        var font = Font.Heading.AtSize(33, italic: true);
        var other = new Thread(() => Font.Heading.AtSize(7));
        other.Start();
        other.Join();
        // The size of 33 and the italic slant must survive the upright 7 set on the other thread.
        Assert.Equal((33f, -0.2f), (font.Size, font.SkewX));
    }

    /// <summary>
    /// Arrays compare by reference by default, so without this Distinct would count eight pictures
    /// whatever they held.
    /// </summary>
    private sealed class ByteArrays : IEqualityComparer<byte[]>
    {
        public static readonly ByteArrays Instance = new();

        public bool Equals(byte[]? x, byte[]? y) => x.AsSpan().SequenceEqual(y);

        /// <summary>
        /// The pictures are all of one size and so share a hash, which leaves the decision to
        /// Equals.
        /// </summary>
        public int GetHashCode(byte[] bytes) => bytes.Length;
    }
}

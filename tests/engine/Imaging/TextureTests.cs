/*
 * Covers the life of a texture: painted lazily when its pixels are first needed, painted ahead on
 * a worker, unloaded, painted again and released. Tests of painting aside switch
 * Texture.PaintsAsideUndrawn on only around the queueing call and back off in a finally, since it
 * is static and there is no renderer here. They then wait for the worker or read a pixel, which
 * takes the finished painting. The remaining tests cover pixel coordinates, blending, pictures
 * that would need a renderer, and requests for the shared atlas.
 */
namespace Brask.Engine.Tests;

public sealed class TextureTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    [Fact]
    public void ATextureIsPaintedOnceAndOnlyWhenItsPixelsAreNeeded()
    {
        var paintings = 0;
        // At two pixels to the unit, the 8 by 4 picture measures 4 by 2, which is known without
        // painting it.
        var sprite = Sprite.Painted(8, 4, _ => paintings++) with { Density = 2 };
        Assert.Equal(new Vector2(4, 2), sprite.Size);
        Assert.Equal(0, paintings);

        // Two reads, one painting: the first read fills the pixels and the second finds them
        // there.
        sprite.AlphaAt(Vector2.Zero);
        sprite.AlphaAt(Vector2.One);

        Assert.Equal(1, paintings);
    }

    [Fact]
    public void PaintersCountFromTheTopAndTexturesFromTheBottom()
    {
        // The path covers y from 0 to 1 of 2, which is the upper half because SVG counts
        // downwards.
        const string TopHalf =
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 2 2"><path d="M0 0H2V1H0Z" fill="red"/></svg>""";
        var fromSvg = Texture.FromSvg(TopHalf, 8, 8);
        var computed = Texture.Computed(8, 8, place => place.Y > 0.5f ? Red : Color.Clear);

        // Copying and a round trip through PNG are included because either could turn the rows
        // upside down.
        foreach (var texture in new[] { fromSvg, computed, fromSvg.Copy(), Texture.FromEncoded(fromSvg.EncodePng()) })
        {
            // Rows 3 and 4 lie on either side of the middle, so a flipped picture would swap the
            // two colours.
            Assert.Equal((Color.Clear, Red), (texture.GetPixel(7, 3), texture.GetPixel(7, 4)));
        }
        // A region also counts from the bottom: y from 4 to 8 is the red half, and its lowest
        // corner is already opaque.
        Assert.Equal(1, new Sprite(fromSvg) { Region = new Rect(0, 4, 8, 4) }.AlphaAt(Vector2.Zero));
    }

    public static TheoryData<string> AsidePaintings => ["shapes", "another texture", "a texture stamped twice", "text"];

    [Theory]
    [MemberData(nameof(AsidePaintings))]
    public void ATexturePaintedAsideShowsWhatItWouldHaveShownPaintedInPlace(string painting)
    {
        // Counts how often the inner picture is painted, apart from the pictures that draw it.
        var halvesPainted = 0;
        var halves = Sprite.Painted(
            16,
            8,
            painter =>
            {
                Interlocked.Increment(ref halvesPainted);
                painter.Fill(new Rect(0, 0, 8, 8), Red);
            }
        );
        var threads = new List<int>();
        // The name stands in for the painting in the test data; "text" is handled by the default
        // arm.
        Action<Painter> paint = painting switch
        {
            "shapes" => painter => painter.Fill(new Rect(4, 0, 12, 8), Brush.Linear(new(4, 0), new(16, 0), Red, Blue)),
            "another texture" => painter => painter.DrawBlurred(halves, painter.Bounds, radius: 3),
            "a texture stamped twice" => painter =>
            {
                painter.Draw(halves, new Rect(0, 0, 12, 6), Blue);
                painter.Draw(halves, new Rect(5, 2, 10, 5));
            },
            _ => painter => painter.Text("AB", new(8, 4), new(Font.Heading, 8, Blue)),
        };
        // Gives a fresh texture with the same painting each time, so one can be painted aside and
        // the other in place. The list of threads is locked because a worker may add to it while
        // the test reads it.
        Texture Make() =>
            Texture.Painted(
                16,
                8,
                painter =>
                {
                    lock (threads)
                    {
                        threads.Add(Environment.CurrentManagedThreadId);
                    }
                    paint(painter);
                }
            );

        var aside = Make();
        // Only for this call, so that no other test of this process paints aside without a renderer.
        Texture.PaintsAsideUndrawn = true;
        try
        {
            aside.PaintAside();
        }
        finally
        {
            Texture.PaintsAsideUndrawn = false;
        }
        // Waiting on a painting that has not begun would run it here.
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    lock (threads)
                    {
                        return threads.Count > 0;
                    }
                },
                TimeSpan.FromSeconds(30)
            )
        );
        // One row is enough, as each painting covers part of row 4.
        var shown = Enumerable.Range(0, 16).Select(x => aside.GetPixel(x, 4)).ToList();

        // The texture that it drew was painted again for it, once however often it was drawn, and its own pixels were
        // left alone.
        Assert.Equal(painting is "text" or "shapes" ? 0 : 1, halvesPainted);
        // The worker painted a copy for its own use, so the shared texture still has no pixels of
        // its own.
        Assert.False(halves.Texture.HasPixels);
        // Every one of these paintings, text too, was made on the worker.
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, threads);
        // Made only after the checks above, because painting in place adds this thread to the list
        // and may paint halves as well.
        var inPlace = Make();
        Assert.Equal(Enumerable.Range(0, 16).Select(x => inPlace.GetPixel(x, 4)), shown);
        // Two blank rows would be equal too, so something must really have been painted.
        Assert.Contains(shown, color => color != Color.Clear);
    }

    [Fact]
    public async Task AQueuedPictureIsPaintedOnceWhetherTheFrameOrAWorkerBeginsIt()
    {
        // Read at once after queueing, so that the frame takes some before a worker begins them and waits for others.
        const int Count = 200;
        // One count per texture, so a double painting cannot be hidden by a missed one elsewhere.
        var paintings = new int[Count];
        var textures = Enumerable
            .Range(0, Count)
            .Select(index =>
                Texture.Painted(
                    4,
                    4,
                    painter =>
                    {
                        Interlocked.Increment(ref paintings[index]);
                        painter.Fill(new Rect(0, 0, 4, 4), index % 2 == 0 ? Red : Blue);
                    }
                )
            )
            .ToArray();

        var shown = new List<Color>();
        Texture.PaintsAsideUndrawn = true;
        try
        {
            foreach (var texture in textures)
            {
                texture.PaintAside();
                // Either this read takes the painting and does it here, or a worker has begun it
                // and the read waits for the result.
                shown.Add(texture.GetPixel(0, 0));
            }
        }
        finally
        {
            Texture.PaintsAsideUndrawn = false;
        }
        // A worker that finds its painting taken must not paint it as well, however late it comes.
        var late = Task.WhenAll(Enumerable.Range(0, Environment.ProcessorCount * 4).Select(_ => Task.Run(() => { })));
        // The empty tasks go into the pool behind the queued paintings, which gives late workers a
        // chance to run before the counts are read.
        await late.WaitAsync(TimeSpan.FromSeconds(60));

        Assert.Equal(Enumerable.Range(0, Count).Select(index => index % 2 == 0 ? Red : Blue), shown);
        Assert.All(paintings, count => Assert.Equal(1, count));
    }

    [Fact]
    public void PicturesPaintedAsideAreCountedUntilAFrameTakesThemOrTheyAreLetGo()
    {
        // The tally is static, so it is read first and the test checks only what is added to it.
        var (count, bytes) = Texture.PaintedAside;
        var taken = Texture.Painted(64, 32, painter => painter.Fill(new Rect(0, 0, 64, 32), Red));
        var dropped = Texture.Painted(32, 32, painter => painter.Fill(new Rect(0, 0, 32, 32), Blue));
        Texture.PaintsAsideUndrawn = true;
        try
        {
            taken.PaintAside();
            dropped.PaintAside();
        }
        finally
        {
            Texture.PaintsAsideUndrawn = false;
        }
        Assert.True(SpinWait.SpinUntil(() => Texture.PaintedAside.Count == count + 2, TimeSpan.FromSeconds(30)));
        // Four bytes a pixel: 64 × 32 × 4 = 8192 and 32 × 32 × 4 = 4096, together 12288 more than
        // before.
        Assert.Equal(bytes + (64 * 32 + 32 * 32) * 4, Texture.PaintedAside.Bytes);

        // Reading a pixel takes the painting over from the worker, so it leaves the tally, while
        // the dropped one stays until its release.
        Assert.Equal(Red, taken.GetPixel(0, 0));
        Assert.Equal((count + 1, bytes + 32 * 32 * 4), Texture.PaintedAside);
        dropped.Release();
        Assert.Equal((count, bytes), Texture.PaintedAside);
    }

    [Fact]
    public void ATreeAboutToBeShownHasWhatItsActiveNodesShowPaintedAsideAndNothingElse()
    {
        var main = Environment.CurrentManagedThreadId;
        // Filled from worker threads, possibly two at once, hence the concurrent dictionary.
        var painters = new System.Collections.Concurrent.ConcurrentDictionary<string, int>();
        Texture Recorded(string name) =>
            Texture.Painted(
                4,
                4,
                painter =>
                {
                    painters[name] = Environment.CurrentManagedThreadId;
                    painter.Fill(new Rect(0, 0, 4, 4), Red);
                }
            );
        var (onImage, onMaterial, hidden) = (Recorded("image"), Recorded("material"), Recorded("hidden"));
        // Switched off by its own node, unlike the others, which are inactive only through the
        // root.
        var shut = new UiNode().With(new Image { Sprite = new Sprite(hidden) });
        shut.SetActive(false);
        // The root itself is not active yet, as a scene built ahead is not.
        var root = new Node("Built ahead").Containing(
            new UiNode().With(new Image { Sprite = new Sprite(onImage) }),
            new Node().With(
                new MeshRenderer { Material = new Material(Surface.Textured) { MainTexture = onMaterial } }
            ),
            new Node().Containing(shut)
        );
        root.SetActive(false);

        Texture.PaintsAsideUndrawn = true;
        try
        {
            Texture.PaintAsideBelow(root);
        }
        finally
        {
            Texture.PaintsAsideUndrawn = false;
        }
        // Waits for the two expected paintings before any pixel is read; a read that came first
        // could paint them on this thread.
        Assert.True(SpinWait.SpinUntil(() => painters.Count >= 2, TimeSpan.FromSeconds(30)));

        Assert.Equal((Red, Red), (onImage.GetPixel(0, 0), onMaterial.GetPixel(3, 3)));
        Assert.DoesNotContain(main, new[] { painters["image"], painters["material"] });
        Assert.False(painters.ContainsKey("hidden"));
    }

    [Fact]
    public void ATreeDoneWithLetsGoOfThePicturesThatOnlyItShows()
    {
        Texture Red4() => Texture.Painted(4, 4, painter => painter.Fill(new Rect(0, 0, 4, 4), Red));
        // One picture is shown once in the popup, one twice there, one both there and elsewhere,
        // and one not in the popup at all.
        var (poster, twice, shared, outside) = (Red4(), Red4(), Red4(), Red4());
        // Shows the same texture as an active image does, from an inactive node: both uses lie
        // inside the popup, so the texture may still be let go.
        var hidden = new UiNode().With(new TextureImage { Texture = twice });
        hidden.SetActive(false);
        var popup = new Node("Popup").Containing(
            new UiNode().With(new Image { Sprite = new Sprite(poster) }),
            new UiNode().With(new Image { Sprite = new Sprite(twice) }),
            new Node().Containing(hidden),
            new UiNode().With(new Image { Sprite = new Sprite(shared) })
        );
        var elsewhere = new Image { Sprite = new Sprite(shared) };
        var painted = new[] { poster, twice, shared, outside };
        // Paints all four, so that a missing picture afterwards can only come from the unloading.
        foreach (var texture in painted)
        {
            texture.GetPixel(0, 0);
        }

        Texture.UnloadBelow(popup);

        Assert.Equal([false, false, true, true], painted.Select(texture => texture.HasPixels).ToArray());
        // Unloading drops the pixels but not the way to make them, so the next read paints the
        // poster again.
        Assert.Equal(Red, poster.GetPixel(2, 2));
        Assert.False(poster.IsReleased);
        // Keeps the outside image reachable up to here; otherwise the collector could take it
        // early, and with it the use that holds shared.
        GC.KeepAlive(elsewhere);
    }

    [Fact]
    public void ARenderTextureLayersWhatIsPaintedOnIt()
    {
        var patch = new RenderTexture(2, 1);
        var blackThenWhite = new Sprite(Texture.Computed(2, 1, place => place.X < 0.5f ? Color.Black : Color.White));

        // Black is mapped to red and white to blue, leaving red on the left and blue on the right.
        patch.Paint(painter => painter.DrawTwoColor(blackThenWhite, painter.Bounds, dark: Red, light: Blue));
        // Adds blue to the left pixel only, so red becomes (1, 0, 1). That shows the second
        // painting starts from what the first left behind.
        patch.Paint(painter => painter.Fill(new Rect(0, 0, 1, 1), Brush.Solid(Blue) with { Blend = PaintBlend.Add }));

        Assert.Equal((new Color(1, 0, 1), Blue), (patch.GetPixel(0, 0), patch.GetPixel(1, 0)));
    }

    [Fact]
    public void AnEvictedTextureLivesUntilNothingShowsIt()
    {
        using var stage = new Stage();
        var texture = Texture.Solid(Red);
        var picture = new TextureImage { Texture = texture };
        var icon = stage.Add(Ui.Image(new Sprite(texture)));

        // Only marks the texture: the picture and the icon still show it, so it is not released
        // yet.
        texture.ReleaseWhenUnused();
        // Setting the same texture again must neither end its use nor count it twice. After the
        // null below, the icon is the one use left.
        picture.Texture = texture;
        picture.Texture = null;
        Assert.Equal(Red, texture.GetPixel(0, 0));

        // The icon was the last to show the texture, so the release happens inside this call.
        icon.DestroyNow();
        Assert.True(texture.IsReleased);
        var canvas = new RenderTexture(1, 1);
        // Drawing a released texture does not throw; it leaves the canvas clear.
        canvas.Paint(painter => painter.Draw(new Sprite(texture), painter.Bounds));
        Assert.Equal(Color.Clear, canvas.GetPixel(0, 0));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APictureLetGoIsPaintedAgainWithWhatItDrewThoughThatWasEvictedMeanwhile(bool paintedAside)
    {
        // Runs once with the patch painted in place and once aside, since either way must note
        // that the patch depends on the stamp.
        var (stamp, patch) = StampAndPatch();
        if (paintedAside)
        {
            Texture.PaintsAsideUndrawn = true;
            try
            {
                patch.PaintAside();
            }
            finally
            {
                Texture.PaintsAsideUndrawn = false;
            }
        }
        Assert.Equal(Red, patch.GetPixel(4, 4));
        // Drops the pixels only; painting the patch again will need the stamp.
        patch.Unload();

        // The eviction saves the stamp's pixels all the same; only how it is painted stays for the patch.
        stamp.ReleaseWhenUnused();
        Assert.False(stamp.IsReleased);
        Assert.False(stamp.HasPixels);
        // The patch comes back red although the stamp had neither pixels nor anyone showing it.
        Assert.Equal(Red, patch.GetPixel(4, 4));

        // With the patch gone nothing needs the stamp any more, so its postponed release goes
        // through.
        patch.Release();
        Assert.True(stamp.IsReleased);
    }

    [Fact]
    public void APictureWhoseStampIsReleasedKeepsItsPixelsOrSaysWhatItIsPaintedAgainWithout()
    {
        var (stamp, patch) = StampAndPatch();
        Assert.Equal(Red, patch.GetPixel(4, 4));
        // Release, unlike ReleaseWhenUnused, does not wait for the patch. The patch still has its
        // pixels, and Unload then keeps them because they could not be painted again.
        stamp.Release();
        patch.Unload();
        Assert.Equal(Red, patch.GetPixel(4, 4));

        var (lateStamp, latePatch) = StampAndPatch();
        latePatch.Name = "late patch";
        Assert.Equal(Red, latePatch.GetPixel(4, 4));
        // The opposite order: the pixels are gone before the stamp is released, so nothing is left
        // to keep.
        latePatch.Unload();
        lateStamp.Release();
        var errors = new List<string>();
        // The log is shared, so only errors that name this patch are collected.
        void Listen(LogEntry entry)
        {
            if (entry.Level == LogLevel.Error && entry.Message.Contains("\"late patch\""))
            {
                errors.Add(entry.Message);
            }
        }
        EngineLog.Logged += Listen;
        try
        {
            // Reading makes the patch paint itself again without its stamp, which gives a clear
            // pixel and one logged error.
            Assert.Equal(Color.Clear, latePatch.GetPixel(4, 4));
        }
        finally
        {
            EngineLog.Logged -= Listen;
        }
        Assert.Single(errors);
    }

    /// <summary>
    /// Makes a red stamp and a patch that draws it over its whole area. Neither is painted yet: the
    /// patch draws the stamp when its own pixels are first asked for.
    /// </summary>
    private static (Texture Stamp, Texture Patch) StampAndPatch()
    {
        var stamp = Texture.Painted(8, 8, painter => painter.Clear(Red));
        stamp.Name = "stamp";
        return (stamp, Texture.Painted(8, 8, painter => painter.Draw(new Sprite(stamp), painter.Bounds)));
    }

    [Fact]
    public void WithoutARendererAModelsPictureIsBlankAtTheRightSize()
    {
        // The callback fails the test if it is ever run, so the blank picture must come without
        // calling it.
        var sprite = Sprite.Rendered(32, 16, _ => Assert.Fail("There is nothing to render with."));

        Assert.Equal((new Vector2(32, 16), 0f), (sprite.Size, sprite.AlphaAt(Anchor.Center)));
    }

    [Fact]
    public void WithoutARendererAFilmedPicturesSceneIsSetUpAndClearedAwayAtOnceAndNeverFilmed()
    {
        var steps = new List<string>();
        // The 7 stands for the scene: whatever set-up returns must be handed to the clearing
        // callback, even though no frame is filmed.
        var picture = FilmedPicture.Take(
            32,
            16,
            () =>
            {
                steps.Add("set up");
                return 7;
            },
            (_, _) => steps.Add("filmed"),
            scene => steps.Add($"cleared {scene}")
        );

        Assert.Equal(["set up", "cleared 7"], steps);
        Assert.Equal((new Vector2(32, 16), Color.Clear), (picture.Size, picture.GetPixel(3, 3)));
    }

    /// <summary>
    /// Three bytes that form no image must raise an error rather than give an empty texture.
    /// </summary>
    [Fact]
    public void NoiseIsNoPicture() => Assert.Throws<InvalidDataException>(() => Texture.FromEncoded([1, 2, 3]));

    [Fact]
    public void TheSharedAtlasIsAskedForOnceSomeoneListens()
    {
        using var stage = new Stage();
        var atlases = stage.Get<SpriteAtlases>();
        var asked = new List<string>();
        // Asked for before anyone listens, so the promise has to stay pending through the step
        // below instead of failing.
        var shared = atlases.Get(SpriteAtlases.SharedName);
        stage.Step(0);

        atlases.Requested += (name, handOver) =>
        {
            asked.Add(name);
            // An atlas without sprites is enough, as handing it over is what resolves the promise.
            handOver(new SpriteAtlas(name, new Dictionary<string, Recipe<Sprite>>()));
        };
        stage.StepFor(1);

        // The request made earlier reaches the late listener, and only once, however many frames
        // the second of stepping takes.
        Assert.Equal([SpriteAtlases.SharedName], asked);
        Assert.Equal(PromiseState.Resolved, shared.State);
    }
}

/*
 * Runs small scenes in a real window and checks when textures, meshes and buffers enter video
 * memory, leave it and come back. Each test opens a stage and a window, steps frames by hand, and
 * then asks the driver, the engine's own counters or the pixels themselves. Driver handles are
 * noted while a resource is alive, because afterwards the number is the one thing left to ask
 * about. Painting and filming callbacks count their runs, which tells a picture that was kept from
 * one that was made again. The device reached through GpuDevice.Current is shared state: its
 * budget and idle limit decide what goes, so the tests about budgets set both before they step.
 */
namespace Brask.Engine.Tests;

/// <summary>Asks the driver itself whether what an owner let go of has left video memory.</summary>
public sealed class VideoMemoryTests
{
    [DisplayFact]
    public void TexturesAndMeshesLeaveWithTheirOwnersAndAShadowMapStaysForTheNextLight()
    {
        using var stage = new Stage();
        var window = TestWindow.Open(stage, "Video memory");
        var picture = Texture.Solid(Color.Grey);
        var portrait = new RenderTexture(64, 64);
        // Built from copies of the quad's data, so this scene's renderer is the mesh's one user.
        // Mesh.Quad itself is shared, and whether it is resident would say nothing about this
        // owner.
        var mesh = new Mesh(Mesh.Quad.Vertices.ToArray(), Mesh.Quad.Indices.ToArray());
        var light = new Lighting { ShadowResolution = 256 };
        var camera = new Camera();
        var shown = new Node("Shown")
            .Placed(new(0, 0, 2))
            .With(
                new MeshRenderer
                {
                    Mesh = mesh,
                    Material = new Material(Surface.Textured) { MainTexture = picture },
                }
            );
        stage.Add(new Node("World").With(light).Containing(shown, new Node("Eye").Placed(new(0, 0, -2)).With(camera)));
        // Ties the picture to its users: destroying the one renderer that draws it is enough to
        // release it later, whereas the portrait needs its own Release call.
        picture.ReleaseWhenUnused();
        camera.RenderInto(portrait);
        window.Step(1f / 60);

        var gl = GpuDevice.Current!.Gl;
        // Taken while both textures are resident. Once they are released, these numbers are what
        // the driver is asked about.
        uint[] textures = [((GpuTexture)picture.Gpu!).Handle, ((GpuTexture)portrait.Gpu!).Handle];
        var depth = ((ShadowMap)light.Gpu!).StillDepth;
        Assert.All(textures, texture => Assert.True(gl.IsTexture(texture)));
        Assert.True(mesh.IsInVideoMemory);

        // Three ways of letting go, one for each kind of owner: an explicit release, a light
        // switched off, and a node destroyed with its renderer. The frame stepped afterwards gives
        // them time to take effect.
        portrait.Release();
        light.Enabled = false;
        shown.Destroy();
        window.Step(1f / 60);

        Assert.All(textures, texture => Assert.False(gl.IsTexture(texture)));
        Assert.False(mesh.IsInVideoMemory);
        Assert.True(picture.IsReleased);
        // The window keeps a shadow map's depth for the next light of its size.
        Assert.True(gl.IsTexture(depth));
        // One image and not two: no caster moved in this scene, so the light had just the depth of
        // its still casters to leave behind.
        Assert.Equal(1, ((Renderer)stage.Require<ICameraRenderer>()).FreeDepthImages(256));
    }

    [DisplayFact]
    public void AMeshThatSeveralDrawStaysUntilTheLastLetsGoAndComesBackWithTheNext()
    {
        using var stage = new Stage();
        var window = TestWindow.Open(stage, "Shared mesh");
        var mesh = new Mesh(Mesh.Quad.Vertices.ToArray(), Mesh.Quad.Indices.ToArray());
        // The quads are added to this world later, while it is already on the stage, so the mesh
        // gains its users during play.
        var world = stage.Add(new Node("World").With(new Lighting()).Containing(new Node("Eye").With(new Camera())));
        DrawBothThenLetGo(first: 0);
        // Drawn again after it has left, it is counted afresh, whichever goes first.
        DrawBothThenLetGo(first: 1);

        // Draws the mesh with two renderers and destroys them one at a time: it must outlive the
        // first, whichever that is, and leave with the second. With first = 1, quads[1] goes first
        // and then quads[1 - 1], which is quads[0].
        void DrawBothThenLetGo(int first)
        {
            // New nodes for each round, since those of the last round are destroyed. The mesh is
            // the same object throughout, which is what makes the second round a test of coming
            // back.
            Node[] quads = [Quad(-1), Quad(1)];
            window.Step(1f / 60);
            Assert.True(mesh.IsInVideoMemory);
            quads[first].Destroy();
            window.Step(1f / 60);
            Assert.True(mesh.IsInVideoMemory);
            quads[1 - first].Destroy();
            window.Step(1f / 60);
            Assert.False(mesh.IsInVideoMemory);
        }

        // Placed three metres ahead of the camera, which stands at the origin, and to either side,
        // so that both quads are really drawn.
        Node Quad(float x) => world.Add(new Node("Quad").Placed(new(x, 0, 3)).With(new MeshRenderer { Mesh = mesh }));
    }

    [DisplayFact]
    public void APaintedTextureLetsItsPixelsGoOnceUploadedAndPaintsThemAgainWhenRead()
    {
        using var stage = new Stage();
        var window = TestWindow.Open(stage, "Video memory");
        var paints = new Counter();
        var picture = WhitePicture(paints);
        // Taken after the texture is created but before it is shown. Nothing has been painted yet,
        // so the baseline holds neither its pixels nor a video copy.
        var before = HeldResources.Now;
        stage.Add(
            Ui.Draw(new Image { Sprite = new Sprite(picture) }).Size(64, 32).With(new Canvas(CanvasKind.Overlay))
        );
        window.Step(1f / 60);

        var uploaded = HeldResources.Now;
        Assert.Equal(1, paints.Count);
        // Textures counts pictures whose pixels are held in main memory. The picture was painted
        // once, sent and let go, so this count is back at the baseline while the count of video
        // textures has risen.
        Assert.Equal(before.Textures, uploaded.Textures);
        Assert.True(uploaded.VideoTextures > before.VideoTextures);

        // The first read has to paint the pixels again, because they were dropped after the
        // upload. The second read finds them there, so two reads bring the count from one to two
        // and not to three.
        Assert.Equal(Color.White, picture.GetPixel(3, 3));
        Assert.Equal(Color.White, picture.GetPixel(60, 30));
        window.Step(1f / 60);
        Assert.Equal(2, paints.Count);
        // Pixels that were asked for stay through the next frame, unlike those painted just for
        // the upload, hence one more than the baseline.
        Assert.Equal(before.Textures + 1, HeldResources.Now.Textures);

        picture.Release();
        window.Step(1f / 60);
        // The mesh figures are copied from the baseline and so left out of the comparison: the
        // canvas is still on the stage, and this test is about the picture alone.
        Assert.Equal(before, HeldResources.Now with { Meshes = before.Meshes, MeshBytes = before.MeshBytes });
    }

    [DisplayFact]
    public void APaintedTextureThatOnlyPaintingsDrawLetsItsPixelsGoOnceTheyAreDone()
    {
        using var stage = new Stage();
        var window = TestWindow.Open(stage, "Video memory");
        var paints = new Counter();
        var stamp = WhitePicture(paints);
        var patch = new RenderTexture(64, 32);
        // Paints the picture into the patch without showing it on a canvas, so its pixels are
        // needed by the painting and by nothing on screen. Each call makes a new sprite, but the
        // texture behind it is the same.
        void Stamp() => patch.Paint(painter => painter.Draw(new Sprite(stamp), painter.Bounds));

        Stamp();
        // Steps exactly StampFrames frames, the longest wait after which the pixels must still be
        // there. The next Stamp then leaves the count at one.
        for (var frame = 0; frame < Texture.StampFrames; frame++)
        {
            window.Step(1f / 60);
        }
        // Still wanted: another painting that draws it soon finds its pixels.
        Stamp();
        Assert.Equal(1, paints.Count);
        Assert.False(stamp.IsMadeWhenShown);
        // With <= this loop runs StampFrames + 1 times, one step more than the loop above, which
        // takes it past the wait as counted from the second Stamp.
        for (var frame = 0; frame <= Texture.StampFrames; frame++)
        {
            window.Step(1f / 60);
        }
        // Gone, to be painted again when next needed.
        Assert.True(stamp.IsMadeWhenShown);

        // Blackens the patch first, so that the white read below can come only from the Stamp that
        // follows and not from the earlier ones.
        patch.Paint(painter => painter.Clear(Color.Black));
        Stamp();
        Assert.Equal(2, paints.Count);
        Assert.Equal(Color.White, patch.GetPixel(32, 16));
        patch.Release();
    }

    [DisplayFact]
    public void AStampWhoseOwnStampIsReleasedKeepsItsPixels()
    {
        using var stage = new Stage();
        var window = TestWindow.Open(stage, "Video memory");
        var inner = WhitePicture(new Counter());
        // This picture's own painting draws another painted picture, so making it again depends on
        // the inner one still being there.
        var stamp = Texture.Painted(64, 32, painter => painter.Draw(new Sprite(inner), painter.Bounds));
        var patch = new RenderTexture(64, 32);
        patch.Paint(painter => painter.Draw(new Sprite(stamp), painter.Bounds));

        // Painted again now, it would come back without the inner picture.
        inner.Release();
        // One frame past the wait, after which a stamp that could be painted again would have let
        // its pixels go.
        for (var frame = 0; frame <= Texture.StampFrames; frame++)
        {
            window.Step(1f / 60);
        }
        // False means that the pixels are still held and not left to be painted later. It is asked
        // before GetPixel, since a read could itself bring them back.
        Assert.False(stamp.IsMadeWhenShown);
        Assert.Equal(Color.White, stamp.GetPixel(32, 16));
        patch.Release();
        stamp.Release();
    }

    [DisplayFact]
    public void AnUnloadedPictureLeavesVideoMemoryAndIsPaintedAgainWhenNextShown()
    {
        using var stage = new Stage();
        var window = TestWindow.Open(stage, "Video memory");
        var paints = new Counter();
        var picture = WhitePicture(paints);
        var portrait = new RenderTexture(16, 16);
        // Drawn straight into the texture, with no callback kept that could repeat it. That is the
        // difference from the painted picture, and the reason Unload must treat the two
        // differently.
        portrait.Paint(painter => painter.Clear(Color.Black));
        var image = new Image { Sprite = new Sprite(picture) };
        var shown = stage.Add(Ui.Draw(image).Size(64, 32).With(new Canvas(CanvasKind.Overlay)));
        stage.Add(Ui.Image(new Sprite(portrait)).Size(16, 16).With(new Canvas(CanvasKind.Overlay)));
        window.Step(1f / 60);
        // The baseline is taken with both pictures shown and resident, so the later difference of
        // one can be put down to the painted picture alone.
        var before = HeldResources.Now;
        var handle = ((GpuTexture)picture.Gpu!).Handle;

        // Hidden before it is unloaded: were the image still shown, the next frame would need the
        // picture and send it again, and the handle check would prove nothing.
        shown.SetActive(false);
        picture.Unload();
        portrait.Unload();
        window.Step(1f / 60);

        var gl = GpuDevice.Current!.Gl;
        Assert.False(gl.IsTexture(handle));
        Assert.Equal(before.VideoTextures - 1, HeldResources.Now.VideoTextures);
        // Leaving video memory must not bring the pixels back into main memory either, so this
        // count stays where it was.
        Assert.Equal(before.Textures, HeldResources.Now.Textures);
        // What was drawn into the portrait could not be made again, so it stays.
        Assert.Equal(Color.Black, portrait.GetPixel(8, 8));

        shown.SetActive(true);
        window.Step(1f / 60);
        Assert.Equal(2, paints.Count);
        Assert.Equal(before.VideoTextures, HeldResources.Now.VideoTextures);
        // Unload differs from Release: the texture object stays usable, and showing it again was
        // enough to paint it a second time.
        Assert.False(picture.IsReleased);
        Assert.Equal(Color.White, picture.GetPixel(3, 3));
    }

    [DisplayFact]
    public void OverItsBudgetVideoMemoryLetsGoOfThePaintedPicturesNotShownForAWhile()
    {
        using var stage = new Stage();
        var window = TestWindow.Open(stage, "Video memory");
        var paints = new Counter();
        // The kept picture gets a counter of its own, so that paints counts the idle one alone.
        var (idle, kept) = (WhitePicture(paints), WhitePicture(new Counter()));
        var portrait = new RenderTexture(16, 16);
        portrait.Paint(painter => painter.Clear(Color.Black));
        var camera = stage.Add(new Node("Eye").With(new Camera())).Find<Camera>()!;
        var renders = new Counter();
        // Made by a callback, like a painted picture, so it can be made again after it goes. It
        // checks that this holds when the callback also renders a camera.
        var rendered = Texture.Rendered(
            16,
            16,
            texture =>
            {
                renders.Count++;
                camera.RenderInto(texture);
                // The rectangle reaches from 4 to 12 on both axes, so pixel (8, 8) is white
                // whatever the camera drew. The read at the end relies on that.
                texture.Paint(painter => painter.Fill(new Rect(4, 4, 8, 8), Brush.Solid(Color.White)));
            }
        );
        var hidden = stage.Add(
            Ui.Node(
                    "Hidden",
                    Ui.Image(new Sprite(idle)).Size(64, 32),
                    Ui.Image(new Sprite(portrait)).Size(16, 16),
                    Ui.Image(new Sprite(rendered)).Size(16, 16)
                )
                .With(new Canvas(CanvasKind.Overlay))
        );
        stage.Add(Ui.Image(new Sprite(kept)).Size(64, 32).With(new Canvas(CanvasKind.Overlay)));
        window.Step(1f / 60);
        var gl = GpuDevice.Current!.Gl;
        var handles = new[] { idle, kept, portrait, rendered }
            .Select(texture => ((GpuTexture)texture.Gpu!).Handle)
            .ToArray();
        hidden.SetActive(false);

        // Within the budget everything stays, however long it is not shown.
        GpuDevice.Current.PaintedBudget = GpuDevice.Current.Textures.Bytes + (1 << 20);
        GpuDevice.Current.IdleFrames = 120;
        // 120 + 61 = 181 frames, well past the idle limit, so that being idle cannot be what saves
        // the pictures; being within the budget must.
        Step(GpuDevice.Current.IdleFrames + 61);
        Assert.All(handles, handle => Assert.True(gl.IsTexture(handle)));

        // Over it, what was not shown for a while goes unless it could not be made again (what was painted on the
        // portrait); what is shown stays.
        GpuDevice.Current.PaintedBudget = 0;
        // The hidden pictures have already gone unshown for 181 frames, past the limit of 120, so
        // this shorter run is enough once the budget is zero.
        Step(61);
        // In the order of the handles array: idle and rendered go, since a callback can make them
        // again; kept stays because it is shown, and portrait because its content would be lost.
        Assert.Equal([false, true, true, false], handles.Select(handle => gl.IsTexture(handle)));
        Assert.Equal(Color.Black, portrait.GetPixel(8, 8));

        hidden.SetActive(true);
        window.Step(1f / 60);
        // One making for the first showing and one for the return. A higher count would mean that
        // something was made again while it was hidden.
        Assert.Equal((2, 2), (paints.Count, renders.Count));
        Assert.NotNull(idle.Gpu);
        Assert.Equal(Color.White, idle.GetPixel(3, 3));
        Assert.Equal(Color.White, rendered.GetPixel(8, 8));

        void Step(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                window.Step(1f / 60);
            }
        }
    }

    [DisplayFact]
    public void AFilmedPictureIsTakenAtOnceAndItsSceneSetUpAgainWhenShownAfterTheBudgetLetItGo()
    {
        using var stage = new Stage();
        var window = TestWindow.Open(stage, "Video memory");
        var (setUps, films, clears) = (new Counter(), new Counter(), new Counter());
        var studios = new List<Node>();
        // Hands over three steps: set the scene up, film it into the target, and clear the scene
        // away. They run once inside this call, with no frame stepped, as the counts right after
        // it show.
        var portrait = FilmedPicture.Take(
            16,
            16,
            () =>
            {
                setUps.Count++;
                // Each studio is remembered, so that the end of the test can check that none of
                // them was left on the stage.
                studios.Add(stage.Add(new Node("Studio").With(new Camera())));
                return studios[^1];
            },
            (studio, target) =>
            {
                films.Count++;
                studio.Find<Camera>()!.RenderInto(target);
                target.Paint(painter => painter.Fill(new Rect(4, 4, 8, 8), Brush.Solid(Color.White)));
            },
            studio =>
            {
                clears.Count++;
                studio.DestroyNow();
            }
        );
        Assert.Equal((1, 1, 1), (setUps.Count, films.Count, clears.Count));
        Assert.False(portrait.IsMadeWhenShown);

        var shelf = stage.Add(Ui.Image(new Sprite(portrait)).Size(16, 16).With(new Canvas(CanvasKind.Overlay)));
        window.Step(1f / 60);
        var handle = ((GpuTexture)portrait.Gpu!).Handle;
        shelf.SetActive(false);
        LetUnshownPicturesGo(window);
        // Held by an image on a hidden screen, it still leaves video memory.
        Assert.False(GpuDevice.Current!.Gl.IsTexture(handle));
        // Letting the picture go runs none of the three steps; they wait until it is wanted again.
        Assert.Equal((1, 1, 1), (setUps.Count, films.Count, clears.Count));

        shelf.SetActive(true);
        window.Step(1f / 60);
        // Showing it repeats the whole sequence, not just the filming, because the first studio
        // was destroyed when the first take was cleared.
        Assert.Equal((2, 2, 2), (setUps.Count, films.Count, clears.Count));
        Assert.Equal(Color.White, portrait.GetPixel(8, 8));
        Assert.All(studios, studio => Assert.True(studio.IsDestroyed));
    }

    [DisplayFact]
    public void FilmedPicturesShownAgainTogetherAreFilmedOneAFrame()
    {
        using var stage = new Stage();
        var window = TestWindow.Open(stage, "Video memory");
        var films = new Counter();
        // Three takes, each filmed at once, so films stands at three before the first frame.
        var faces = Enumerable
            .Range(0, 3)
            .Select(_ =>
                FilmedPicture.Take(
                    16,
                    16,
                    () => stage.Add(new Node("Studio").With(new Camera())),
                    (studio, target) =>
                    {
                        films.Count++;
                        studio.Find<Camera>()!.RenderInto(target);
                    },
                    studio => studio.DestroyNow()
                )
            )
            .ToList();
        var crew = stage.Add(
            Ui.Row(0, faces.Select(face => Ui.Image(new Sprite(face)).Size(16, 16)))
                .With(new Canvas(CanvasKind.Overlay))
        );
        window.Step(1f / 60);
        crew.SetActive(false);
        LetUnshownPicturesGo(window);
        Assert.All(faces, face => Assert.True(face.IsMadeWhenShown));

        crew.SetActive(true);
        var filmedByFrame = new List<int>();
        for (var frame = 0; frame < 4; frame++)
        {
            window.Step(1f / 60);
            // Takes away the three first takes, leaving the number filmed again since the row came
            // back.
            filmedByFrame.Add(films.Count - 3);
        }
        // One more in each of the first three frames, though all three faces are wanted from the
        // first. The fourth frame finds nothing left to film, so the total stays at three.
        Assert.Equal([1, 2, 3, 3], filmedByFrame);
        Assert.All(faces, face => Assert.False(face.IsMadeWhenShown));
    }

    [DisplayFact]
    public void AFilmedPictureWhoseSceneFailsWhenTakenAgainStaysBlankAndTheRestOfTheScreenIsDrawn()
    {
        using var stage = new Stage();
        var window = TestWindow.Open(stage, "Video memory");
        // Counted before the comparison in the set-up step: the first call gives 1 and builds a
        // studio, the second gives 2 and throws.
        var setUps = 0;
        var portrait = FilmedPicture.Take(
            16,
            16,
            () =>
                ++setUps == 1
                    ? stage.Add(new Node("Studio").With(new Camera()))
                    : throw new KeyNotFoundException("no such body"),
            (studio, target) => studio.Find<Camera>()!.RenderInto(target),
            studio => studio.DestroyNow()
        );
        // Named so that the log message can be checked for telling which picture failed.
        portrait.Name = "portrait";
        var after = Texture.Solid(Color.Hex(0xFF0000));
        var shelf = stage.Add(
            Ui.Row(
                    0,
                    Ui.Image(new Sprite(portrait)).Size(16, 16),
                    Ui.Image(new Sprite(after)).Size(16, 16).As(out var next)
                )
                .With(new Canvas(CanvasKind.Overlay))
        );
        // Kept hidden during the first frames, so its texture is not sent yet. That makes its
        // presence in video memory later a proof that it was drawn after the failure.
        next.SetActive(false);
        window.Step(1f / 60);
        shelf.SetActive(false);
        LetUnshownPicturesGo(window);
        Assert.True(portrait.IsMadeWhenShown);

        var failures = new List<LogEntry>();
        // The log event is shared by everything that runs in this process, so the handler is taken
        // off in the finally block even if the step throws.
        EngineLog.Logged += failures.Add;
        try
        {
            shelf.SetActive(true);
            next.SetActive(true);
            // The exception from the set-up must end in the log and not come out of this step, or
            // the test fails here.
            window.Step(1f / 60);
        }
        finally
        {
            EngineLog.Logged -= failures.Add;
        }
        // The image after it is drawn in the same frame, and the failure is told once, by the picture's name.
        Assert.NotNull(after.Gpu);
        var failure = Assert.Single(failures, entry => entry.Level >= LogLevel.Error);
        Assert.Contains("\"portrait\"", failure.Message);
        Assert.Contains("no such body", failure.Message);
        Assert.Equal(Color.Clear, portrait.GetPixel(8, 8));
        // One good take and one failed retry. Reading the blank pixel above must not start a
        // third.
        Assert.Equal(2, setUps);
    }

    [DisplayFact]
    public void AFilmedPictureWhoseFirstTakeFailsLeavesNothingInVideoMemory()
    {
        using var stage = new Stage();
        var window = TestWindow.Open(stage, "Video memory");
        // A frame passes before the count, so that what it brings into video memory belongs to the
        // baseline and is not blamed on the take.
        window.Step(1f / 60);
        var before = GpuDevice.Current!.Textures.Count;
        var cleared = 0;

        var failure = Assert.Throws<InvalidOperationException>(() =>
            FilmedPicture.Take<Node>(
                64,
                64,
                () => stage.Add(new Node("Studio").With(new Camera())),
                (studio, target) =>
                {
                    // Renders before it throws, so that the target already holds video memory that
                    // has to be given back.
                    studio.Find<Camera>()!.RenderInto(target);
                    throw new InvalidOperationException("the lens broke");
                },
                studio =>
                {
                    cleared++;
                    studio.DestroyNow();
                }
            )
        );
        window.Step(1f / 60);

        // The exception reaches the caller with its type and message intact, and the scene was
        // still cleared, exactly once.
        Assert.Equal(("the lens broke", 1), (failure.Message, cleared));
        Assert.Equal(before, GpuDevice.Current.Textures.Count);
    }

    [DisplayFact]
    public void APictureFilmedOnceLetsItsDepthGoAndOneFilmedEveryFrameKeepsIt()
    {
        using var stage = new Stage();
        var window = TestWindow.Open(stage, "Video memory");
        var (once, live) = (new RenderTexture(64, 64), new RenderTexture(64, 64));
        // Clears to a plain red, and no node in this world has anything to draw, so any pixel of
        // the picture tells which filming it shows.
        var eye = new Camera { Clear = CameraClear.Color, Background = Color.Hex(0xFF0000) };
        stage.Add(
            new Node("World").Containing(new Node("Eye").With(eye), new Node("Live").With(new Camera { Target = live }))
        );
        // Switched off, so that it films just when RenderInto is called. The live camera stays on
        // and draws into its target with every frame.
        eye.Enabled = false;
        eye.RenderInto(once);
        window.Step(1f / 60);
        var (onceGpu, liveGpu) = ((GpuTexture)once.Gpu!, (GpuTexture)live.Gpu!);
        // The size while the depth is still attached, to be compared once it has gone.
        var filmed = onceGpu.Bytes;
        Assert.True(onceGpu.HasFramebuffer && liveGpu.HasFramebuffer);

        // Looked at after every frame, since the live one would have its depth again by the next frame's draw.
        var liveWithout = new List<int>();
        // Runs 61 frames past the limit, so the picture filmed once has been idle for long enough,
        // while the live one is renewed every frame.
        for (var frame = 0; frame < GpuDevice.FramebufferFrames + 61; frame++)
        {
            window.Step(1f / 60);
            if (!liveGpu.HasFramebuffer)
            {
                liveWithout.Add(frame);
            }
        }
        Assert.Empty(liveWithout);
        Assert.False(onceGpu.HasFramebuffer);
        Assert.True(onceGpu.Bytes < filmed, $"Filmed once, it takes {onceGpu.Bytes} bytes, as it did when filmed.");
        // Giving up the depth must leave the colour as it was, so the red is read after the size
        // has dropped.
        Assert.Equal(Color.Hex(0xFF0000), once.GetPixel(32, 32));

        // Filmed again, it has one again and keeps what it shows.
        eye.Background = Color.Hex(0x0000FF);
        eye.RenderInto(once);
        // Checked with no frame in between: RenderInto itself has to bring the framebuffer back.
        Assert.True(onceGpu.HasFramebuffer);
        Assert.Equal(Color.Hex(0x0000FF), once.GetPixel(32, 32));
    }

    [DisplayFact]
    public void MergedSceneryKeepsItsVerticesOnlyInVideoMemoryAndTakesThemBackAsItLeaves()
    {
        using var stage = new Stage();
        var window = TestWindow.Open(stage, "Video memory");
        var material = new Material(Surface.Textured);
        Node Quad(Vector3 at) =>
            new Node("Quad").Placed(at).With(new MeshRenderer { Mesh = Mesh.Quad, Material = material });
        var town = new Node("Town").Containing(Quad(new(0.2f, 0, 2)), Quad(new(0.8f, 0, 2))).Merged();
        // After merging, exactly one renderer below the town is still enabled, and it carries the
        // merged mesh. Single throws if there are none or several.
        var merged = town.FindAllBelow<MeshRenderer>().Single(renderer => renderer.Enabled).Mesh!;
        // Copied before the mesh is ever drawn, while its vertices are still in main memory, to
        // compare with what comes back later.
        Vertex[] expected = [.. merged.Vertices];
        stage.Add(new Node("World").Containing(town, new Node("Eye").Placed(new(0, 0, -2)).With(new Camera())));
        window.Step(1f / 60);

        Assert.True(merged.IsInVideoMemory);
        Assert.True(merged.IsHeldInVideoMemoryOnly);
        // The shared quad, from which the town was merged, must keep its own vertices within
        // reach.
        Assert.False(Mesh.Quad.IsHeldInVideoMemoryOnly);

        // Taken back as it leaves video memory, since another renderer may draw it.
        town.Destroy();
        window.Step(1f / 60);
        Assert.False(merged.IsInVideoMemory);
        Assert.Equal(expected, merged.Vertices.ToArray());

        // Sent again, let go of again, and read back from the driver when something asks after all.
        stage.Add(new Node("Again").Placed(new(0, 0, 2)).With(new MeshRenderer { Mesh = merged, Material = material }));
        window.Step(1f / 60);
        Assert.True(merged.IsHeldInVideoMemoryOnly);
        // Reading the vertices is what brings them back and ends the state checked on the line
        // before, so that check has to come first.
        Assert.Equal(expected, merged.Vertices.ToArray());
        Assert.False(merged.IsHeldInVideoMemoryOnly);
    }

    [DisplayFact]
    public void ReadingMergedSceneryBackLeavesTheDriversBindingAsThe2DDrawerLeftIt()
    {
        // Reads come between frames, where the 2D drawer still counts on the buffer it bound last: had a read moved
        // the binding, its next vertices would be written into the scenery's, or nowhere.
        using var stage = new Stage();
        var window = TestWindow.Open(stage, "Video memory");
        var material = new Material(Surface.Textured);
        Node Town(float x) =>
            new Node("Town")
                .Containing(
                    new Node("Quad")
                        .Placed(new(x, 0, 2))
                        .With(new MeshRenderer { Mesh = Mesh.Quad, Material = material })
                )
                .Merged();
        // One town for each way in which vertices come back: the first is read, the second is
        // taken off the stage.
        var (read, left) = (Town(-0.5f), Town(0.5f));
        stage.Add(new Node("World").Containing(read, left, new Node("Eye").Placed(new(0, 0, -2)).With(new Camera())));
        window.Step(1f / 60);
        var gl = GpuDevice.Current!.Gl;
        // A buffer of the test's own takes the part of the one that the 2D drawer left bound.
        var drawers = gl.GenBuffer();

        foreach (
            var (town, takeBack) in new (Node, Action<Node>)[]
            {
                (read, town => _ = MergedMesh(town).Vertices.Length),
                (left, town => town.DestroyNow()),
            }
        )
        {
            // Fetched before the town is taken back, since one of the two ways destroys the town.
            var mesh = MergedMesh(town);
            Assert.True(mesh.IsHeldInVideoMemoryOnly);
            gl.BindBuffer(Silk.NET.OpenGL.BufferTargetARB.ArrayBuffer, drawers);
            takeBack(town);
            // Makes sure that the vertices really came back. Without this, an unchanged binding
            // could just mean that nothing was read.
            Assert.False(mesh.IsHeldInVideoMemoryOnly);
            Assert.Equal(drawers, (uint)gl.GetInteger(Silk.NET.OpenGL.GetPName.ArrayBufferBinding));
        }
        gl.DeleteBuffer(drawers);
    }

    [DisplayFact]
    public void TheBufferForSmoothEdgesShrinksBackOnceALargePictureIsDone()
    {
        using var stage = new Stage();
        var window = TestWindow.Open(stage, "Video memory");
        var poster = new Camera();
        stage.Add(
            new Node("World").Containing(
                new Node("Shown")
                    .Placed(new(0, 0, 2))
                    .With(new MeshRenderer { Mesh = Mesh.Quad, Material = new Material(Surface.Textured) }),
                new Node("Eye").Placed(new(0, 0, -2)).With(new Camera { Target = new RenderTexture(64, 32) }),
                new Node("Poster").Placed(new(0, 0, -2)).With(poster)
            )
        );
        // Switched off before the first frame, so that its large picture is drawn once, by the
        // call below, and does not add to the small baseline.
        poster.Enabled = false;
        window.Step(1f / 60);
        var small = MultisampleBuffer.Resident;

        // 512 by 256 against 64 by 32 is eight times as much each way, 64 times the pixels, so the
        // buffer has to grow.
        poster.RenderInto(new RenderTexture(512, 256));
        window.Step(1f / 60);
        var large = MultisampleBuffer.Resident;
        Assert.True(large > small);

        // The camera that draws every frame keeps its share; the poster's is let go, and only once.
        var sizes = new List<long>();
        // Twice the wait before shrinking: the first half lets the buffer shrink, and the second
        // would show it changing size again.
        for (var frame = 0; frame < 2 * MultisampleBuffer.FramesBeforeShrinking; frame++)
        {
            window.Step(1f / 60);
            sizes.Add(MultisampleBuffer.Resident);
        }
        Assert.Equal(small, sizes[^1]);
        // With the large size put in front, the list may hold two different values, large and
        // small. Shrinking by stages would add a third.
        Assert.Equal(2, sizes.Prepend(large).Distinct().Count());
    }

    [DisplayFact]
    public void PreparingANodePutsItsMeshesAndTexturesInVideoMemoryBeforeItsFirstDraw()
    {
        using var stage = new Stage();
        TestWindow.Open(stage, "Video memory");
        var picture = Texture.Solid(Color.Grey);
        var mesh = new Mesh(Mesh.Quad.Vertices.ToArray(), Mesh.Quad.Indices.ToArray());
        var part = new Node("Part").With(
            new MeshRenderer
            {
                Mesh = mesh,
                Material = new Material(Surface.Textured) { MainTexture = picture },
            }
        );
        // Put on the stage, but no frame is stepped in this test, so whatever is found in video
        // memory was sent by Prepare alone.
        stage.Add(new Node("Waiting").Containing(part));

        // Given the parent, which draws nothing itself, so the call has to reach the renderer
        // below it.
        stage.Require<ICameraRenderer>().Prepare(part.Parent!);

        Assert.True(mesh.IsInVideoMemory);
        Assert.True(GpuDevice.Current!.Gl.IsTexture(((GpuTexture)picture.Gpu!).Handle));
    }

    [DisplayFact]
    public void PreparingANodeSendsThePicturesOfItsShownImagesAndNotOfHiddenOnes()
    {
        using var stage = new Stage();
        TestWindow.Open(stage, "Video memory");
        var (icon, picture, hidden) = (
            Texture.Solid(Color.Grey),
            Texture.Solid(Color.White),
            Texture.Solid(Color.Black)
        );
        var canvas = stage.Add(
            Ui.Canvas(
                "Waiting",
                Ui.Node("Row", Ui.Icon(new Sprite(icon), 32), Ui.Draw(new TextureImage { Texture = picture })),
                Ui.Node("Panel", Ui.Icon(new Sprite(hidden), 32)).Inactive()
            )
        );
        // Waiting out of sight, as a screen built ahead does.
        canvas.SetActive(false);

        stage.Require<ICameraRenderer>().Prepare(canvas);

        Assert.True(icon.Gpu is GpuTexture { Handle: var sent } && GpuDevice.Current!.Gl.IsTexture(sent));
        Assert.NotNull(picture.Gpu);
        Assert.Null(hidden.Gpu);
    }

    // A picture drawn in a light without shadows comes last here, as a portrait may in the game.
    [DisplayFact]
    public void APreparedNodeHasTheProgramsOfItsOwnLightWhateverWasDrawnLast()
    {
        using var stage = new Stage();
        var window = TestWindow.Open(stage, "Video memory");
        var camera = new Camera();
        var caster = new Node("Caster").With(new MeshRenderer { Mesh = QuadCopy(), Material = new(Surface.Plain) });
        var world = stage.Add(
            new Node("World")
                .With(new Lighting { ShadowResolution = 256 })
                .Containing(caster, new Node("Eye").Placed(new(0, 0, -3)).With(camera))
        );
        window.Step(1f / 60);
        var portrait = new RenderTexture(32, 32);
        // Takes the place of the world's light for this camera, so the last thing drawn before
        // Prepare had no shadows.
        camera.Lighting = new Lighting { ShadowResolution = 0 };
        camera.RenderInto(portrait);
        // Back to the world's light, so that the frame counted below is drawn with the light
        // Prepare should have gone by.
        camera.Lighting = null;

        // Uses the textured surface, while the caster drawn before uses the plain one, so its
        // program cannot simply be left over from the first frame.
        var waiting = world.Add(
            new Node("Waiting").With(
                new MeshRenderer
                {
                    Mesh = QuadCopy(),
                    Material = new Material(Surface.Textured) { MainTexture = Texture.Solid(Color.Grey) },
                    CastsShadows = false,
                }
            )
        );
        var renderer = (Renderer)stage.Require<ICameraRenderer>();
        renderer.Prepare(waiting);
        // Had Prepare gone by the light drawn last, the next frame would need a program for the
        // shadowed light and this count would rise.
        var prepared = renderer.ProgramCount;
        window.Step(1f / 60);

        Assert.Equal(prepared, renderer.ProgramCount);
        portrait.Release();
    }

    [DisplayFact]
    public void TheFirstFramesSamplesLeaveNoPictureBehindButTheWhiteTheyShare()
    {
        using var stage = new Stage();
        var window = TestWindow.Open(stage, "Samples");
        var before = GpuDevice.Current!.Textures.Count;
        // Each of the first frames draws one sample, a rendered picture among them.
        for (var frame = 0; frame < 60; frame++)
        {
            window.Step(1f / 60);
        }

        // The one texture more is the shared white, which the next line finds in video memory.
        Assert.Equal(before + 1, GpuDevice.Current.Textures.Count);
        Assert.NotNull(Texture.White.Gpu);
    }

    // With no room for pictures, long enough for everything unshown to leave video memory and its drawn-into
    // textures to drop their buffers.
    private static void LetUnshownPicturesGo(GameWindow window)
    {
        GpuDevice.Current!.PaintedBudget = 0;
        GpuDevice.Current.IdleFrames = 120;
        // Steps 120 + 61 = 181 frames. Callers hide their pictures first, since what is still
        // shown stays even with a budget of zero.
        for (var frame = 0; frame < GpuDevice.Current.IdleFrames + 61; frame++)
        {
            window.Step(1f / 60);
        }
    }

    private static Mesh MergedMesh(Node town) =>
        town.FindAllBelow<MeshRenderer>().Single(renderer => renderer.Enabled).Mesh!;

    /// <summary>
    /// A mesh of its own for each caller, so that a copy's residency and users are not mixed with
    /// those of the shared quad.
    /// </summary>
    private static Mesh QuadCopy() => new(Mesh.Quad.Vertices.ToArray(), Mesh.Quad.Indices.ToArray());

    /// <summary>A white picture, painted when it is needed, that counts its paintings.</summary>
    private static Texture WhitePicture(Counter paints) =>
        Texture.Painted(
            64,
            32,
            painter =>
            {
                paints.Count++;
                painter.Clear(Color.White);
            }
        );

    /// <summary>
    /// A class and not a plain number, so that the painting callback and the test that made it look
    /// at the same count.
    /// </summary>
    private sealed class Counter
    {
        public int Count;
    }
}

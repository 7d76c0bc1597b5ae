using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Brask.Engine;

/// <summary>
/// Composes the frame. Scenes are drawn in their declared order: each one's cameras with the canvases they see, and then
/// its overlays.
/// </summary>
internal sealed class Renderer : ICameraRenderer
{
    private readonly Stage _stage;
    private readonly GpuDevice _device;
    private readonly CanvasDrawer _canvases;
    private readonly WorldRenderer _world;
    private readonly ShaderWarmUp _warmUp;
    private TimeSpan _worldTime;
    private bool _isTimed;
    private int _openSlices;

    /// <summary>Whether the screen's black has been laid down this frame, by a clear of its own or a camera's.</summary>
    private bool _isScreenCleared;

    public Renderer(Stage stage, GpuDevice device)
    {
        _stage = stage;
        _device = device;
        _canvases = new CanvasDrawer(device);
        _world = new WorldRenderer(device);
        _warmUp = new ShaderWarmUp(device);
        stage.Provide<ICameraRenderer>(this);
    }

    public void DrawFrame()
    {
        // Copies, because a picture that is rendered on first use brings cameras and canvases of its own.
        using var cameras = new ScratchList<Camera>();
        using var canvases = new ScratchList<Canvas>();
        Copy(Camera.Running, cameras.Items);
        Copy(Canvas.InDrawOrder(), canvases.Items);
        foreach (var camera in cameras.Items)
        {
            if (camera.Target is { } texture)
            {
                Render(camera, texture);
            }
        }

        var screen = RenderTarget.OfScreen;
        _warmUp.DrawNext(_canvases, screen);
        // The black goes down with whatever is drawn on the screen first. A camera that fills the screen lays it down
        // with its own clear, which spares a software driver a pass over the screen of its own ahead of the shadows.
        _isScreenCleared = false;
        for (var index = 0; index < _stage.Scenes.Loaded.Count; index++)
        {
            DrawScene(_stage.Scenes.Loaded[index], cameras.Items, canvases.Items, screen);
        }
        ClearScreenIfNotYet();
        _world.EndFrame();
        _device.EndFrame();
    }

    /// <summary>
    /// Draws the frame and waits for the driver, which is slow but tells the time of the 3D slices, shadows and pictures
    /// rendered on the way included, from that of everything else.
    /// </summary>
    public DrawTimes DrawFrameTimed()
    {
        var start = Stopwatch.GetTimestamp();
        _worldTime = TimeSpan.Zero;
        _isTimed = true;
        try
        {
            DrawFrame();
            _device.Gl.Finish();
        }
        finally
        {
            _isTimed = false;
        }
        var whole = Stopwatch.GetElapsedTime(start);
        return new DrawTimes(_worldTime.TotalMilliseconds, (whole - _worldTime).TotalMilliseconds);
    }

    /// <summary>The frame as a GPU would draw it, whatever the driver.</summary>
    public Texture CaptureFrame()
    {
        var wasFine = _world.IsFine;
        _world.IsFine = true;
        DrawFrame();
        _world.IsFine = wasFine;
        return _device.ReadScreen();
    }

    /// <summary>The frame as this window draws it: on a software driver, without smooth edges or soft shadows.</summary>
    internal Texture CaptureShownFrame()
    {
        DrawFrame();
        return _device.ReadScreen();
    }

    public void Render(Camera camera, RenderTexture texture)
    {
        _device.Skia.Flush();
        if (_device.TargetOf(texture) is { } target)
        {
            using var canvases = new ScratchList<Canvas>();
            using var hidden = new ScratchList<Rect>();
            Copy(Canvas.InDrawOrder(), canvases.Items);
            DrawCamera(camera, canvases.Items, target, hidden.Items);
            _canvases.Finish(target);
        }
    }

    public void Prepare(Node node)
    {
        _world.Prepare(node);
        SendPictures(node);
    }

    public void PrepareShadows(Node node) => _world.PrepareShadows(node);

    public void PrepareDraws(Node node) => _world.PrepareDraws(node);

    /// <inheritdoc cref="WorldRenderer.DrawnAhead"/>
    internal (int Pairs, int Draws) DrawnAhead => _world.DrawnAhead;

    public int PairsDrawnAhead => _world.DrawnAhead.Pairs;

    /// <inheritdoc cref="WorldRenderer.FreeDepthImages"/>
    internal int FreeDepthImages(int side) => _world.FreeDepthImages(side);

    /// <summary>How many mesh programs have been built so far.</summary>
    internal int ProgramCount => _world.ProgramCount;

    /// <inheritdoc cref="WorldRenderer.Covered"/>
    internal (long Pixels, int Draws) Covered => _world.Covered;

    /// <summary>Frees what the renderer keeps on the device, which must still be there.</summary>
    public void Close()
    {
        _world.Dispose();
        _canvases.Dispose();
    }

    /// <summary>
    /// Sends the pictures of the interface's images under the node into video memory, with their smaller levels, as
    /// their first draw would: on the root and on every node below it that is active of itself, as what is painted
    /// aside. What an inactive node shows waits until it is needed, since it may never be.
    /// </summary>
    private void SendPictures(Node node)
    {
        using var pending = new ScratchList<Node>();
        pending.Items.Add(node);
        _device.BeginRawDrawing(RenderTarget.OfScreen);
        try
        {
            while (pending.Items.Count > 0)
            {
                var next = pending.Items[^1];
                pending.Items.RemoveAt(pending.Items.Count - 1);
                foreach (var component in next.Components)
                {
                    if (Texture.ShownBy(component) is { } picture)
                    {
                        _device.Resolve(picture);
                    }
                }
                foreach (var child in next.Children)
                {
                    if (child.IsActive)
                    {
                        pending.Items.Add(child);
                    }
                }
            }
        }
        finally
        {
            _device.EndRawDrawing();
        }
    }

    private static void Copy<T>(ListView<T> source, List<T> copy)
    {
        foreach (var item in source)
        {
            copy.Add(item);
        }
    }

    /// <summary>Until it is given a camera, a camera-space canvas stands where an overlay would.</summary>
    private static bool IsOverlay(Canvas root) =>
        root is { Kind: CanvasKind.Overlay } or { Kind: CanvasKind.CameraSpace, Camera: null };

    /// <summary>Whether a camera's clear lays down the screen's black with its own, rather than a clear of its own.</summary>
    internal bool FoldsScreenClear { get; set; } = true;

    private void ClearScreenIfNotYet()
    {
        if (_isScreenCleared)
        {
            return;
        }
        _isScreenCleared = true;
        LayScreenBlack();
    }

    private void LayScreenBlack()
    {
        _device.BeginRawDrawing(RenderTarget.OfScreen);
        _device.Gl.ClearColor(0, 0, 0, 1);
        _device.Gl.Clear(ClearBufferMask.ColorBufferBit);
        _device.EndRawDrawing();
    }

    /// <summary>
    /// Whether the camera's slice is the first thing drawn on the screen this frame and clears all of it itself: only
    /// where it is drawn straight onto the screen, not through a multisampled buffer.
    /// </summary>
    private bool ClearsScreenItself(Camera camera, RenderTarget target) =>
        FoldsScreenClear
        && target.IsScreen
        && !_isScreenCleared
        && !_world.IsFine
        && camera.PixelRect == new Rect(0, 0, target.Width, target.Height);

    private void DrawScene(Scene scene, List<Camera> cameras, List<Canvas> canvases, RenderTarget screen)
    {
        using var hidden = new ScratchList<Rect>();
        var isCovered = false;
        foreach (var camera in cameras)
        {
            if (camera.Target is null && camera.Node.Scene == scene)
            {
                if (!isCovered)
                {
                    _stage.Get<WorldCovers>().Collect(scene, _stage.Scenes.Loaded, canvases, hidden.Items);
                    isCovered = true;
                }
                DrawCamera(camera, canvases, screen, hidden.Items);
            }
        }
        foreach (var canvas in canvases)
        {
            if (canvas.Node.Scene == scene && IsOverlay(canvas.Root))
            {
                ClearScreenIfNotYet();
                _canvases.Draw(canvas.Node, Viewpoint.Overlay(screen), screen);
            }
        }
    }

    /// <summary>
    /// Skia knows no depth, so the view is cut into slices at its camera-space canvases and drawn from the back. That is
    /// how a figure comes to stand in front of a backdrop.
    /// </summary>
    private void DrawCamera(Camera camera, List<Canvas> canvases, RenderTarget target, List<Rect> hidden)
    {
        var viewpoint = Viewpoint.Through(camera, target);
        var far = camera.Far;
        var clear = camera.Clear;
        foreach (var canvas in canvases)
        {
            if (canvas.Root is { Kind: CanvasKind.CameraSpace } root && IsNamedBy(camera, root))
            {
                if (root.PlaneDistance < far)
                {
                    DrawSlice(camera, MathF.Max(camera.Near, root.PlaneDistance), far, clear, target, hidden);
                    (far, clear) = (root.PlaneDistance, CameraClear.Nothing);
                }
                ClearScreenUnder(target);
                _canvases.Draw(canvas.Node, viewpoint, target);
            }
        }
        if (far > camera.Near)
        {
            DrawSlice(camera, camera.Near, far, clear, target, hidden);
        }

        foreach (var canvas in canvases)
        {
            if (
                canvas.Root is { Kind: CanvasKind.WorldSpace } root
                && (camera.Sees(root.Node) || IsNamedBy(camera, root))
            )
            {
                ClearScreenUnder(target);
                _canvases.Draw(canvas.Node, viewpoint, target);
            }
        }
    }

    private void ClearScreenUnder(RenderTarget target)
    {
        if (target.IsScreen)
        {
            ClearScreenIfNotYet();
        }
    }

    /// <summary>A canvas that names its camera need not live in the camera's scene, only on one of its layers.</summary>
    private static bool IsNamedBy(Camera camera, Canvas root) =>
        root.Camera == camera && (camera.LayerMask & Layers.MaskOf(root.Node.Layer)) != 0;

    private void DrawSlice(
        Camera camera,
        float near,
        float far,
        CameraClear clear,
        RenderTarget target,
        List<Rect> hidden
    )
    {
        var whole = (camera.Near, camera.Far, camera.Clear);
        (camera.Near, camera.Far, camera.Clear) = (near, far, clear);
        // A picture rendered on first use may draw slices of its own inside this one, which count once.
        var clearsScreen = ClearsScreenItself(camera, target);
        if (target.IsScreen && !clearsScreen)
        {
            ClearScreenIfNotYet();
        }
        _isScreenCleared |= target.IsScreen;
        var isTimed = _isTimed && _openSlices == 0;
        var start = isTimed ? Finish() : 0;
        _openSlices++;
        try
        {
            _world.Draw(camera, target, hidden, clearsScreen);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
            // A draw that fails before its clear would leave the last frame showing where the black belongs.
            if (clearsScreen && _world.OwesScreenBlack)
            {
                _world.OwesScreenBlack = false;
                LayScreenBlack();
            }
        }
        _openSlices--;
        if (isTimed)
        {
            _worldTime += Stopwatch.GetElapsedTime(start, Finish());
        }
        (camera.Near, camera.Far, camera.Clear) = whole;
    }

    /// <summary>Waits until the driver has drawn whatever was asked of it, the interface's queue included.</summary>
    private long Finish()
    {
        _device.Skia.Flush();
        _device.Gl.Finish();
        return Stopwatch.GetTimestamp();
    }
}

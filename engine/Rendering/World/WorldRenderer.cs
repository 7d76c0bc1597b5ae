using Silk.NET.OpenGL;

namespace Brask.Engine;

/// <summary>
/// Draws what a camera sees of the 3D world. Each call takes the context from Skia and hands it back, and may be made
/// from within another's preparation of its textures.
/// </summary>
internal sealed class WorldRenderer : IDisposable
{
    private readonly GpuDevice _device;
    private readonly GL _gl;
    private readonly DrawList _list = new();
    private readonly QuadBatch _batch = new();
    private readonly MeshDrawer _meshes;
    private readonly ParticleDrawer _particles;
    private readonly SkyDrawer _sky;
    private readonly MultisampleBuffer _multisampled;
    private readonly DepthImages _depthImages;
    private readonly FirstDraws _firstDraws;
    private (long Pixels, int Draws) _covering;

    public WorldRenderer(GpuDevice device)
    {
        (_device, _gl) = (device, device.Gl);
        _meshes = new MeshDrawer(device);
        _particles = new ParticleDrawer(_meshes, _batch);
        _sky = new SkyDrawer(_gl);
        _multisampled = new MultisampleBuffer(_gl);
        _depthImages = new DepthImages(_gl);
        _firstDraws = new FirstDraws(_gl);
        IsFine = !device.IsSoftware;
        device.EndRawDrawing();
    }

    /// <summary>Whether a draw that was to lay down the screen's black with its clear has not cleared it yet.</summary>
    public bool OwesScreenBlack { get; set; }

    /// <summary>Whether the screen gets smooth edges and soft shadows. Textures always do.</summary>
    public bool IsFine { get; set; }

    /// <summary>Draws the camera's view, less what lies wholly under the hidden pixels of the target.</summary>
    /// <param name="clearsScreen">
    /// Whether the camera's clear lays down the screen's black too: it fills the screen, which is drawn on directly,
    /// and nothing has been drawn on it yet. A colour of its own takes the black's place, as it would cover it.
    /// </param>
    public void Draw(Camera camera, RenderTarget target, List<Rect> hidden, bool clearsScreen = false)
    {
        if (camera.PixelRect.IsEmpty)
        {
            return;
        }
        // A picture rendered on first use draws with a camera of its own in here, which owes the screen nothing.
        OwesScreenBlack |= clearsScreen;
        PrepareTextures(camera);
        _device.BeginRawDrawing(target);
        try
        {
            _list.Collect(camera, hidden);
            _covering.Draws += _list.LeftOut;
            if (camera.Clear != CameraClear.Nothing || !_list.IsEmpty || clearsScreen)
            {
                DrawCollected(camera, target, hidden, clearsScreen);
            }
        }
        finally
        {
            _list.Clear();
            _gl.Disable(EnableCap.DepthTest);
            _gl.BindVertexArray(0);
            _device.EndRawDrawing();
        }
    }

    /// <summary>Lets go of what the frame's cameras no longer need.</summary>
    public void EndFrame()
    {
        (Covered, _covering) = (_covering, default);
        _multisampled.EndFrame();
        if (_multisampled.IsOversized)
        {
            _device.BeginRawDrawing(RenderTarget.OfScreen);
            _multisampled.Shrink();
            _device.EndRawDrawing();
        }
    }

    /// <summary>How many mesh programs have been built so far.</summary>
    internal int ProgramCount => _meshes.ProgramCount;

    /// <summary>
    /// In the last frame, how many pixels the cameras left unshaded under the interface (overlapping rects counted for
    /// each) and how many draws they left out there.
    /// </summary>
    internal (long Pixels, int Draws) Covered { get; private set; }

    public void Prepare(Node node)
    {
        using var renderers = new ScratchList<MeshRenderer>();
        Collect(node, renderers.Items);
        // The programs are those of the node's own light as the screen draws it, whatever was drawn last.
        var light = Lighting.Of(node);
        var shadows = light is { IsRunning: true, ShadowResolution: > 0 } ? ShadowsFor(IsFine) : ShaderFeatures.None;
        foreach (var renderer in renderers.Items)
        {
            renderer.Material.PrepareTextures();
        }
        _device.BeginRawDrawing(RenderTarget.OfScreen);
        try
        {
            foreach (var renderer in renderers.Items)
            {
                _meshes.Keep(renderer, shadows);
                // Its pictures too: the first upload of each would otherwise leave its garbage in a frame of the
                // screen that shows it.
                foreach (var texture in renderer.Material.Textures)
                {
                    if (texture is not null)
                    {
                        _device.Resolve(texture);
                    }
                }
            }
        }
        finally
        {
            _gl.BindVertexArray(0);
            _device.EndRawDrawing();
        }

        static void Collect(Node node, List<MeshRenderer> into)
        {
            foreach (var component in node.Components)
            {
                if (component is MeshRenderer { Mesh: not null } renderer)
                {
                    into.Add(renderer);
                }
            }
            foreach (var child in node.Children)
            {
                Collect(child, into);
            }
        }
    }

    /// <summary>
    /// Makes the shadow maps of the lights under the node ahead: the depth of still things. The copy that moving things
    /// are drawn over is made only once something moves, since a scene may have none: the district's casters keep still.
    /// </summary>
    public void PrepareShadows(Node node)
    {
        using var lights = new ScratchList<Lighting>();
        foreach (var light in node.FindAllBelow<Lighting>())
        {
            if (light.ShadowResolution > 0 && light.Gpu is null)
            {
                lights.Items.Add(light);
            }
        }
        if (lights.Items.Count == 0)
        {
            return;
        }
        _device.BeginRawDrawing(RenderTarget.OfScreen);
        try
        {
            foreach (var side in lights.Items.Select(light => light.ShadowResolution).Distinct())
            {
                _depthImages.MakeAhead(side, lights.Items.Count(light => light.ShadowResolution == side));
            }
        }
        finally
        {
            _device.EndRawDrawing();
        }
    }

    /// <summary>
    /// Draws ahead, out of sight, each program and state that the screen's first frame of what lies under the node will
    /// draw with. Only the screen's single-sampled passes are drawn: a driver that gets smooth edges on the screen
    /// makes its code ahead of the draw.
    /// </summary>
    public void PrepareDraws(Node node)
    {
        if (IsFine)
        {
            return;
        }
        // A waiting scene's light is not running yet: its draws are those it will have once it is.
        var light = node.FindAbove<Lighting>() ?? node.FindAllBelow<Lighting>().FirstOrDefault() ?? Lighting.Of(node);
        var shadows = light is { Enabled: true, ShadowResolution: > 0 }
            ? ShadowsFor(isFine: false)
            : ShaderFeatures.None;
        _device.BeginRawDrawing(RenderTarget.OfScreen);
        try
        {
            _firstDraws.Draw(node, shadows, _meshes, _sky, RenderTarget.OfScreen);
        }
        finally
        {
            _gl.BindVertexArray(0);
            _device.EndRawDrawing();
        }
    }

    /// <summary>How many program-and-state pairs have been drawn ahead so far, and with how many draws.</summary>
    internal (int Pairs, int Draws) DrawnAhead => (_firstDraws.Count, _firstDraws.Draws);

    /// <summary>How many shadow depth images of the side are kept for the next light to take.</summary>
    internal int FreeDepthImages(int side) => _depthImages.FreeOf(side);

    public void Dispose()
    {
        _meshes.Dispose();
        _sky.Dispose();
        _multisampled.Dispose();
        _depthImages.Dispose();
        _firstDraws.Dispose();
    }

    /// <summary>Textures that another camera fills on first use are filled now, while no pass is under way.</summary>
    private static void PrepareTextures(Camera camera)
    {
        using var materials = new ScratchList<Material>();
        foreach (var visual in WorldContents.Current.Visuals)
        {
            if (camera.Sees(visual.Node))
            {
                materials.Items.Add(visual.Material);
            }
        }
        foreach (var material in materials.Items)
        {
            material.PrepareTextures();
        }
        using var pictures = new ScratchList<Texture?>();
        foreach (var effect in Stage.Current.Get<ParticleField>().Effects)
        {
            foreach (var layer in effect.Layers)
            {
                pictures.Items.Add(layer.Style.Texture);
            }
        }
        foreach (var picture in pictures.Items)
        {
            picture?.Prepare();
        }
    }

    private void DrawCollected(Camera camera, RenderTarget target, List<Rect> hidden, bool clearsScreen)
    {
        var clear = camera.Clear;
        _gl.Enable(EnableCap.DepthTest);
        _gl.DepthFunc(DepthFunction.Lequal);
        _gl.CullFace(TriangleFace.Back);

        var isFine = (IsFine || !target.IsScreen) && !_list.IsEmpty;
        var lighting = camera.FindLighting();
        var pass = PassUniforms.For(camera, lighting);
        var shadows = UpdateShadows(lighting, camera, ref pass) ? ShadowsFor(isFine) : ShaderFeatures.None;

        var area = camera.PixelRect;
        var background = clear == CameraClear.Color ? camera.Background : Color.Clear;
        if (isFine)
        {
            _multisampled.Bind(area.Size);
            Clear(new Rect(Vector2.Zero, area.Size), background);
        }
        else
        {
            _gl.BindFramebuffer(FramebufferTarget.Framebuffer, target.Framebuffer);
            OwesScreenBlack &= !clearsScreen;
            Clear(
                area,
                clear == CameraClear.Color ? background
                    : clearsScreen ? Color.Black
                    : null,
                isWholeTarget: clearsScreen
            );
        }
        // What the interface hides is as near as can be, so that nothing drawn there is shaded, the sky included.
        var offset = isFine ? area.Min : Vector2.Zero;
        foreach (var rect in hidden)
        {
            HideDepth(new Rect(rect.Min - offset, rect.Size).Intersection(new Rect(area.Min - offset, area.Size)));
        }

        _meshes.BeginPass(pass, shadows);
        DrawItems(_list.Opaque, camera);
        _gl.DepthMask(false);
        if (clear == CameraClear.Sky)
        {
            _sky.Draw(camera, lighting);
            _meshes.ForgetProgram();
        }
        _gl.Enable(EnableCap.Blend);
        _gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        DrawItems(_list.SeeThrough, camera);

        if (isFine)
        {
            _gl.Disable(EnableCap.DepthTest);
            if (clear != CameraClear.Nothing)
            {
                _gl.Disable(EnableCap.Blend);
            }
            _multisampled.CopyTo(target, area);
        }
    }

    private static ShaderFeatures ShadowsFor(bool isFine) =>
        ShaderFeatures.Shadowed | (isFine ? ShaderFeatures.SoftShadows : ShaderFeatures.None);

    private bool UpdateShadows(Lighting lighting, Camera camera, ref PassUniforms pass)
    {
        if (lighting is not { IsRunning: true, ShadowResolution: > 0 } || _list.CasterArea.IsEmpty)
        {
            return false;
        }
        if (lighting.Gpu is not ShadowMap map || map.Side != lighting.ShadowResolution)
        {
            lighting.Gpu?.Dispose();
            lighting.Gpu = map = new ShadowMap(_gl, _depthImages, lighting.ShadowResolution);
        }
        var area = lighting.ShadowArea?.Transformed(Matrix4x4.CreateTranslation(lighting.Origin));
        var sight = new Frustum(camera.View * camera.Projection);
        map.Update(_list, area ?? _list.CasterArea, sight, _meshes, ref pass);
        return true;
    }

    /// <param name="isWholeTarget">
    /// Whether the area is the whole target, which is then cleared to its edges: a window that has grown since its size
    /// was last read has pixels beyond the area that would otherwise keep an earlier frame.
    /// </param>
    private void Clear(Rect area, Color? background, bool isWholeTarget = false)
    {
        _gl.Viewport((int)area.X, (int)area.Y, (uint)area.Width, (uint)area.Height);
        _gl.Scissor((int)area.X, (int)area.Y, (uint)area.Width, (uint)area.Height);
        if (!isWholeTarget)
        {
            _gl.Enable(EnableCap.ScissorTest);
        }
        if (background is var (red, green, blue, alpha))
        {
            _gl.ClearColor(red * alpha, green * alpha, blue * alpha, alpha);
        }
        _gl.Clear(ClearBufferMask.DepthBufferBit | (background is null ? 0 : ClearBufferMask.ColorBufferBit));
        _gl.Disable(EnableCap.ScissorTest);
    }

    private void HideDepth(Rect rect)
    {
        var (left, bottom) = ((int)MathF.Ceiling(rect.Left), (int)MathF.Ceiling(rect.Bottom));
        var (right, top) = ((int)MathF.Floor(rect.Right), (int)MathF.Floor(rect.Top));
        if (right <= left || top <= bottom)
        {
            return;
        }
        _gl.Scissor(left, bottom, (uint)(right - left), (uint)(top - bottom));
        _covering.Pixels += (long)(right - left) * (top - bottom);
        _gl.Enable(EnableCap.ScissorTest);
        _gl.ClearDepth(0);
        _gl.Clear(ClearBufferMask.DepthBufferBit);
        _gl.ClearDepth(1);
        _gl.Disable(EnableCap.ScissorTest);
    }

    private void DrawItems(List<DrawItem> items, Camera camera)
    {
        foreach (var item in items)
        {
            switch (item.Source)
            {
                case MeshRenderer mesh:
                    _meshes.Draw(mesh);
                    break;
                case QuadRenderer quads:
                    _batch.Begin(camera);
                    quads.AddQuads(_batch);
                    _meshes.Draw(_batch, quads.Material);
                    break;
                case ParticleEmitter effect:
                    _particles.Draw(effect, camera);
                    break;
            }
        }
    }
}

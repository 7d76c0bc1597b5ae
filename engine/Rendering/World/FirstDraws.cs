using System.Numerics;
using Silk.NET.OpenGL;

namespace Brask.Engine;

/// <summary>
/// A software driver makes its code for a program together with the state it is drawn with (blending, depth, the
/// target's formats, the kinds of texture sampled) the first time that pair is drawn, in the frame that draws it. This
/// draws each pair that a waiting scene's first frame will draw once ahead, out of sight, so that the frame finds it
/// made: the shadow pass, the opaque pass, the sky and the see-through pass, with the state that the renderer draws
/// each with. Textures are stood in for by tiny ones of the same format, filter, wrap and power-of-two sides, so that
/// nothing is painted or sent for it; a stand-in triangle replaces the mesh, whose vertices take the same layout.
/// </summary>
internal sealed class FirstDraws(GL gl) : IDisposable
{
    private const int Side = 4;

    private readonly HashSet<(object Program, Pass Pass, ulong Textures)> _drawn = [];
    private readonly Dictionary<int, uint> _standIns = [];
    private DepthImage? _depth;

    private enum Pass
    {
        Shadow,
        Opaque,
        Sky,
        SeeThrough,
    }

    /// <summary>How many program-and-state pairs have been drawn ahead so far.</summary>
    public int Count => _drawn.Count;

    /// <summary>How many stand-in triangles have been drawn for them.</summary>
    public int Draws { get; private set; }

    /// <summary>
    /// Draws ahead the pairs of what lies under the node, as a camera with the node's light draws them on the screen.
    /// Nothing shows: the screen's passes are pointed outside it, and the shadow pass draws into a tiny map.
    /// </summary>
    /// <param name="shadows">The shadow features of lit materials in the screen's passes.</param>
    public void Draw(Node node, ShaderFeatures shadows, MeshDrawer meshes, SkyDrawer sky, RenderTarget screen)
    {
        using var renderers = new ScratchList<MeshRenderer>();
        Collect(node, renderers.Items);
        var skies = node.FindAllBelow<Camera>().Where(camera => camera.Clear == CameraClear.Sky).ToList();
        if (renderers.Items.Count == 0 && skies.Count == 0)
        {
            return;
        }
        _depth ??= new DepthImage(gl, Side);

        // The shadow pass, into a map of the shadow map's own format.
        if (shadows != ShaderFeatures.None)
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, _depth.Framebuffer);
            gl.Viewport(0, 0, Side, Side);
            gl.Scissor(1, 1, Side - 2, Side - 2);
            gl.Enable(EnableCap.ScissorTest);
            gl.Enable(EnableCap.DepthTest);
            gl.DepthFunc(DepthFunction.Lequal);
            gl.Enable(EnableCap.DepthClamp);
            gl.Enable(EnableCap.PolygonOffsetFill);
            gl.Disable(EnableCap.CullFace);
            meshes.BeginPass(default);
            foreach (var renderer in renderers.Items)
            {
                if (renderer is { CastsShadows: true, Material.Blending: Blending.Opaque })
                {
                    DrawOnce(renderer, Pass.Shadow, meshes);
                }
            }
            gl.Disable(EnableCap.PolygonOffsetFill);
            gl.Disable(EnableCap.DepthClamp);
            gl.Disable(EnableCap.ScissorTest);
        }

        // The screen's passes, into the screen's own buffers but wholly beside them, so that no pixel is touched.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, screen.Framebuffer);
        gl.Viewport(-2 * Side, -2 * Side, Side, Side);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.CullFace(TriangleFace.Back);
        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
        gl.ActiveTexture(TextureUnit.Texture0 + SurfaceProgram.ShadowUnit);
        gl.BindTexture(TextureTarget.Texture2D, _depth.Texture);
        meshes.BeginPass(default, shadows);
        foreach (var renderer in renderers.Items)
        {
            if (renderer.Material.Blending == Blending.Opaque)
            {
                DrawOnce(renderer, Pass.Opaque, meshes);
            }
        }
        gl.DepthMask(false);
        if (skies.Count > 0 && _drawn.Add((sky, Pass.Sky, 0)))
        {
            sky.Draw(skies[0], skies[0].FindLighting());
            meshes.ForgetProgram();
        }
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        foreach (var renderer in renderers.Items)
        {
            if (renderer.Material.Blending != Blending.Opaque)
            {
                DrawOnce(renderer, Pass.SeeThrough, meshes);
            }
        }
        meshes.ForgetProgram();
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.DepthTest);
        gl.Viewport(0, 0, (uint)screen.Width, (uint)screen.Height);
    }

    public void Dispose()
    {
        _depth?.Dispose();
        foreach (var handle in _standIns.Values)
        {
            gl.DeleteTexture(handle);
        }
    }

    private void DrawOnce(MeshRenderer renderer, Pass pass, MeshDrawer meshes)
    {
        // Each pair is drawn once: a draw costs the driver its state changes even when its code is made, and the
        // hundreds of renderers of a district share a few pairs.
        var isShadow = pass == Pass.Shadow;
        var (program, textures) = meshes.StandInPair(renderer, isShadow, KindOf);
        if (_drawn.Add((program, pass, textures)))
        {
            meshes.DrawStandIn(renderer, isShadow, StandIn);
            Draws++;
        }
    }

    /// <summary>A texture that samples as the given one does.</summary>
    private (uint Handle, int Kind) StandIn(Texture? texture)
    {
        var (wrap, width, height) = SamplingOf(texture);
        var kind = KindOf(texture);
        if (!_standIns.TryGetValue(kind, out var handle))
        {
            _standIns[kind] = handle = Make(wrap, width, height);
        }
        return (handle, kind);
    }

    /// <summary>The sampling as a number below 255, so that the kinds of a material's textures take a byte each.</summary>
    private static int KindOf(Texture? texture)
    {
        var (wrap, width, height) = SamplingOf(texture);
        return ((int)wrap << 6) | (width << 3) | height;
    }

    /// <summary>How a texture samples: its wrap, and for each side whether it is one pixel, a power of two, or neither.</summary>
    private static (TextureWrap Wrap, int Width, int Height) SamplingOf(Texture? texture)
    {
        return texture is { IsReleased: false }
            ? (texture.Wrap, SideOf(texture.Width), SideOf(texture.Height))
            : (TextureWrap.Clamp, 1, 1);

        static int SideOf(int side) =>
            side == 1 ? 1
            : BitOperations.IsPow2(side) ? Side
            : Side - 1;
    }

    private unsafe uint Make(TextureWrap wrap, int width, int height)
    {
        // As video memory holds every picture: RGBA, mipmapped, sampled linearly between levels.
        var handle = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, handle);
        // Each level given, rather than made from the first: making them would run the driver's own programs.
        for (var level = 0; ; level++)
        {
            gl.TexImage2D(
                TextureTarget.Texture2D,
                level,
                InternalFormat.Rgba8,
                (uint)width,
                (uint)height,
                0,
                PixelFormat.Rgba,
                PixelType.UnsignedByte,
                null
            );
            if (width == 1 && height == 1)
            {
                break;
            }
            (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        }
        var mode = wrap == TextureWrap.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge;
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)mode);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)mode);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.LinearMipmapLinear);
        return handle;
    }

    private static void Collect(Node node, List<MeshRenderer> into)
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

using Silk.NET.OpenGL;

namespace Brask.Engine;

/// <summary>
/// What one sun sees. The depth of still things is drawn once and kept. Moving things are drawn over a copy of it,
/// of which only the part they last covered is mended, and not even that while none of them moves.
/// </summary>
internal sealed class ShadowMap(GL gl, int side) : IDisposable
{
    private const float SlopeBias = 1.2f;
    private const float ConstantBias = 2;
    private const float LiftInTexels = 1.1f;

    private readonly DepthImage _still = new(gl, side);
    private DepthImage? _live;
    private (Matrix4x4 View, int Stamp) _stillContent;
    private int _movingStamp;
    private Rect _outdated;

    public int Side => side;

    /// <summary>The OpenGL name of the depth of still things, which lives as long as the map.</summary>
    public uint StillDepth => _still.Texture;

    /// <summary>Brings the map up to date, binds it, and tells the camera's pass how to read it.</summary>
    public void Update(DrawList list, Bounds area, MeshDrawer drawer, ref PassUniforms pass)
    {
        var toSun = Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Rotations.Look(-pass.SunDirection)));
        var box = area.Transformed(toSun);
        var view = toSun * Matrix4x4.CreateTranslation(-box.Center) * Matrix4x4.CreateScale(new Vector3(2) / box.Size);

        var stillContent = (view, StampOf(list.StillCasters));
        var isStillOutdated = stillContent != _stillContent;
        if (isStillOutdated)
        {
            _stillContent = stillContent;
            _outdated = new Rect(0, 0, side, side);
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, _still.Framebuffer);
            gl.Clear(ClearBufferMask.DepthBufferBit);
            Draw(list.StillCasters, view, drawer);
        }

        var shown = _still;
        if (list.MovingCasters.Count > 0)
        {
            shown = _live ??= new DepthImage(gl, side);
            var stamp = StampOf(list.MovingCasters);
            if (isStillOutdated || stamp != _movingStamp)
            {
                _movingStamp = stamp;
                Mend(_live);
                _outdated = Draw(list.MovingCasters, view, drawer);
            }
        }
        else
        {
            _movingStamp = 0;
        }

        gl.ActiveTexture(TextureUnit.Texture0 + SurfaceProgram.ShadowUnit);
        gl.BindTexture(TextureTarget.Texture2D, shown.Texture);
        pass.WorldToShadow = view * Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f));
        pass.ShadowTexel = 1f / side;
        pass.ShadowLift = LiftInTexels * MathF.Max(box.Size.X, box.Size.Y) / side;
    }

    public void Dispose()
    {
        _still.Dispose();
        _live?.Dispose();
    }

    private static int StampOf(List<MeshRenderer> casters)
    {
        var stamp = new HashCode();
        foreach (var caster in casters)
        {
            stamp.Add(caster.ShapeStamp);
        }
        return stamp.ToHashCode();
    }

    private void Mend(DepthImage live)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, live.Framebuffer);
        if (!_outdated.IsEmpty)
        {
            var (left, bottom) = ((int)_outdated.Left, (int)_outdated.Bottom);
            var (right, top) = ((int)_outdated.Right, (int)_outdated.Top);
            gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _still.Framebuffer);
            gl.BlitFramebuffer(
                left,
                bottom,
                right,
                top,
                left,
                bottom,
                right,
                top,
                ClearBufferMask.DepthBufferBit,
                BlitFramebufferFilter.Nearest
            );
        }
    }

    /// <returns>The pixels that may have been touched.</returns>
    private Rect Draw(List<MeshRenderer> casters, in Matrix4x4 view, MeshDrawer drawer)
    {
        // The outermost pixels stay clear, so that whatever lies beyond the map is in the sun.
        gl.Viewport(0, 0, (uint)side, (uint)side);
        gl.Scissor(1, 1, (uint)side - 2, (uint)side - 2);
        gl.Enable(EnableCap.ScissorTest);

        // Things between the sun and the area are flattened onto the near plane instead of being cut off.
        gl.Enable(EnableCap.DepthClamp);
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(SlopeBias, ConstantBias);
        gl.Disable(EnableCap.CullFace);
        drawer.BeginPass(new PassUniforms { WorldToClip = view });

        var whole = new Rect(0, 0, side, side);
        Rect? touched = null;
        foreach (var caster in casters)
        {
            var box = caster.Bounds.Transformed(view);
            var (min, max) = (ToPixel(box.Min), ToPixel(box.Max));
            var pixels = Rect.FromCorners(min, max).Inflated(2).Intersection(whole);
            if (!pixels.IsEmpty)
            {
                touched = touched?.Union(pixels) ?? pixels;
                drawer.DrawDepth(caster);
            }
        }

        gl.Disable(EnableCap.PolygonOffsetFill);
        gl.Disable(EnableCap.DepthClamp);
        gl.Disable(EnableCap.ScissorTest);
        return touched ?? default;
    }

    private Vector2 ToPixel(Vector3 clip) => Vector2.Round((clip.AsVector2() + Vector2.One) * side / 2);
}

using Silk.NET.OpenGL;

namespace Brask.Engine;

/// <summary>
/// What one sun sees. The depth of still things is drawn once and kept. Moving things are drawn over a copy of it,
/// of which only the patches they last covered are mended, and not even those while none of them moves. A patch is
/// kept for each group of overlapping casters, since riders spread over a battlefield cover far less than the box
/// around them all, and a software driver copies every pixel of what it is asked to mend.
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
    private readonly List<Rect> _outdated = [];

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
            _outdated.Clear();
            _outdated.Add(new Rect(0, 0, side, side));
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
                _outdated.Clear();
                Draw(list.MovingCasters, view, drawer, _outdated);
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
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _still.Framebuffer);
        foreach (var patch in _outdated)
        {
            var (left, bottom) = ((int)patch.Left, (int)patch.Bottom);
            var (right, top) = ((int)patch.Right, (int)patch.Top);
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

    /// <param name="touched">If given, gets the patches of pixels that may have been touched, none overlapping another.</param>
    private void Draw(List<MeshRenderer> casters, in Matrix4x4 view, MeshDrawer drawer, List<Rect>? touched = null)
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
        foreach (var caster in casters)
        {
            var box = caster.Bounds.Transformed(view);
            var (min, max) = (ToPixel(box.Min), ToPixel(box.Max));
            var pixels = Rect.FromCorners(min, max).Inflated(2).Intersection(whole);
            if (!pixels.IsEmpty)
            {
                if (touched is not null)
                {
                    AddMerged(touched, pixels);
                }
                drawer.DrawDepth(caster);
            }
        }

        gl.Disable(EnableCap.PolygonOffsetFill);
        gl.Disable(EnableCap.DepthClamp);
        gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>Adds a patch, joined with every one that it overlaps, and those with the ones that they then overlap.</summary>
    private static void AddMerged(List<Rect> patches, Rect patch)
    {
        for (var index = 0; index < patches.Count; )
        {
            if (patches[index].Overlaps(patch))
            {
                patch = patch.Union(patches[index]);
                patches.RemoveAt(index);
                index = 0;
            }
            else
            {
                index++;
            }
        }
        patches.Add(patch);
    }

    private Vector2 ToPixel(Vector3 clip) => Vector2.Round((clip.AsVector2() + Vector2.One) * side / 2);
}

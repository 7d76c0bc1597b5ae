using Silk.NET.OpenGL;

namespace Brask.Engine;

/// <summary>
/// What one sun sees. The depth of still things is drawn once and kept. Moving things are drawn over a copy of it,
/// of which only the part they last covered is mended, and not even that while none of them moves. A moving thing
/// whose shadow cannot fall anywhere in the camera's sight is left out of that copy.
/// </summary>
internal sealed class ShadowMap(GL gl, DepthImages images, int side) : IDisposable
{
    private const float SlopeBias = 1.2f;
    private const float ConstantBias = 2;
    private const float LiftInTexels = 1.1f;

    /// <summary>Below this height of the sun, shadows reach so far that every moving thing is drawn.</summary>
    private const float LowestSunForSight = 0.05f;

    private const int SweepPieces = 4;

    /// <summary>
    /// How far from a caster's outline a read of the map can still be shaded by it: the lift, the spread of the soft
    /// samples and the linear filter of each, rounded up.
    /// </summary>
    private const float ReadReachInTexels = LiftInTexels + 2;

    private readonly DepthImage _still = images.Take(side);
    private DepthImage? _live;
    private (Matrix4x4 View, int Stamp) _stillContent;
    private int _movingStamp;
    private Rect _outdated;
    private readonly List<MeshRenderer> _inSight = [];
    private readonly List<MeshRenderer> _inMap = [];
    private readonly FigureCasters _figures = new(gl);
    private int _draws;
    private bool _isDisposed;

    public int Side => side;

    /// <summary>How many casters the last redraw of the still part drew.</summary>
    internal int StillCastersDrawn { get; private set; }

    /// <summary>How many moving casters the last redraw of the moving part drew.</summary>
    internal int MovingCastersDrawn { get; private set; }

    /// <summary>How many draws that took: a figure's meshes that move as one are drawn together.</summary>
    internal int MovingDraws { get; private set; }

    /// <summary>The OpenGL name of the depth of still things, which lives as long as the map.</summary>
    public uint StillDepth => _still.Texture;

    /// <summary>Brings the map up to date, binds it, and tells the camera's pass how to read it.</summary>
    /// <param name="sight">What the camera sees, at any distance.</param>
    public void Update(DrawList list, Bounds area, in Frustum sight, MeshDrawer drawer, ref PassUniforms pass)
    {
        var toSun = Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Rotations.Look(-pass.SunDirection)));
        var box = area.Transformed(toSun);
        var view = toSun * Matrix4x4.CreateTranslation(-box.Center) * Matrix4x4.CreateScale(new Vector3(2) / box.Size);

        var stillContent = (view, StampOf(list.StillCasters));
        var isStillOutdated = stillContent != _stillContent;
        if (isStillOutdated)
        {
            _stillContent = stillContent;
            StillCastersDrawn = list.StillCasters.Count;
            _outdated = new Rect(0, 0, side, side);
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, _still.Framebuffer);
            gl.Clear(ClearBufferMask.DepthBufferBit);
            Draw(list.StillCasters, list.StillCasters, view, drawer);
        }

        var shown = _still;
        var texel = MathF.Max(box.Size.X, box.Size.Y) / side;
        var floor = MathF.Min(area.Min.Y, pass.GroundHeight);
        var moving = InSight(list.MovingCasters, floor, texel * ReadReachInTexels, sight, pass.SunDirection);
        if (moving.Count > 0)
        {
            shown = _live ??= images.Take(side);
            // The set drawn is part of the stamp, so that one that leaves the sight takes its shadow along.
            var stamp = StampOf(moving);
            if (isStillOutdated || stamp != _movingStamp)
            {
                _movingStamp = stamp;
                MovingCastersDrawn = moving.Count;
                Mend(_live);
                _outdated = Draw(moving, list.MovingCasters, view, drawer);
                MovingDraws = _draws;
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
        pass.ShadowLift = LiftInTexels * texel;
    }

    public void Dispose()
    {
        // Given twice, one image would go to two lights.
        if (_isDisposed)
        {
            return;
        }
        _isDisposed = true;
        images.Give(_still);
        if (_live is not null)
        {
            images.Give(_live);
        }
        _figures.Dispose();
    }

    /// <summary>
    /// The moving casters whose shadows may fall in sight: the box that each one sweeps, drawn out against the light
    /// down to the floor (the bottom of the map's area, or the ground if that lies lower), touches it. The sweep is
    /// taken in a few pieces, each boxed on its own, since one box around a slanting sweep holds much that it does not.
    /// Each box is first grown by the reach of a read, so that the soft edge of a shadow just beyond the view is kept.
    /// </summary>
    private List<MeshRenderer> InSight(
        List<MeshRenderer> casters,
        float floor,
        float reach,
        in Frustum sight,
        Vector3 toSun
    )
    {
        _inSight.Clear();
        var grown = new Vector3(reach);
        foreach (var caster in casters)
        {
            var box = new Bounds(caster.Bounds.Min - grown, caster.Bounds.Max + grown);
            if (toSun.Y < LowestSunForSight || CastsInSight(box, sight, toSun, floor))
            {
                _inSight.Add(caster);
            }
        }
        return _inSight;
    }

    private static bool CastsInSight(Bounds box, in Frustum sight, Vector3 toSun, float floor)
    {
        var sweep = -toSun * (MathF.Max(0, box.Max.Y - floor) / toSun.Y) / SweepPieces;
        var from = box;
        for (var piece = 0; piece < SweepPieces; piece++)
        {
            var to = new Bounds(from.Min + sweep, from.Max + sweep);
            if (sight.TouchesSides(from.Including(to)))
            {
                return true;
            }
            from = to;
        }
        return false;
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

    /// <param name="all">The casters that <paramref name="casters"/> are taken from, in the same order.</param>
    /// <returns>The pixels that may have been touched.</returns>
    private Rect Draw(List<MeshRenderer> casters, List<MeshRenderer> all, in Matrix4x4 view, MeshDrawer drawer)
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
                _inMap.Add(caster);
            }
        }
        _draws = _figures.Draw(all, _inMap, drawer);
        _inMap.Clear();

        gl.Disable(EnableCap.PolygonOffsetFill);
        gl.Disable(EnableCap.DepthClamp);
        gl.Disable(EnableCap.ScissorTest);
        return touched ?? default;
    }

    private Vector2 ToPixel(Vector3 clip) => Vector2.Round((clip.AsVector2() + Vector2.One) * side / 2);
}

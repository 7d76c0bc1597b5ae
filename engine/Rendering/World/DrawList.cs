using System.Runtime.InteropServices;

namespace Brask.Engine;

/// <summary>What one camera has to draw, culled and sorted.</summary>
internal sealed class DrawList
{
    private const float AreaGrid = 0.5f;

    /// <summary>Near to far with the ground last, so that hidden pixels are rejected before they are shaded.</summary>
    public List<DrawItem> Opaque { get; } = [];

    /// <summary>By order, then far to near.</summary>
    public List<DrawItem> SeeThrough { get; } = [];

    /// <summary>Casters count whether they are in view or not.</summary>
    public List<MeshRenderer> StillCasters { get; } = [];

    public List<MeshRenderer> MovingCasters { get; } = [];

    /// <summary>The box around all casters, rounded outwards so that small movements leave it as it is.</summary>
    public Bounds CasterArea { get; private set; } = Bounds.Empty;

    /// <summary>How many of what the camera sees lay wholly under the interface and were left out.</summary>
    public int LeftOut { get; private set; }

    public bool IsEmpty => Opaque.Count + SeeThrough.Count == 0;

    /// <summary>
    /// Takes in what the camera sees, less what lies wholly under the given pixels of its target, which the interface
    /// hides. Casters count all the same, since their shadows may fall where the view shows.
    /// </summary>
    public void Collect(Camera camera, List<Rect> hidden)
    {
        var sight = camera.View * camera.Projection;
        var frustum = new Frustum(sight);
        var eye = camera.Node.Position;
        var area = Bounds.Empty;
        var visuals = WorldContents.Current.Visuals;
        var field = Stage.Current.Get<ParticleField>();
        MakeRoom(visuals.Capacity, field.Room);
        foreach (var visual in visuals)
        {
            if (!camera.Sees(visual.Node) || visual.Bounds is not { IsEmpty: false } bounds)
            {
                continue;
            }
            var isOpaque = visual.Material.Blending == Blending.Opaque;
            var casts = false;
            if (isOpaque && visual is MeshRenderer { CastsShadows: true } caster)
            {
                casts = true;
                area = area.Including(bounds);
                (caster.IsStill ? StillCasters : MovingCasters).Add(caster);
            }
            if (!frustum.Touches(bounds))
            {
                continue;
            }
            if (hidden.Count > 0 && IsHidden(bounds, sight, camera.PixelRect, hidden))
            {
                LeftOut++;
            }
            else
            {
                var distance = Vector3.Distance(eye, bounds.Center);
                var list = isOpaque ? Opaque : SeeThrough;
                var (order, depth) = isOpaque ? (casts ? 0 : 1, distance) : (visual.Order, -distance);
                list.Add(new DrawItem(visual, order, depth, list.Count));
            }
        }

        foreach (var effect in field.Effects)
        {
            if (effect is { IsPlaying: true, IsInInterface: false } && camera.Sees(effect.Node))
            {
                SeeThrough.Add(new DrawItem(effect, 0, -Vector3.Distance(eye, effect.Node.Position), SeeThrough.Count));
            }
        }

        CollectionsMarshal.AsSpan(Opaque).Sort();
        CollectionsMarshal.AsSpan(SeeThrough).Sort();
        CasterArea = area.IsEmpty ? area : new Bounds(OnGrid(area.Min, -1), OnGrid(area.Max, 1));
    }

    /// <summary>
    /// Gives each list room for all that the world has room for, so that a list grows in the frame that the world's
    /// own list does and not later, in a settled frame, when more of it comes into view than ever before.
    /// </summary>
    private void MakeRoom(int visuals, int effects)
    {
        Opaque.EnsureCapacity(visuals);
        SeeThrough.EnsureCapacity(visuals + effects);
        StillCasters.EnsureCapacity(visuals);
        MovingCasters.EnsureCapacity(visuals);
    }

    public void Clear()
    {
        LeftOut = 0;
        Opaque.Clear();
        SeeThrough.Clear();
        StillCasters.Clear();
        MovingCasters.Clear();
        CasterArea = Bounds.Empty;
    }

    /// <summary>Whether the box's picture falls wholly inside one of the hidden rects; not if any corner is behind the eye.</summary>
    internal static bool IsHidden(in Bounds bounds, in Matrix4x4 sight, Rect view, List<Rect> hidden)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? bounds.Min.X : bounds.Max.X,
                (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z
            );
            var clip = Vector4.Transform(new Vector4(point, 1), sight);
            if (!(clip.W > 0))
            {
                return false;
            }
            var onScreen = new Vector2(clip.X, clip.Y) / clip.W;
            (low, high) = (Vector2.Min(low, onScreen), Vector2.Max(high, onScreen));
        }
        var min = view.Min + (low + Vector2.One) / 2 * view.Size;
        var max = view.Min + (high + Vector2.One) / 2 * view.Size;
        foreach (var rect in hidden)
        {
            if (min.X >= rect.Left && min.Y >= rect.Bottom && max.X <= rect.Right && max.Y <= rect.Top)
            {
                return true;
            }
        }
        return false;
    }

    private static Vector3 OnGrid(Vector3 point, int outwards) =>
        (Vector3.Round(point / AreaGrid) + new Vector3(outwards)) * AreaGrid;
}

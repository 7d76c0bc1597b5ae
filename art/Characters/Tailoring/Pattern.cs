/*
 * Cuts a piece's outline, in degrees and levels, along a hull's grid so that each part lies on one
 * facet. Drape.Cover asks PiecesIn for the parts facet by facet, then OpenEdges for the borders
 * where a thick piece gets its rim. Corners run clockwise, and the convexity test depends on that.
 */
using Brask.Art.Kit;

namespace Brask.Art.Characters.Tailoring;

/// <summary>The outline of a piece on a hull, which may be concave, and its division among the hull's facets.</summary>
internal sealed class Pattern
{
    /// <summary>
    /// Limits a share of an edge in OpenEdges but an area in Clip, so a change affects both.
    /// </summary>
    private const float Tolerance = 0.01f;
    private const float Steps = 1024;

    private readonly Outline _outline;
    private readonly Vector2[] _corners;

    public Pattern(IEnumerable<Spot> outline)
    {
        _outline = new Outline([.. outline.Select(spot => spot.Vector)]);
        _corners = [.. _outline.Edges().Select(edge => edge.From)];
        Bounds = Rect.FromCorners(_corners.Aggregate(Vector2.Min), _corners.Aggregate(Vector2.Max));
    }

    public Rect Bounds { get; }

    private List<Vector2[]> Triangles =>
        field ??= [.. _outline.Triangles().Select(corners => new[] { corners.Item1, corners.Item2, corners.Item3 })];

    /// <summary>What lies within a facet, as convex pieces that run clockwise.</summary>
    public IEnumerable<List<Vector2>> PiecesIn(Rect facet, bool isFolded)
    {
        // Clipping a concave outline can leave parts joined along the facet's side, so a result
        // that isn't convex gives way to clipped triangles.
        var whole = Clip(_corners, facet);
        IEnumerable<List<Vector2>> pieces = IsConvex(whole)
            ? [whole]
            : Triangles.Select(triangle => Clip(triangle, facet));
        return (isFolded ? pieces.SelectMany(piece => Halves(piece, facet)) : pieces).Where(piece => piece.Count >= 3);
    }

    /// <summary>The edges, clockwise and split where they pass into another facet. Seams, where pieces meet, are left out.</summary>
    public IEnumerable<(Vector2 From, Vector2 To)> OpenEdges(Hull hull)
    {
        // Upright edges at multiples of 90 degrees count as seams, so a band from -180 to 180 gets
        // rims only along its top and bottom.
        foreach (var (from, to) in _outline.Edges().Where(edge => edge.From.X != edge.To.X || edge.From.X % 90 != 0))
        {
            // An edge from 0 to 40 degrees splits at an angle of 20, share 0.5, while 42 gives
            // 1.05 and drops out. Where an edge is upright or level, division by zero gives
            // infinities or NaN, which fail the range test too.
            var crossings = hull
                .Angles.Select(angle => (angle - from.X) / (to.X - from.X))
                .Concat(hull.Levels.Select(level => (level - from.Y) / (to.Y - from.Y)))
                .Where(share => share is > Tolerance and < 1 - Tolerance);
            var start = from;
            foreach (var share in crossings.Append(1).Order())
            {
                var end = Vector2.Lerp(from, to, share);
                yield return (start, end);
                start = end;
            }
        }
    }

    private static List<Vector2>[] Halves(List<Vector2> piece, Rect facet)
    {
        float BelowFold(Vector2 point)
        {
            var share = (point - facet.Min) / facet.Size;
            // Must match the fold in Hull.Sample, which is mirrored left of the front. Points on
            // the fold give 0 and go to both halves.
            return (facet.Left < 0 ? 1 - share.X : share.X) - share.Y;
        }

        return [Keep(piece, BelowFold), Keep(piece, point => -BelowFold(point))];
    }

    private static List<Vector2> Clip(Vector2[] polygon, Rect facet)
    {
        var corners = Keep([.. polygon], point => point.X - facet.Left);
        corners = Keep(corners, point => facet.Right - point.X);
        corners = Keep(corners, point => point.Y - facet.Bottom);
        corners = Keep(corners, point => facet.Top - point.Y);
        for (var index = 0; index < corners.Count && corners.Count >= 3; index++)
        {
            if (MathF.Abs(TurnAt(corners, index)) < Tolerance)
            {
                corners.RemoveAt(index);
                // Removing a corner alters its neighbours' turns, so the search starts over.
                index = -1;
            }
        }
        return corners;
    }

    private static List<Vector2> Keep(List<Vector2> corners, Func<Vector2, float> depthInside)
    {
        var kept = new List<Vector2>();
        for (var index = 0; index < corners.Count; index++)
        {
            var (from, to) = (corners[index], corners[(index + 1) % corners.Count]);
            var (near, far) = (depthInside(from), depthInside(to));
            if (near >= 0)
            {
                kept.Add(from);
            }
            // Depths 3 and -1 cross at 3 / (3 + 1) = 0.75 of the way. A corner on the line has
            // depth 0 and is kept without a crossing.
            if (near * far < 0)
            {
                // Rounded, so that neighbouring pieces arrive at the very same corner and can share it.
                kept.Add(Vector2.Round(Vector2.Lerp(from, to, near / (near - far)) * Steps) / Steps);
            }
        }
        return kept;
    }

    private static bool IsConvex(List<Vector2> corners) =>
        corners.Count < 3 || Enumerable.Range(0, corners.Count).All(index => TurnAt(corners, index) < 0);

    private static float TurnAt(List<Vector2> corners, int index)
    {
        // Going up and then right gives 0 * 0 - 1 * 1 = -1, so clockwise turns are negative;
        // straight or doubled corners give 0.
        var arriving = corners[index] - corners[(index + corners.Count - 1) % corners.Count];
        var leaving = corners[(index + 1) % corners.Count] - corners[index];
        return arriving.X * leaving.Y - arriving.Y * leaving.X;
    }
}

namespace Brask.Art.Kit;

/// <summary>
/// Shapes with a number of flat sides in place of curves. Their pictures wrap around them unmirrored, with the seam at
/// -z and the middle of the picture at +z, where a figure faces.
/// </summary>
public static class RoundShapes
{
    private const int Sides = 8;

    extension(Sketch sketch)
    {
        /// <summary>A closed body through rings, listed from the bottom up or from the top down.</summary>
        public Sketch Loft(int sides, params Ring[] rings) => Revolve(sketch, sides, -180, 180, rings, capped: true);

        /// <summary>A loft without its two ends, for parts that meet others.</summary>
        public Sketch Sleeve(int sides, params Ring[] rings) => Revolve(sketch, sides, -180, 180, rings, capped: false);

        /// <summary>
        /// The part of a loft between two angles from +z towards +x, seen from both sides: an open vest runs from 20
        /// to 340, a beard from -80 to 80.
        /// </summary>
        public Sketch Shell(int sides, float fromDegrees, float toDegrees, params Ring[] rings)
        {
            Revolve(sketch, sides, fromDegrees, toDegrees, rings, capped: false);
            return Revolve(sketch, sides, toDegrees, fromDegrees, rings, capped: false);
        }

        /// <summary>An upright cylinder on the origin.</summary>
        public Sketch Cylinder(float radius, float height, int sides = Sides) =>
            sketch.Loft(sides, new(0, radius), new(height, radius));

        public Sketch Cone(float radius, float height, int sides = Sides) =>
            sketch.Loft(sides, new(0, radius), new(height, 0));

        /// <summary>A cylinder around the origin that lies along x, like a wheel.</summary>
        public Sketch Disc(float radius, float width, int sides = Sides)
        {
            sketch.Roll(90).Up(-width / 2).Cylinder(radius, width, sides);
            return sketch;
        }

        /// <summary>A round bar between two points that tapers from one radius to another.</summary>
        public Sketch Limb(Vector3 from, Vector3 to, float radius, float? endRadius = null, int sides = 6)
        {
            sketch.Along(from, to).Loft(sides, new(0, radius), new(Vector3.Distance(from, to), endRadius ?? radius));
            return sketch;
        }

        /// <summary>A bent pipe through points, with mitred joints.</summary>
        public Sketch Tube(float radius, Vector3[] path, float? endRadius = null, int sides = 6)
        {
            var sections = new Corner[path.Length][];
            var start = Sketch.New().Along(path[0], path[1]);
            var across = start.Locate(Vector3.UnitZ) - path[0];
            for (var index = 0; index < path.Length; index++)
            {
                var point = path[index];
                var arriving = Vector3.Normalize(index > 0 ? point - path[index - 1] : path[1] - point);
                var leaving = index < path.Length - 1 ? Vector3.Normalize(path[index + 1] - point) : arriving;
                var heading = Vector3.Normalize(arriving + leaving);
                var v = index / (path.Length - 1f);
                var reach = float.Lerp(radius, endRadius ?? radius, v);

                // The loop is laid around the arriving pipe and slid along it onto the joint's plane. Reflecting in
                // that plane carries it into the next pipe without a twist.
                var sideways = Vector3.Cross(arriving, across);
                sections[index] = Loop(
                    sides,
                    -180,
                    180,
                    (degrees, u) =>
                    {
                        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
                        var offset = (sideways * sin + across * cos) * reach;
                        var slide = Vector3.Dot(offset, heading) / Vector3.Dot(arriving, heading);
                        return new(point + offset - arriving * slide, new(u, v));
                    }
                );
                across = Vector3.Reflect(across, heading);
            }

            Skin.Stretch(sketch, sections, capped: true);
            return sketch;
        }

        /// <summary>A ball around the origin; scale the sketch for an egg.</summary>
        public Sketch Ball(float radius, int sides = Sides) =>
            sketch.Loft(sides, Latitudes(radius, -90, Math.Max(3, sides / 2 + 1)));

        /// <summary>The upper half of a ball, on the origin.</summary>
        public Sketch Dome(float radius, int sides = Sides) =>
            sketch.Loft(sides, Latitudes(radius, 0, Math.Max(2, sides / 3)));

        /// <summary>
        /// A band around the x axis, between two angles from +y towards +z: a tyre, a mudguard, an arch. The radius is
        /// the outer one, and <paramref name="bevel"/> cuts the outer edges.
        /// </summary>
        public Sketch Arc(
            float radius,
            float width,
            float thickness,
            float fromDegrees = 0,
            float toDegrees = 360,
            int segments = 14,
            float bevel = 0
        )
        {
            var (x, inner) = (width / 2, radius - thickness);
            Vector2[] profile =
            [
                new(x, inner),
                new(-x, inner),
                new(-x, radius - bevel),
                new(bevel - x, radius),
                new(x - bevel, radius),
                new(x, radius - bevel),
                new(x, inner),
            ];
            Array.Reverse(profile);

            var (low, high) = (MathF.Min(fromDegrees, toDegrees), MathF.Max(fromDegrees, toDegrees));
            var sections = new Corner[segments + 1][];
            for (var index = 0; index <= segments; index++)
            {
                var v = (float)index / segments;
                var (sin, cos) = MathF.SinCos(float.DegreesToRadians(float.Lerp(low, high, v)));
                sections[index] =
                [
                    .. profile.Select(p => new Corner(new(p.X, p.Y * cos, p.Y * sin), new(p.X / width + 0.5f, v))),
                ];
            }

            Skin.Stretch(sketch, sections, capped: high - low < 360);
            return sketch;
        }
    }

    private static Sketch Revolve(Sketch sketch, int sides, float from, float to, Ring[] rings, bool capped)
    {
        if (rings[^1].Y < rings[0].Y)
        {
            (from, to) = (to, from);
        }

        var heights = PictureHeights(rings);
        var sections = rings.Select(
            (ring, index) =>
                Loop(
                    sides,
                    from,
                    to,
                    (degrees, u) =>
                    {
                        var point = ring.PointAt(degrees);
                        return new(
                            point,
                            new(u, heights[index]),
                            ring.Bones,
                            ring.PointAt(degrees, ring.Swell) - point
                        );
                    }
                )
        );
        Skin.Stretch(sketch, [.. sections], capped, [.. rings.Select(ring => ring.Paint)]);
        return sketch;
    }

    private static Corner[] Loop(int sides, float from, float to, Func<float, float, Corner> cornerAt)
    {
        var corners = new Corner[sides + 1];
        for (var side = 0; side <= sides; side++)
        {
            var share = (float)side / sides;
            corners[side] = cornerAt(float.Lerp(from, to, share), from < to ? 1 - share : share);
        }
        return corners;
    }

    private static float[] PictureHeights(Ring[] rings)
    {
        var distances = new float[rings.Length];
        for (var index = 1; index < rings.Length; index++)
        {
            distances[index] = distances[index - 1] + Vector3.Distance(rings[index - 1].Center, rings[index].Center);
        }

        var length = MathF.Max(distances[^1], float.Epsilon);
        var descends = rings[^1].Y < rings[0].Y;
        return [.. rings.Select((ring, index) => ring.V ?? MathF.Abs((descends ? 1 : 0) - distances[index] / length))];
    }

    private static Ring[] Latitudes(float radius, float fromDegrees, int bands) =>
        [
            .. Enumerable
                .Range(0, bands + 1)
                .Select(band => float.SinCosPi(float.Lerp(fromDegrees, 90, (float)band / bands) / 180))
                .Select(angle => new Ring(angle.SinPi * radius, angle.CosPi * radius)),
        ];
}

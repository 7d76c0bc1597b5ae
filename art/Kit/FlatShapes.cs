namespace Brask.Art.Kit;

/// <summary>Shapes with straight edges. Each returns its sketch, so that shapes in one frame can be chained.</summary>
public static class FlatShapes
{
    extension(Sketch sketch)
    {
        /// <summary>One convex face, seen from the side from which its corners run clockwise.</summary>
        public Sketch Face(params ReadOnlySpan<Vector3> points)
        {
            ReadOnlySpan<Vector2> uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
            var corners = new Corner[points.Length];
            for (var i = 0; i < points.Length; i++)
            {
                corners[i] = new(points[i], uvs[i % uvs.Length]);
            }

            sketch.Emit(corners);
            return sketch;
        }

        /// <summary>A face that is seen from both sides: leaves, flags.</summary>
        public Sketch Sheet(params Vector3[] points) => sketch.Face(points).Face([.. Enumerable.Reverse(points)]);

        /// <summary>An upright rectangle around the origin that faces -z.</summary>
        public Sketch Panel(float width, float height)
        {
            var (x, y) = (width / 2, height / 2);
            return sketch.Face(new(-x, -y, 0), new(-x, y, 0), new(x, y, 0), new(x, -y, 0));
        }

        /// <summary>A level rectangle around the origin that faces up and casts no shadow.</summary>
        public Sketch Floor(float width, float depth)
        {
            sketch.Shadowless().Pitch(90).Panel(width, depth);
            return sketch;
        }

        /// <summary>A box around the origin.</summary>
        public Sketch Box(float width, float height, float depth, Faces omit = Faces.None)
        {
            sketch.Up(-height / 2).Taper(new(width, depth), new(width, depth), height, omit: omit);

            // A box that lacks only its bottom or back stands on or hangs from something that closes it.
            if ((omit & ~(Faces.Bottom | Faces.Back)) == Faces.None)
            {
                sketch.Fill(new(width, height, depth));
            }

            return sketch;
        }

        /// <summary>A box that stands on the origin and has no bottom.</summary>
        public Sketch Block(float width, float height, float depth)
        {
            sketch.Up(height / 2).Box(width, height, depth, Faces.Bottom);
            return sketch;
        }

        /// <summary>A box that juts out towards -z from a wall through the origin, and has no back.</summary>
        public Sketch Plate(float width, float height, float depth)
        {
            sketch.At(0, 0, -depth / 2).Box(width, height, depth, Faces.Back);
            return sketch;
        }

        /// <summary>A box on the origin whose top has another size (x, z) than its base, and may be shifted.</summary>
        public Sketch Taper(Vector2 bottom, Vector2 top, float height, Vector2 shift = default, Faces omit = Faces.None)
        {
            Vector3 Low(int x, int z) => new(x * bottom.X / 2, 0, z * bottom.Y / 2);
            Vector3 High(int x, int z) => new(x * top.X / 2 + shift.X, height, z * top.Y / 2 + shift.Y);
            void Side(Faces face, params ReadOnlySpan<Vector3> points)
            {
                if (!omit.HasFlag(face))
                {
                    sketch.Face(points);
                }
            }

            Side(Faces.Front, Low(-1, -1), High(-1, -1), High(1, -1), Low(1, -1));
            Side(Faces.Right, Low(1, -1), High(1, -1), High(1, 1), Low(1, 1));
            Side(Faces.Back, Low(1, 1), High(1, 1), High(-1, 1), Low(-1, 1));
            Side(Faces.Left, Low(-1, 1), High(-1, 1), High(-1, -1), Low(-1, -1));
            Side(Faces.Top, High(-1, -1), High(-1, 1), High(1, 1), High(1, -1));
            Side(Faces.Bottom, Low(-1, 1), Low(-1, -1), Low(1, -1), Low(1, 1));
            return sketch;
        }

        /// <summary>A box around the origin with all its edges cut off.</summary>
        public Sketch Bevelled(float width, float height, float depth, float bevel)
        {
            Corner[] Section(float y, float inset)
            {
                var (x, z, cut) = (width / 2 - inset, depth / 2 - inset, bevel - inset);
                Vector2[] half = [new(x - cut, z), new(x, z - cut), new(x, cut - z), new(x - cut, -z)];
                Vector2[] outline = [.. half, .. half.Select(point => -point), half[0]];
                return [.. outline.Select(point => new Corner(new(point.X, y, point.Y)))];
            }

            var top = height / 2;
            Corner[][] sections =
            [
                Section(-top, bevel),
                Section(bevel - top, 0),
                Section(top - bevel, 0),
                Section(top, bevel),
            ];
            Skin.Stretch(sketch, sections, capped: true);
            return sketch;
        }

        /// <summary>A square bar between two points.</summary>
        public Sketch Beam(Vector3 from, Vector3 to, float width, float? depth = null)
        {
            var length = Vector3.Distance(from, to);
            sketch.Along(from, to).Up(length / 2).Box(width, length, depth ?? width);
            return sketch;
        }

        /// <summary>A roof on the origin with its ridge along x; <paramref name="hip"/> shortens the ridge at both ends.</summary>
        public Sketch Roof(float width, float height, float depth, float hip = 0) =>
            sketch.Taper(new(width, depth), new(MathF.Max(0, width - 2 * hip), 0), height);

        /// <summary>An outline in x and y, which may be concave, given a thickness around z = 0.</summary>
        public Sketch Extrude(float depth, params Vector2[] outline)
        {
            var shape = new Outline(outline);
            Corner Front(Vector2 point) => new(new(point, -depth / 2), shape.Fraction(point));
            Corner Back(Vector2 point) => new(new(point, depth / 2), shape.Fraction(point));

            foreach (var (a, b, c) in shape.Triangles())
            {
                sketch.Emit(Front(a), Front(b), Front(c));
                sketch.Emit(Back(c), Back(b), Back(a));
            }
            foreach (var (from, to) in shape.Edges())
            {
                sketch.Emit(Front(from), Back(from), Back(to), Front(to));
            }

            return sketch;
        }

        /// <summary>An outline in z and y, as a gun or a vehicle is seen from its side, given a width around x = 0.</summary>
        public Sketch Profile(float width, params Vector2[] outline)
        {
            sketch.Turn(-90).Extrude(width, outline);
            return sketch;
        }
    }
}

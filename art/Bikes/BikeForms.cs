using Brask.Art.Kit;

namespace Brask.Art.Bikes;

/// <summary>Forms that several bike parts are made of.</summary>
internal static class BikeForms
{
    /// <summary>A cross-section of a <c>Body</c>, whose middle is at (z, y).</summary>
    public static Ring Section(float z, float y, float halfWidth, float halfHeight, float squareness = 0) =>
        new(z, halfWidth, halfHeight, Z: -y) { Squareness = squareness };

    /// <summary>Lays a strip of picture along a part, from its front to its back and alike on both sides.</summary>
    public static UvMap Lengthwise(float frontZ, float backZ, Func<float, float> middleAt, float height) =>
        (position, _) =>
            new((frontZ - position.Z) / (frontZ - backZ), (position.Y - middleAt(position.Z)) / height + 0.5f);

    extension(Sketch sketch)
    {
        /// <summary>A loft that lies along z.</summary>
        public Sketch Body(int sides, params Ring[] sections)
        {
            sketch.Pitch(90).Loft(sides, sections);
            return sketch;
        }

        /// <summary>The frame whose +y points out of the bike's right side.</summary>
        public Sketch Outwards() => sketch.Roll(-90);

        /// <summary>A thin open bar: a spoke, a rod, a stay.</summary>
        public Sketch Rod(Vector3 from, Vector3 to, float radius, int sides = 4)
        {
            sketch.Along(from, to).Sleeve(sides, new(0, radius), new(Vector3.Distance(from, to), radius));
            return sketch;
        }

        /// <summary>A coil spring, which at this size is a stack of light and dark ridges.</summary>
        public Sketch Spring(Vector3 from, Vector3 to, float radius, int turns)
        {
            var step = Vector3.Distance(from, to) / (2 * turns);
            var ridges = Enumerable
                .Range(0, 2 * turns + 1)
                .Select(index => new Ring(index * step, index % 2 == 0 ? radius * 0.6f : radius)
                {
                    Paint = index % 2 == 0 ? BikePaints.Iron : BikePaints.Chrome,
                });
            sketch.Along(from, to).Sleeve(5, [.. ridges]);
            return sketch;
        }

        /// <summary>The open end of a pipe, from the origin along +y.</summary>
        public Sketch Mouth(float radius, float endRadius, float length, int sides = 6) =>
            sketch.Loft(
                sides,
                new(0, radius),
                new(length, endRadius),
                new(length, endRadius * 0.78f) { Paint = BikePaints.Soot },
                new(length * 0.8f, 0)
            );
    }
}

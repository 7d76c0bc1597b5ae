/*
 * Checks the meshes that a Sketch builds: closed solids, nested frames, dropped hidden faces, what
 * rings pass on to vertices, and the split of a prop into parts. The solids come from one table of
 * drawing functions with their known volumes, and two theories run through it by name. Both
 * measure a mesh with VolumeOf, which also checks that every triangle faces the way its first
 * corner's normal points. The other tests draw their own small sketches and compare counts or
 * single vertices.
 */
using System.Numerics;
using Brask.Art.Kit;
using Brask.Engine;

namespace Brask.Art.Tests;

public class SketchTests
{
    // A ring of four sides and radius 1 is a square with an area of 2.
    private static readonly Dictionary<string, (Func<Sketch, Sketch> Draw, float Volume)> Solids = new()
    {
        ["box"] = (sketch => sketch.Box(1, 2, 3), 6),
        ["bevelled box"] = (sketch => sketch.Bevelled(2, 2, 2, 1), 4f / 3),
        ["roof"] = (sketch => sketch.Roof(4, 1, 2), 4),
        ["beam downwards"] = (sketch => sketch.Beam(new(0, 3, 0), default, 1), 3),
        ["cylinder"] = (sketch => sketch.Cylinder(1, 3, sides: 4), 6),
        ["cone"] = (sketch => sketch.Cone(1, 3, sides: 4), 2),
        ["loft from the top"] = (sketch => sketch.Loft(4, new(3, 1), new(0, 1)), 6),
        ["limb"] = (sketch => sketch.Limb(default, new(3, 0, 4), 1, sides: 4), 10),
        ["bent tube"] = (sketch => sketch.Tube(1, [default, new(0, 3, 0), new(3, 3, 0), new(3, 3, 3)], sides: 4), 18),
        ["ring"] = (sketch => sketch.Arc(2, 1, 1, segments: 4), 6),
        ["half a ring"] = (sketch => sketch.Arc(2, 1, 1, 90, -90, segments: 2), 3),
        ["concave outline"] = (
            sketch => sketch.Extrude(2, new(0, 0), new(1, 0), new(2, 0), new(2, 2), new(1, 1), new(0, 2)),
            6
        ),
        ["clockwise profile"] = (sketch => sketch.Profile(2, new(0, 0), new(0, 2), new(2, 0)), 4),
    };

    /// <summary>
    /// The theories pass names and look the solid up again, since a drawing function is no readable
    /// test argument.
    /// </summary>
    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(SolidNames))]
    public void SolidsAreClosedAndFaceOutwardsInAnyFrame(string name)
    {
        var (draw, volume) = Solids[name];

        // Away from the origin, a missing or reversed face changes the sum.
        Assert.Equal(volume, VolumeOf(draw(Sketch.New().At(3, 5, 7)).ToMesh()), 0.01f);
        // Mirroring reverses the winding of triangles unless the sketch turns them back; left
        // reversed, they would fail the normal check in VolumeOf. Mirroring, turning and moving
        // keep the size, so the expected volume is the same.
        Assert.Equal(volume, VolumeOf(draw(Sketch.New().Mirrored().Turn(30).At(7, 3, 5)).ToMesh()), 0.01f);
    }

    // A cone's tip and a loft's closed end are where fanned corners meet; such a line is never drawn, only paid for.
    [Theory]
    [MemberData(nameof(SolidNames))]
    public void NoTriangleHasTwoCornersInOnePlaceYetTheSolidStaysWhole(string name)
    {
        var (draw, volume) = Solids[name];
        // The weights below name bones 0 and 1, so the skeleton needs two, added in that order.
        var skeleton = new Skeleton();
        skeleton.Add("Root", Vector3.Zero);
        skeleton.Add("Tip", Vector3.UnitY, 0);

        var plain = draw(Sketch.New().At(3, 5, 7)).ToMesh();
        // Skinned to two bones with a swell, welded corners share what they can, and the shadow has its own triangles.
        var skinned = draw(
                Sketch.New().Skinned(point => new BoneWeights(0, 1, point.Y / 3)).Swelling(point => point * 0.1f)
            )
            .ToMesh(skeleton);

        // The shadow's triangles index the same vertices as the drawn ones, so the skinned mesh is
        // checked twice, with different indices. A skinned mesh without shadow indices would fail
        // here on the null.
        foreach (
            var (mesh, indices) in new[]
            {
                (plain, plain.Indices.ToArray()),
                (skinned, skinned.Indices.ToArray()),
                (skinned, skinned.ShadowIndices!),
            }
        )
        {
            var vertices = mesh.Vertices.ToArray();
            foreach (var triangle in indices.Chunk(3))
            {
                // Two corners in one place leave a triangle without area, even when they are
                // separate vertices with different indices. The message therefore gives the
                // indices, to tell a repeated index from two vertices that coincide.
                Assert.False(
                    MeshBuilder.HasNoArea(vertices[triangle[0]], vertices[triangle[1]], vertices[triangle[2]]),
                    $"{name}: corners {string.Join(", ", triangle)}"
                );
            }
        }
        // Leaving out empty triangles must not open a hole, so the volume is measured again. It
        // covers the drawn triangles, not the shadow's.
        Assert.Equal(volume, VolumeOf(plain), 0.01f);
        Assert.Equal(volume, VolumeOf(skinned), 0.01f);
    }

    [Fact]
    public void FramesNestFromTheOutsideIn()
    {
        // The call written last acts on the point first. (0, 1, 0) moves to (0, 1, 1), doubles to
        // (0, 2, 2), turns about the upright axis to (2, 2, 0) and ends at (12, 2, 0).
        var frame = Sketch.New().At(10, 0, 0).Turn(90).Scale(2).At(0, 0, 1);

        Assert.Equal(0, Vector3.Distance(new(12, 2, 0), frame.Locate(Vector3.UnitY)), 3);
    }

    [Fact]
    public void FacesInsideOrPressedAgainstABoxAreDroppedUnlessTheyCanComeOut()
    {
        static int Triangles(Action<Sketch> add)
        {
            // The box reaches from -1 to 1 on each axis and has 12 triangles, two for each side.
            // Taking 12 off leaves what the addition brought, less anything it hid of the box.
            var sketch = Sketch.New().Box(2, 2, 2);
            add(sketch);
            return sketch.ToMesh().TriangleCount - 12;
        }

        Assert.Equal(0, Triangles(sketch => sketch.Ball(0.9f)));
        // The small box stands on the big one's top, from 1 to 2 in height, so its underside is
        // pressed against it and loses 2 of 12 triangles.
        Assert.Equal(10, Triangles(sketch => sketch.Up(1.5f).Box(1, 1, 1)));
        // A floor at the same height faces up, away from the box, and stays.
        Assert.Equal(2, Triangles(sketch => sketch.Up(1).Floor(1, 1)));
        // Inside the box, but on another bone or with a swell, the small box could come out as the
        // figure moves, so it keeps its 12.
        Assert.Equal(12, Triangles(sketch => sketch.Bone(1).Box(1, 1, 1)));
        Assert.Equal(12, Triangles(sketch => sketch.Swelling(point => point).Box(1, 1, 1)));
        // Glass can be seen through: the larger box around the first must not hide it. If it did,
        // the count would be 0 instead of 12.
        Assert.Equal(12, Triangles(sketch => sketch.Using(Materials.Glass()).Box(3, 3, 3)));
    }

    [Fact]
    public void RingsCarryTheirBonesSwellPaintAndPlaceInThePicture()
    {
        // This ring has its own bones and swell but no paint, while the lower one has paint but no
        // bones, so the checks below show what is taken from elsewhere.
        var top = new Ring(2, 1) { Bones = new(1, 2, 0.2f), Swell = 0.5f };
        var vertices = Sketch
            .New()
            .Bone(1)
            .Mapped(new Rect(0.5f, 0, 0.5f, 0.5f))
            .Sleeve(4, new(0, 1) { Paint = 0xFF0000 }, top)
            .ToMesh()
            .Vertices.ToArray();
        Vertex At(Vector3 place) => vertices.First(vertex => Vector3.Distance(vertex.Position, place) < 0.001f);

        var front = At(new(0, 2, 1));
        // The picture's part runs from 0.5 to 1 across and from 0 to 0.5 up. The front is halfway
        // across, 0.5 + 0.5 * 0.5 = 0.75, and the upper ring is at the top, 0.5.
        Assert.Equal(new Vector2(0.75f, 0.5f), front.Uv);
        Assert.Equal((1, 2, 0.2f), (front.Bones.First, front.Bones.Second, front.Bones.SecondShare));
        // The swell of 0.5 points outwards, which at the front is along Z.
        Assert.Equal(new Vector3(0, 0, 0.5f), front.BlendOffset);
        Assert.Equal(new ByteVector(255, 0, 0, 255), front.Color);

        // The figure's right is on the left of whoever faces it.
        var right = At(new(1, 0, 0));
        // A quarter of the way across is 0.5 + 0.25 * 0.5 = 0.625. The lower ring names no bones,
        // so it has the sketch's bone 1.
        Assert.Equal((new Vector2(0.625f, 0), (BoneWeights)1), (right.Uv, right.Bones));
    }

    [Fact]
    public void APropHasOnePartForEachMaterialAndTheGroundCastsNoShadow()
    {
        var parts = Sketch
            .New()
            .Floor(9, 9)
            .Barrel(Paints.Red)
            .At(3, 1, 0)
            .Sign("BAR", Paints.Red, 2, 1)
            .ToProp()
            .Parts;

        // Floor and barrel share a plain surface, yet stay two parts, because casting a shadow is
        // set for a whole part.
        Assert.Equal(
            [(Surface.Plain, false), (Surface.Plain, true), (Surface.Textured, false)],
            parts.Select(part => (part.Material.Surface, part.CastsShadows))
        );
    }

    private static float VolumeOf(Mesh mesh)
    {
        var vertices = mesh.Vertices.ToArray();
        var volume = 0f;
        foreach (var triangle in mesh.Indices.ToArray().Chunk(3))
        {
            var (a, b, c) = (vertices[triangle[0]], vertices[triangle[1]], vertices[triangle[2]]);
            // The cross product is twice the triangle's area, along its normal. A sixth of its
            // product with a corner is the signed volume of the tetrahedron between triangle and
            // origin. In the box of 1 by 2 by 3, the two sides of area 6 lie 1 apart and add 6 * 1
            // / 3 = 2 wherever the box stands; three such pairs make 6.
            var area = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
            // The small negative margin lets rounding pass where a triangle is very thin.
            Assert.True(Vector3.Dot(area, a.Normal) > -1e-4f);
            volume += Vector3.Dot(a.Position, area) / 6;
        }
        return volume;
    }
}

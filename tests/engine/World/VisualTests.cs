/*
 * Checks what a camera's draw list takes in, and how renderers treat bones, materials, textures
 * and merging. The list tests place quads and billboards, let DrawList.Collect sort them for the
 * camera, and compare the sources in order: opaque ones from near to far, see-through ones from
 * far to near, and shadow casters apart from both, since something out of view can still throw a
 * shadow into it. The eye stands at z = -10 and sees as far up as it looks ahead, and twice that
 * to each side.
 */
namespace Brask.Engine.Tests;

public class VisualTests : WorldTest
{
    [Fact]
    public void OnlyWhatIsInViewIsDrawnButWhatIsBesideItStillCastsShadows()
    {
        var far = Place(Quad(), z: 20);
        var near = Place(Quad());
        // At a distance of 10 the view ends 20 to the side, and this quad begins at 20.5.
        var beside = Place(Quad(), x: 21);
        var behind = Place(Quad(), z: -20);
        Place(Quad()).Node.SetActive(false);
        OtherScene().Add(new Node().With(Quad()));
        var nearGlow = Place(new Billboard());
        var farGlow = Place(new Billboard(), z: 20);

        var list = Collect();

        Assert.Equal([near, far], list.Opaque.Select(item => item.Source));
        Assert.Equal([farGlow, nearGlow], list.SeeThrough.Select(item => item.Source));
        Assert.Equal([far, near, beside, behind], list.StillCasters);

        // With a subject set, the other quads no longer count as casters. The subject itself has
        // moved and is listed as moving, not still.
        Camera.Subject = near.Node;
        near.Node.Position = Vector3.UnitX;
        list = Collect();
        Assert.Empty(list.StillCasters);
        Assert.Equal([near], list.MovingCasters);
    }

    [Fact]
    public void MoreComingIntoViewThanEverBeforeGrowsNoList()
    {
        // Behind the eye at first: they are casters, but neither list of what is drawn has held them yet.
        var quads = Enumerable.Range(0, 150).Select(index => Place(Quad(), x: index % 10, z: -20)).ToList();
        var glows = Enumerable.Range(0, 150).Select(index => Place(new Billboard(), x: index % 10, z: -20)).ToList();
        var list = new DrawList();
        List<Rect> nothingHidden = [];
        list.Collect(Camera, nothingHidden);
        list.Clear();
        // Moved before the counter is read, as walking the joined lists allocates. At z = 20 the
        // view reaches 60 to each side, so all 300 are seen at once.
        MoveAll(20);

        var before = GC.GetAllocatedBytesForCurrentThread();
        list.Collect(Camera, nothingHidden);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(150, list.Opaque.Count);
        Assert.Equal(150, list.SeeThrough.Count);

        void MoveAll(float z)
        {
            foreach (var visual in quads.Concat<Visual>(glows))
            {
                visual.Node.Position = visual.Node.Position with { Z = z };
            }
        }
    }

    // The screen is 200 x 100 and shows 20 metres high at the origin, so a quad a metre wide is five pixels.
    [Fact]
    public void WhatLiesWhollyUnderTheInterfaceIsLeftOutButStillCastsShadows()
    {
        // Around pixel (100, 25), from 22.5 to 27.5 in height, so wholly in the bottom half. The
        // quad across the middle reaches up to 52.5 and is drawn.
        var low = Place(Quad(), y: -5);
        var across = Place(Quad());
        // At a distance of 30 a metre is only 5 / 3 pixels, which puts this one near (117, 30).
        var lowFar = Place(Quad(), x: 10, y: -12, z: 20);
        var lowGlow = Place(new Billboard(), x: -10, y: -5);
        var bottomHalf = new Rect(0, 0, 200, 50);

        var list = Collect(bottomHalf);
        Assert.Equal([across], list.Opaque.Select(item => item.Source));
        Assert.Empty(list.SeeThrough);
        Assert.Equal([low, across, lowFar], list.StillCasters);

        // A quad that reaches out of each hidden part by a pixel or more is drawn, and so is everything without one.
        var bottomLeft = new Rect(0, 0, 102, 50);
        // The low quad ends at 102.5, right of the first rect, and rises above the second. The far
        // one is right of the first and above the second too, while the billboard around (50, 25)
        // lies wholly in the first.
        list = Collect(bottomLeft, new(0, 0, 200, 23));
        Assert.Equal([across, low, lowFar], list.Opaque.Select(item => item.Source));
        Assert.Empty(list.SeeThrough);
        list = Collect();
        Assert.Equal([across, low, lowFar], list.Opaque.Select(item => item.Source));
        Assert.Equal([lowGlow], list.SeeThrough.Select(item => item.Source));
    }

    [Fact]
    public void ASkinnedMeshFollowsWhicheverBonesItIsBoundTo()
    {
        Vertex[] corners =
        [
            new() { Position = new(0, 0, 0) },
            new() { Position = new(0, 2, 0), Bones = 1 },
            new() { Position = new(1, 0, 0) },
        ];
        // The second matrix takes a corner into the space of the second bone, which rests 1 up:
        // (0, 2, 0) becomes (0, 1, 0).
        var mesh = new Mesh(corners, [0, 1, 2], [Matrix4x4.Identity, Matrix4x4.CreateTranslation(0, -1, 0)]);
        var renderer = Place(new SkinnedMeshRenderer { Mesh = mesh });
        AssertNear(new(1, 2, 0), renderer.Bounds.Max);

        var root = new Node().Placed(new(10, 0, 0));
        renderer.Bones = [root, root.Add(new Node().Placed(new(0, 1, 0)))];
        var stamp = renderer.ShapeStamp;
        // The turn takes (0, 1, 0) to (0, 0, 1), and from the bone at (10, 1, 0) that corner comes
        // to (10, 1, 1). With the third corner at (11, 0, 0) the largest values are (11, 1, 1).
        renderer.Bones[1].LocalEuler = new(90, 0, 0);

        AssertNear(new(11, 1, 1), renderer.Bounds.Max);
        Assert.NotEqual(stamp, renderer.ShapeStamp);
    }

    [Fact]
    public void ARenderersOwnMaterialIsCopiedOnce()
    {
        var shared = new Material(Surface.Plain) { MainColor = Color.Black };
        var renderer = new MeshRenderer { Material = shared };

        // The first read makes the copy and puts it in the renderer's place for the shared one.
        // Later reads have to return the same copy, or values set on it would be lost.
        var own = renderer.OwnMaterial;
        own.SetNumber("Dirt", 2);

        Assert.Same(own, renderer.OwnMaterial);
        Assert.Equal(Color.Black, renderer.Material.MainColor);
        Assert.False(shared.Has("Dirt"));
    }

    [Fact]
    public void AnEvictedTextureLastsAsLongAsARendererShowsIt()
    {
        var (first, second) = (Texture.Solid(Color.White), Texture.Solid(Color.Black));
        var material = new Material(Surface.Textured) { MainTexture = first };
        var renderer = Place(new MeshRenderer { Material = material });
        first.ReleaseWhenUnused();
        renderer.OwnMaterial.SetTexture("Other", second);
        second.ReleaseWhenUnused();
        Assert.False(first.IsReleased);

        // The shared material still names the first texture, but only what a renderer shows keeps
        // a texture alive, and this renderer now shows its own copy.
        renderer.OwnMaterial.MainTexture = null;
        Assert.True(first.IsReleased);
        Assert.False(second.IsReleased);

        renderer.Node.DestroyNow();
        Assert.True(second.IsReleased);
    }

    [Fact]
    public void SceneryIsMergedByMaterialAndCellAndStaysWhereItWas()
    {
        // A scale of -1 reverses the order in which triangle corners turn, so the ray at the end
        // checks that this half of the merged mesh can still be hit from the front.
        var mirrored = new Node { LocalPosition = new(3, 0, 0), LocalScale = new(-1, 1, 1) }.With(Quad());
        var hidden = new Node().With(Quad()).Inactive();
        var root = new Node()
            .Placed(new(0, 5, 0))
            .Containing(
                new Node().Placed(new(1, 0, 0)).With(Quad()),
                mirrored,
                hidden,
                new Node().Placed(new(50, 0, 0)).With(Quad()),
                new Node().With(new MeshRenderer { Mesh = Mesh.Quad, Material = Material.Default.Copy() })
            );

        var drawn = Stage.Add(root.Merged()).FindAllBelow<MeshRenderer>().FindAll(renderer => renderer.IsRunning);

        // The quads at 1 and 3 share a material and a cell and make 4 triangles. The one at 50
        // falls into another cell, and the copied material keeps the last one apart.
        Assert.Equal([4, 2, 2], drawn.Select(renderer => renderer.Mesh!.TriangleCount));
        AssertNear(new(3.5f, 5.5f, 0), drawn[0].Bounds.Max);
        Assert.Same(Mesh.Quad, hidden.Get<MeshRenderer>().Mesh);
        var mirroredHalf = new Ray(new(3, 5.2f, -10), Vector3.UnitZ);
        // The collider hangs on the root at y = 5 and is hit at y = 5.2, so the merged corners are
        // relative to the root.
        Assert.NotNull(root.Attach(new MeshCollider { Mesh = drawn[0].Mesh! }).Intersect(mirroredHalf));
    }

    private static MeshRenderer Quad() => new() { Mesh = Mesh.Quad };

    /// <summary>
    /// Makes a new list for each call, so nothing is left in it from an earlier one. Without
    /// arguments no part of the screen counts as hidden.
    /// </summary>
    private DrawList Collect(params List<Rect> hidden)
    {
        var list = new DrawList();
        list.Collect(Camera, hidden);
        return list;
    }
}

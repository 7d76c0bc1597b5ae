/*
 * Checks ray hits on single colliders, the camera's choice among several, and the closest point of
 * a polygon area. The picks go through the middle of the screen, from an eye at z = -10 along +Z.
 */
namespace Brask.Engine.Tests;

public class PickingTests : WorldTest
{
    private static readonly Vector2 Middle = new(100, 50);

    [Theory]
    [InlineData("box", 8)]
    [InlineData("sphere", 8)]
    [InlineData("mesh", 10)]
    public void ShapesAreHitWhereTheirNodePutsThem(string shape, float distance)
    {
        Collider collider = shape switch
        {
            "box" => new BoxCollider(),
            "sphere" => new SphereCollider(),
            _ => new MeshCollider { Mesh = Mesh.Quad },
        };
        // Scaled by 4 in depth, box and sphere begin at z = -2, 8 from the ray's start, while the
        // flat quad stays at 0. Scaled by 2 in width, they all end at x = 6, so the sphere is
        // stretched, not just enlarged.
        Place(collider, x: 5).Node.LocalScale = new(2, 1, 4);

        Assert.Equal(distance, collider.Intersect(new Ray(new(5, 0, -10), Vector3.UnitZ))!.Value, 3);
        Assert.NotNull(collider.Intersect(new Ray(new(5.9f, 0, -10), Vector3.UnitZ)));
        Assert.Null(collider.Intersect(new Ray(new(6.1f, 0, -10), Vector3.UnitZ)));
        Assert.Null(collider.Intersect(new Ray(new(5, 0, -10), -Vector3.UnitZ)));
        // This ray starts inside the box and the sphere, which does not count as a hit.
        Assert.Null(collider.Intersect(new Ray(new(5, 0, 0.1f), Vector3.UnitZ)));
    }

    [Fact]
    public void TheNearestColliderThatTheCameraSeesIsPicked()
    {
        var far = Place(new BoxCollider(), z: 5);
        var near = Place(new BoxCollider());
        OtherScene().Add(new Node().Placed(new(0, 0, -5)).With(new BoxCollider()));
        AssertNear(new(0, 0, -0.5f), Camera.Pick(Middle)!.Value.Point);

        near.Node.Layer = Layers.UI;
        Assert.Same(far, Camera.Pick(Middle, Layers.MaskOf(Layers.Default))?.Collider);
        Camera.LayerMask = Layers.MaskOf(Layers.Default);
        Assert.Same(far, Camera.Pick(Middle)?.Collider);

        // The far box begins at z = 4.5, which is 14.5 from the eye.
        Camera.Far = 14;
        Assert.Null(Camera.Pick(Middle));
        Camera.Far = 100;
        far.Enabled = false;
        Assert.Null(Camera.Pick(Middle));
    }

    [Theory]
    [InlineData(1, 3, 1, 3)]
    [InlineData(3, 2.5f, 3, 2)]
    [InlineData(-1, -1, 0, 0)]
    [InlineData(-1, 2, 0, 2)]
    public void AnAreaGivesItsClosestPoint(float x, float y, float closestX, float closestY)
    {
        // An L whose notch holds (3, 2.5): the edge below is 0.5 away, the one to the left 1.
        var corner = new PolygonArea { Outline = [new(0, 0), new(4, 0), new(4, 2), new(2, 2), new(2, 4), new(0, 4)] };

        Assert.Equal(new Vector2(closestX, closestY), corner.ClosestPoint(new(x, y)));
    }
}

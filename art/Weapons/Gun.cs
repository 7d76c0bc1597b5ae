using Brask.Art.Kit;

namespace Brask.Art.Weapons;

/// <summary>A gun with its grip at the origin, its barrel along +z and its sights up.</summary>
/// <param name="Muzzle">Where the bullet leaves.</param>
public sealed record Gun(Mesh Mesh, Vector3 Muzzle)
{
    /// <summary>Where the left fist closes. Every long gun has something to hold here, so all share their clips.</summary>
    public static readonly Vector3 Foregrip = new(0, 0.04f, 0.29f);

    /// <summary>Where spent cases come out.</summary>
    public static readonly Vector3 Breech = new(0.03f, 0.1f, 0.08f);

    private const int PictureWidth = 512;
    private const int PictureHeight = 256;

    private static readonly Quaternion PictureView = Rotations.Euler(12, -102, -8);

    public Node Build(string name) => new Node(name).With(new MeshRenderer { Mesh = Mesh });

    /// <summary>From its right side, the muzzle to the right and a little raised.</summary>
    public Sprite Picture() =>
        Sprite.Rendered(
            PictureWidth,
            PictureHeight,
            texture => Snapshot.Take(Build("Gun"), PictureView, Daylight.Studio(), texture)
        );
}

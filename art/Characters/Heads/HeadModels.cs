/*
 * Builds the meshes of heads and eyes, one side at a time. Head looks up the features of a face,
 * shapes a skull from them and drapes the skin over it, then adds half a nose, an ear and a brow
 * to either side. Nose and brow are placed by points on that same skull, so they follow its shape.
 */
using Brask.Art.Characters.Anatomy;
using Brask.Art.Characters.Tailoring;
using Brask.Art.Kit;

namespace Brask.Art.Characters.Heads;

/// <summary>Heads and eyes. Lips, creases and irises are painted: see <see cref="FacePictures"/>.</summary>
public static class HeadModels
{
    /// <summary>Darker and warmer than the hair, or fair brows would vanish into the skin.</summary>
    private static readonly Paint BrowTint = new(Color.Hex(0xAC9488), Coat: 1);

    /// <summary>
    /// The face indexes the tables in Features, so it runs from 0 to 3 and anything else throws.
    /// </summary>
    public static Mesh Head(GameWire.Gender gender, int face)
    {
        var fitting = new Fitting(gender);
        var features = Features.Of(gender, face);
        var skull = Skull.Of(features);
        foreach (var side in fitting.Head.BothSides())
        {
            var skin = new Drape(side.MappedToFace(), skull) { Smoothness = fitting.IsFemale ? 1 : 0.25f };
            skin.Patch(0, 180, Skull.Chin, Skull.Crown);
            Nose(skin.Above(0), features.Nose);
            // The whole ear takes its colour from one point of the face's picture, in the middle
            // and about 158 below the eyes.
            Ear(
                side.Shadowless().Mapped((_, _) => new(0.5f, 0.02f)).At(116, -12, -4).Scale(fitting.IsFemale ? 0.8f : 1)
            );
            Brow(
                new Drape(side.Shadowless().Mapped(HeadLayout.Dye), skull).Paint(BrowTint),
                features,
                fitting.IsFemale
            );
        }
        return fitting.ToMesh();
    }

    public static Mesh Eyes(GameWire.Gender gender)
    {
        var fitting = new Fitting(gender);
        foreach (var side in fitting.Head.Bone((int)Bone.Eyes).BothSides())
        {
            // The eyes are lit as the face's front is, or the one on the far side would always look grey.
            var eye = new Drape(side.MappedToFace(), Skull.Plain) { Smoothness = 1 }.Above(2.5f);
            // The outline is laid on the plain skull, not on a face's own, so one mesh per gender
            // serves all faces.
            eye.Cover([.. FacePictures.EyeOutline(gender).Select(point => Skull.Plain.Facing(point.X, point.Y))]);
        }
        return fitting.ToMesh();
    }

    private static void Nose(Drape skin, Vector3 size)
    {
        Vector3 OnFace(float x, float y, float lift = 0) => skin.Point(skin.Hull.Facing(x, y)) + Vector3.UnitZ * lift;

        var (width, bottom, height) = (size.X, -size.Y, size.Z);
        // Half a nose, whose middle points keep x = 0 to meet the mirrored half. For a size of
        // (22, 50, 30) the tip is at y = -41 and stands out by 30, and the wing is at x = 22, y =
        // -49. A lift of -1 sinks a corner into the skin, so no gap shows.
        var (root, rootSide) = (OnFace(0, 14, height * 0.1f), OnFace(width * 0.45f, 8, -1));
        var (tip, tipSide) = (OnFace(0, bottom + 9, height), OnFace(width * 0.42f, bottom + 9, height * 0.86f));
        var (wing, wingTop) = (OnFace(width, bottom + 1, 1), OnFace(width * 0.85f, bottom + 17, -1));
        var (ridge, under) = (root + Vector3.UnitX * width * 0.2f, OnFace(0, bottom - 3));
        skin.Sketch.Face(root, tip, tipSide, ridge)
            .Face(ridge, tipSide, wingTop, rootSide)
            .Face(tipSide, wing, wingTop);
        skin.Sketch.Face(OnFace(0, 24), root, ridge, rootSide);
        skin.Shade(0.9f).Sketch.Face(tip, under, wing, tipSide);
    }

    private static void Ear(Sketch sketch)
    {
        var ear = sketch.Turn(-24);
        ear.Profile(14, new(12, 12), new(0, 28), new(-18, 24), new(-22, 2), new(-6, -26), new(10, -22));
        // The hollow lies at 7.5, just clear of the ear's half thickness of 7.
        ear.Paint(Paint.Primer.Shade(0.78f))
            .Face(new(7.5f, 17, -3), new(7.5f, -12, 2), new(7.5f, 0, -14), new(7.5f, 16, -13));
    }

    private static void Brow(Drape dye, Features features, bool isArched)
    {
        // The slant tilts the brow about its middle: half of it lowers the inner end and half
        // raises the peak. Unarched, a slant of 14 gives 15 and 29.
        var (weight, inner) = (features.BrowWeight, (isArched ? 29 : 22) - features.BrowSlant / 2);
        var peak = inner + features.BrowSlant + (isArched ? 3 : 0);
        Vector2[] outline =
        [
            new(isArched ? 22 : 17, inner),
            new(64, peak),
            new(87, peak - 6),
            new(68, peak + weight * 0.9f),
            new(22, inner + weight),
        ];
        dye.Raised(isArched ? 3 : 6).Cover([.. outline.Select(point => dye.Hull.Facing(point.X, point.Y))]);
    }
}

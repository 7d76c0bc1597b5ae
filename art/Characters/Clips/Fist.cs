namespace Brask.Art.Characters.Clips;

/// <summary>Where a fist is. It is turned as a gun in it would be: z along the knuckles, y along the thumb.</summary>
/// <param name="Firmness">From 0, where the wrist is straight whatever the rotation, to 1, where it is obeyed.</param>
/// <param name="Elbow">Where the elbow points, as the chest sees it.</param>
internal readonly record struct Fist(Vector3 Position, Quaternion Rotation, float Firmness, Vector3 Elbow)
{
    public static Fist Lerp(Fist from, Fist to, float share) =>
        new(
            Vector3.Lerp(from.Position, to.Position, share),
            Quaternion.Slerp(
                from.Firmness > 0 ? from.Rotation : to.Rotation,
                to.Firmness > 0 ? to.Rotation : from.Rotation,
                share
            ),
            float.Lerp(from.Firmness, to.Firmness, share),
            Vector3.Lerp(from.Elbow, to.Elbow, share)
        );
}

namespace Brask.Art.Characters.Heads;

/// <summary>The dye of hair and beards, and what is too short to be modelled.</summary>
public static class HairPictures
{
    /// <summary>Colours the meshes of hair and beards, and on a head its brows.</summary>
    public static Texture Dye(Color dye) => HeadLayout.Picture(32, painter => painter.FillDye(dye));

    /// <summary>The shadow of shaved hair, which shows wherever a style leaves the scalp bare.</summary>
    public static Texture Scalp(Color dye) =>
        HeadLayout.Picture(
            128,
            painter =>
                painter.Fill(
                    Figure.Parse(
                        "M0 98 L66 98 L98 60 L108 26 H135 L150 -50 H180 V165 H-180 V-50 H-150 L-135 26 H-108 L-98 60 L-66 98Z"
                    ),
                    dye.Shaded(0.7f).WithAlpha(0.4f)
                )
        );

    public static Texture Stubble(Color dye) =>
        HeadLayout.Picture(
            256,
            painter =>
            {
                const string Jaw =
                    "M0 -60 Q34 -58 50 -70 Q90 -64 108 -10 H122 V-156 H-122 V-10 H-108 Q-90 -64 -50 -70 Q-34 -58 0 -60Z";
                const string Lips = "M-36 -88 Q0 -110 36 -88 Q0 -74 -36 -88Z";
                painter.Fill(
                    Figure.Parse(Jaw + Lips),
                    Brush.Solid(dye.Shaded(0.6f).WithAlpha(0.42f)) with
                    {
                        Softness = 5,
                    }
                );
                painter.FillDye(dye);
            }
        );
}

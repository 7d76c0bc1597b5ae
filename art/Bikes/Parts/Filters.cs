/*
 * Builds three air cleaners, and draws each at the intake mount on both sides of the bike. The
 * shared helper moves a mirrored side sketch to the mount before handing it over, so the drawings
 * work from the intake as their origin, with x pointing away from the bike. The engine's intake
 * pipe ends at the same mounts, which is what makes any filter fit any engine here.
 */
using Brask.Art.Kit;
using static Brask.Art.Bikes.BikePaints;

namespace Brask.Art.Bikes.Parts;

internal static class Filters
{
    public static BikeShape RoundCover { get; } =
        OnIntake(intake =>
            intake
                .Outwards()
                .Paint(Iron)
                .Loft(
                    10,
                    new(0, 0.07f),
                    new(0.03f, 0.07f) { Paint = Lacquer },
                    new(0.03f, 0.088f),
                    new(0.05f, 0.086f),
                    new(0.066f, 0.055f) { Paint = Iron },
                    new(0.067f, 0.045f) { Paint = Chrome },
                    new(0.078f, 0)
                )
        );

    public static BikeShape ConeFilter { get; } =
        OnIntake(intake =>
        {
            intake
                .Paint(Chrome)
                .Tube(0.032f, [default, new(0.05f, 0, 0), new(0.085f, 0, 0.03f), new(0.085f, 0, 0.06f)]);
            // Pitch 90 points the cone's y axis forwards. It starts at z 0.05 while the elbow ends
            // at 0.06, so the two overlap by 0.01.
            var cone = intake.At(0.085f, 0, 0.05f).Pitch(90);
            cone.Paint(Chrome)
                .Loft(8, new(0, 0.066f), new(0.018f, 0.066f))
                .Loft(8, new(0.145f, 0.046f), new(0.16f, 0.044f), new(0.175f, 0));
            // The core fills the gap between the chrome base, which ends at 0.018, and the nose,
            // which starts at 0.145. The pleats run between the same two heights, so all three
            // move together.
            cone.Paint(Lacquer.Shade(0.55f)).Sleeve(6, new(0.018f, 0.054f), new(0.145f, 0.035f));
            foreach (var pleat in cone.Around(8))
            {
                pleat.Paint(Lacquer).Rod(new(0, 0.018f, 0.053f), new(0, 0.145f, 0.035f), 0.011f, 3);
            }
        });

    public static BikeShape BirdCatcherScoop { get; } =
        OnIntake(intake =>
        {
            intake.Outwards().Paint(Iron).Cylinder(0.04f, 0.05f, 6);
            var scoop = intake.At(0.075f, 0, 0);
            // The rings run along z. After the rim at 0.15 comes a smaller ring at the same place
            // and then a point back at 0.11, which folds the surface inwards into a sooty mouth
            // 0.04 deep.
            scoop
                .Paint(Lacquer)
                .Body(
                    8,
                    new(-0.13f, 0.012f, 0.02f),
                    new(-0.06f, 0.04f, 0.055f),
                    new(0.08f, 0.045f, 0.068f),
                    new(0.15f, 0.056f, 0.085f),
                    new(0.15f, 0.046f, 0.074f) { Paint = Soot },
                    new(0.11f, 0)
                );
            foreach (var flap in scoop.At(0, 0, 0.145f).Row(3, 0, 0.042f))
            {
                flap.Paint(Paints.Red).Pitch(70).Cone(0.026f, 0.008f, 6);
            }
            foreach (var rib in scoop.At(0.04f, 0, 0.02f).Row(3, 0, 0.022f))
            {
                rib.Paint(Iron).Box(0.012f, 0.007f, 0.11f);
            }
        });

    /// <summary>
    /// The mount is applied after mirroring, so one set of coordinates serves both sides.
    /// </summary>
    private static BikeShape OnIntake(Action<Sketch> draw) =>
        new(new BikePiece(bike => Array.ForEach(bike.BothSides(), side => draw(side.At(Mounts.Intake)))));
}

/*
 * Builds two clips by setting keys, each a time in seconds and a posture, on variations of one
 * upright stance. Walk alternates Striding(1) and Striding(-1) with a passing posture between
 * them, and ends on the posture it began with so that the loop closes. Reveal turns the heading
 * from 0 to 180 over two steps.
 */
namespace Brask.Art.Characters.Clips;

/// <summary>A new recruit walks in, seen from behind, and turns round.</summary>
public sealed class RevealClips(GameWire.Gender gender)
{
    /// <summary>
    /// How far each foot lies before or behind the hips. A planted foot slides back 0.6 during one
    /// StepLength of 0.55 seconds, at an even pace thanks to the linear easing.
    /// </summary>
    private const float Stride = 0.3f;
    private const float StepLength = 0.55f;

    private readonly Posture _upright = Stances.Upright(gender);

    /// <summary>On the spot: the page carries the figure forward.</summary>
    public Clip Walk() =>
        Clip.Loop("Walk", StepLength * 2)
            .Through(
                (0, Striding(1)),
                (StepLength / 2, _upright.RightFoot(0.12f, 0).LeftFoot(-0.12f, -0.03f, 0, 0.12f, 18), Ease.Linear),
                (StepLength, Striding(-1), Ease.Linear),
                (StepLength * 1.5f, _upright.LeftFoot(-0.12f, 0).RightFoot(0.12f, -0.03f, 0, 0.12f, 18), Ease.Linear),
                (StepLength * 2, Striding(1), Ease.Linear)
            );

    /// <summary>Strikes its pose with the bang, four seconds in, and ends facing the other way.</summary>
    public Clip Reveal()
    {
        // The head leads the turn and the body catches up: heading plus gaze runs 82, 90, 140,
        // 165, 180 from here to turned.
        var glancing = _upright.Bend(yaw: 18).Look(6, 82);
        var firstStep = _upright.Look(4, 45).RightFoot(0.17f, -0.05f, 35, 0.09f) with { Heading = 45 };
        var halfway = _upright.Shift(y: -0.02f).Look(4, 45) with { Heading = 95 };
        var secondStep = _upright.Look(6, 25).LeftFoot(-0.15f, 0.05f, 10, 0.09f) with { Heading = 140 };
        var turned = _upright.Feet(0.21f, 0, 16).Shift(y: -0.02f) with { Heading = 180 };
        // Starts from turned, as flexing does, so both keep the heading of 180; the crouch winds
        // up for the burst 0.3 seconds later.
        var gathered = turned.Shift(y: -0.1f).Bend(20).Look(28).BothOnBody(0.08f, 1.05f, 0.3f);
        var flexing = turned.Bend(-9).Flexing().Look(-12);
        return Clip.Once("Reveal")
            .Through(
                (0, _upright),
                (0.5f, _upright.Inhaled()),
                (1.2f, glancing),
                (1.9f, glancing.Inhaled()),
                (2.25f, firstStep, Ease.In),
                (2.5f, halfway, Ease.Linear),
                (2.75f, secondStep, Ease.Linear),
                (3.1f, turned, Ease.Out),
                (3.8f, gathered),
                (4.1f, flexing, Ease.Overshoot),
                (4.9f, flexing.Inhaled()),
                (5.5f, turned.HandsOnHips())
            );
    }

    /// <param name="lead">1 with the right foot ahead, -1 with the left.</param>
    private Posture Striding(int lead) =>
        _upright
            .Shift(y: -0.055f)
            .Tilt(2, -7 * lead)
            .Bend(yaw: 15 * lead)
            .RightFoot(0.12f, Stride * lead, 5, 0.02f, -12 * lead)
            .LeftFoot(-0.12f, -Stride * lead, -5, 0.02f, 12 * lead)
            .RightOnBody(_upright.Breadth + 0.09f, 0.8f, 0.04f - 0.15f * lead)
            .LeftOnBody(-_upright.Breadth - 0.09f, 0.8f, 0.04f + 0.15f * lead);
}

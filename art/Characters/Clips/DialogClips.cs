/*
 * Builds the looping clips of a character in conversation, one method for each mood. They all
 * start from one posture at ease, turned by its heading, and vary the trunk, the gaze and the
 * fists. Evenly paced moods go through Acting, which closes the loop itself, while Pointing and
 * Angry set their own times and must end on the posture they began with.
 */
namespace Brask.Art.Characters.Clips;

/// <summary>A speaker who faces the camera from the left of the screen, half turned to whoever stands on the right.</summary>
public sealed class DialogClips(GameWire.Gender gender)
{
    /// <summary>
    /// A negative heading turns the figure to its own left, which is the right of the screen when
    /// it faces the camera. Places and gazes below are relative to it.
    /// </summary>
    private readonly Posture _body = Stances.AtEase(gender) with { Heading = -24 };

    public Clip Calm()
    {
        var talking = _body.LeftOnHip().RightOnBody(0.27f, 1.14f, 0.36f);
        return Acting.Cycle(
            "Calm",
            4.4f,
            talking,
            talking.RightOnBody(0.36f, 1.2f, 0.33f).Look(4, -4, 3),
            talking.Inhaled(),
            talking.RightOnBody(0.2f, 1.1f, 0.35f).Look(-3, 5)
        );
    }

    public Clip ArmsCrossed() => Acting.Breathing("ArmsCrossed", _body.Bend(-4).ArmsCrossed().Look(-7, 6, 3));

    public Clip Pointing()
    {
        var body = _body.Bend(6, -22).LeftOnHip().Look(4, -10);
        // Right places the fist in the figure's space, not on the body, so the lean in the drawn
        // posture does not add to the 16 cm that the fist is pulled back.
        var jab = body.Right(-0.12f, 1.4f, 0.68f, new(1, -0.8f, 0));
        var drawn = body.Bend(-3).Right(0, 1.45f, 0.52f, new(1, -0.8f, 0));
        return Clip.Loop("Pointing", 2.4f)
            .Through(
                (0, jab),
                (1, jab.Inhaled()),
                (1.5f, drawn),
                (1.7f, jab, Ease.Out),
                (2.2f, drawn),
                (2.4f, jab, Ease.Out)
            );
    }

    public Clip Shrugging()
    {
        var elbow = new Vector3(0.1f, -1, -0.4f);
        var raised = _body.BothOnBody(_body.Breadth + 0.26f, 1.27f, 0.24f, elbow).Shrug(17).Look(-3, 0, 11);
        var lowered = _body.BothOnBody(_body.Breadth + 0.2f, 1.12f, 0.27f, elbow).Shrug(3).Look(2, 0, 4);
        // The raised posture comes twice, so the shrug is held for the first third of the loop
        // while only the head moves.
        return Acting.Cycle("Shrugging", 3.2f, raised, raised.Look(-3, 8, 8), lowered);
    }

    public Clip Angry()
    {
        var elbow = new Vector3(0.5f, -1, 0);
        var body = _body
            .Shift(y: -0.03f)
            .Bend(13)
            .Shrug(8)
            .Look(9, -6)
            .LeftOnBody(-_body.Breadth - 0.13f, 0.92f, 0.16f);
        // The fist shakes between these two, 9 cm in height and 10 cm in reach, before one slow
        // swing closes the loop.
        var (shaken, raised) = (
            body.RightOnBody(0.24f, 1.44f, 0.4f, elbow),
            body.RightOnBody(0.28f, 1.53f, 0.3f, elbow)
        );
        return Clip.Loop("Angry", 2.2f)
            .Through(
                (0, raised),
                (0.16f, shaken),
                (0.32f, raised),
                (0.48f, shaken),
                (0.64f, raised),
                (1.4f, shaken.Inhaled(3)),
                (2.2f, raised)
            );
    }

    public Clip Laughing()
    {
        // RightOnBody overrides the right fist that HandsOnHips has placed, so it must follow.
        var back = _body.Bend(-12).HandsOnHips().RightOnBody(0.05f, 1.06f, 0.24f, new(1, -0.4f, 0)).Look(-26);
        var shaken = back.Bend(4).Shrug(7).Look(-19);
        return Acting.Cycle("Laughing", 2, back, shaken, back, shaken, back, shaken, back.Bend(12).Look(-2), shaken);
    }
}

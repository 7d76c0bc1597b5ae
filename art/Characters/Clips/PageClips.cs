/*
 * Builds the clips of a character who is shown off with a weapon: idling, being hurt, healing,
 * training, and gestures of joy and refusal. Nearly all start from one idle posture, with the
 * weapon carried in the right hand and the left on the hip. Gestures leave that posture and come
 * back to it, and Idle begins with it too, so they join up. Acting solves the steps between the
 * postures.
 */
namespace Brask.Art.Characters.Clips;

/// <summary>A character on show with their weapon. The right hand carries it, and the left one does the talking.</summary>
public sealed class PageClips(GameWire.Gender gender, GameWire.CharClass weapon)
{
    private readonly Posture _idle = Stances.AtEase(gender).Carrying(weapon).LeftOnHip();

    /// <summary>Whether the left hand belongs on the gun when it has nothing else to do.</summary>
    public bool IsTwoHanded => weapon == GameWire.CharClass.Assault;

    private Posture Hurt => _idle.Hunched(1).Dangling().LeftOnBody(0.05f, 1.08f, 0.23f);

    public Clip Idle() => Acting.Breathing("Idle", _idle);

    /// <summary>For the left arm alone, over any clip that keeps the gun where it is carried.</summary>
    public Clip Grip() => Clip.Once("Grip", 1).Through((0, _idle.OnForegrip()));

    public Clip Bored()
    {
        // Left and right both derive from the idle posture, so the sideways shift of the first is
        // gone in the second. Each is held by drifting into a breath instead of freezing.
        var left = _idle.Shift(x: -0.03f).Bend(yaw: -9).Look(-3, -42);
        var right = _idle.Bend(yaw: 7).Look(2, 34);
        return Clip.Once("Bored")
            .Through(
                (0, _idle),
                (0.7f, left),
                (1.7f, left.Inhaled()),
                (2.5f, right),
                (3.3f, right.Inhaled()),
                (3.9f, _idle.Look(roll: 16)),
                (4.2f, _idle.Look(roll: -16), Ease.Snap),
                (4.9f, _idle)
            );
    }

    public Clip Injured() => Acting.Breathing("Injured", Hurt, depth: 2.4f, length: 3.8f);

    /// <summary>Rubbing the sore spot until it is better.</summary>
    public Clip Healing()
    {
        var body = _idle.Hunched(0.45f).Dangling().Look(22, 22);
        var elbow = new Vector3(-0.4f, -1, 0.6f);
        // The hand rubs over 15 cm, three times in 3.6 seconds, so each stroke takes 0.6. In the
        // last rub the deeper breath and the lifted gaze show the relief.
        var (high, low) = (body.LeftOnBody(0.15f, 1.35f, 0.2f, elbow), body.LeftOnBody(0.17f, 1.2f, 0.21f, elbow));
        return Acting.Cycle("Healing", 3.6f, high, low, high.Inhaled(), low, high.Inhaled(2).Look(-8, 5), low);
    }

    /// <summary>Squats, with a curl on the way up.</summary>
    public Clip Training()
    {
        // Does not use the idle posture: the stand is wider, and the weapon is carried as a
        // pumpgun whatever its class. Shift moves the hips but not the feet, so lowering them by
        // 26 cm makes a squat. The left fist is placed after the tilt and so follows the chest.
        var body = Stances.Upright(gender).Feet(0.24f, 0, 22).Shift(y: -0.025f).Carrying(GameWire.CharClass.Pumpgun);
        var down = body.Shift(y: -0.26f, z: -0.12f).Tilt(20).LeftOnBody(-body.Breadth, 1.5f, 0.58f);
        return Acting.Cycle("Training", 1.7f, body.LeftFlexing().Look(-4, -12), down);
    }

    public Clip[] Recoveries()
    {
        var stretching = _idle.Bend(-13).Shrug(12).LeftOnBody(-0.3f, 1.96f, 0).Look(-24);
        var reaching = _idle.LeftOnBody(-0.5f, 1.3f, 0.3f).Look(4, -25, 10);
        return
        [
            Gesture("Heal 1", stretching, stretching.Bend(roll: -9)),
            Gesture("Heal 2", reaching, reaching.LeftOnBody(-0.55f, 1.5f, -0.05f).Shrug(10).Look(0, 0, -12)),
        ];
    }

    public Clip[] Joys()
    {
        var proud = _idle.Bend(-7).Look(-8);
        var flexing = proud.LeftFlexing().Look(4, -45);
        // The elbow is given again for the second posture of this gesture, because LeftOnBody
        // falls back on the default elbow when none is passed.
        var thumping = proud.LeftOnBody(0.02f, 1.3f, 0.24f, new(-1, -0.4f, 0.2f));
        return
        [
            Gesture("Happy 1", flexing, flexing.Shift(y: -0.04f).Bend(5, 0, 6).Shrug(8)),
            Gesture(
                "Happy 2",
                proud.LeftOnBody(-0.28f, 1.97f, 0.12f).Look(-20),
                _idle.Shift(y: -0.08f).Bend(12).LeftOnBody(-0.3f, 1.35f, 0.28f)
            ),
            Gesture("Happy 3", thumping, thumping.LeftOnBody(-0.14f, 1.34f, 0.42f, new(-1, -0.4f, 0.2f))),
        ];
    }

    public Clip[] Refusals()
    {
        // The fist wags 24 cm from side to side while the head turns against it, from 14 degrees
        // right to 16 left.
        var wagging = _idle.Bend(5).LeftOnBody(-0.12f, 1.5f, 0.36f, new(-0.4f, -1, 0)).Look(4, 14);
        var threatening = _idle.Shift(z: 0.05f).Bend(12, 14).LeftOnBody(-0.2f, 1.5f, 0.36f, new(-0.4f, -1, 0)).Look(8);
        var brushing = _idle.Bend(-6).LeftOnBody(0.08f, 1.42f, 0.22f, new(-0.5f, -1, 0.6f)).Look(18, 38);
        return
        [
            Gesture("Nope 1", wagging, wagging.LeftOnBody(-0.36f, 1.5f, 0.34f, new(-0.4f, -1, 0)).Look(4, -16)),
            Gesture("Nope 2", threatening, threatening.LeftOnBody(-0.2f, 1.46f, 0.52f, new(-0.4f, -1, 0))),
            Gesture("Nope 3", brushing, brushing.LeftOnBody(-0.08f, 1.38f, 0.36f, new(-0.5f, -1, 0.6f))),
        ];
    }

    /// <summary>
    /// Goes there three times, at 0.35, 0.85 and 1.35 seconds, and back twice in between. The way
    /// home to the idle posture takes longer, 0.55 seconds against 0.25 for a stroke.
    /// </summary>
    private Clip Gesture(string name, Posture there, Posture back) =>
        Clip.Once(name)
            .Through(
                (0, _idle),
                (0.35f, there),
                (0.6f, back),
                (0.85f, there),
                (1.1f, back),
                (1.35f, there),
                (1.9f, _idle)
            );
}

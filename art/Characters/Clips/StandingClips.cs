namespace Brask.Art.Characters.Clips;

/// <summary>Characters without a weapon. Each loop starts in its telling pose, since a portrait shows the first frame.</summary>
public sealed class StandingClips(GameWire.Gender gender)
{
    private readonly Posture _upright = Stances.Upright(gender);
    private readonly Posture _atEase = Stances.AtEase(gender);

    public Clip Upright() => Acting.Breathing("Upright", _upright, depth: 0.7f);

    public Clip AtEase() => Acting.Breathing("AtEase", _atEase.IsFemale ? _atEase.LeftOnHip() : _atEase);

    public Clip ArmsCrossed() => Acting.Breathing("ArmsCrossed", _atEase.ArmsCrossed().Look(-4));

    public Clip HandsOnHips() => Acting.Breathing("HandsOnHips", _atEase.Bend(-3).HandsOnHips().Look(-5));

    public Clip Champion() =>
        Acting.Breathing("Champion", _atEase.Tilt(yaw: -14).Bend(-4, -6).HandsOnHips().Look(-6, -4));

    /// <summary>Grinding a fist into the other hand.</summary>
    public Clip Challenging()
    {
        var body = _atEase.Shift(y: -0.02f).Bend(8).Look(8).LeftOnBody(-0.04f, 1.2f, 0.33f, new(-1, -0.6f, 0));
        var struck = body.RightOnBody(0.05f, 1.23f, 0.33f, new(1, -0.5f, 0));
        var drawn = body.Inhaled(2).RightOnBody(0.24f, 1.36f, 0.3f, new(1, -0.5f, 0));
        return Clip.Loop("Challenging", 1.5f)
            .Through((0, struck), (0.5f, struck.Look(8, 0, 6)), (1.3f, drawn), (1.5f, struck, Ease.In));
    }

    /// <summary>Fists up, and light on the feet.</summary>
    public Clip SquaringUp()
    {
        var elbow = new Vector3(0.4f, -1, 0);
        var guard = Posture
            .Of(gender)
            .Shift(y: -0.05f)
            .Tilt(yaw: 16)
            .Bend(9)
            .Look(8)
            .RightFoot(0.2f, -0.15f, 35)
            .LeftFoot(-0.16f, 0.16f)
            .RightOnBody(0.17f, 1.4f, 0.3f, elbow)
            .LeftOnBody(-0.17f, 1.42f, 0.38f, elbow with { X = -0.4f });
        return Acting.Cycle(
            "SquaringUp",
            1.8f,
            guard,
            guard.Shift(0.02f, -0.035f),
            guard.Bend(roll: 4),
            guard.Shift(-0.02f, -0.035f)
        );
    }

    /// <summary>The hips stay where a standing figure has them; the bike places the figure, its hands and its feet.</summary>
    public Clip Riding()
    {
        var seated = Posture
            .Of(gender)
            .Tilt(-4)
            .Bend(16)
            .Feet(0.27f, 0.52f, 12, 0.36f, -15)
            .BothOnBody(0.34f, 1.4f, 0.52f, new(0.7f, -0.7f, -0.4f));
        return Acting.Cycle("Riding", 1.6f, seated, seated.Bend(1.5f, 0, 1), seated.Inhaled(), seated.Bend(1, 0, -1));
    }

    public Clip Dead() => Clip.Once("Dead", 1).Through((0, FallClips.OnBack(gender, -0.2f)));
}

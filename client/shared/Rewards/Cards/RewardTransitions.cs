/*
 * Builds the animations for one reward card, each as a transition that the caller begins, plays or
 * ends. The states chain: the intro leaves the card turned 180 degrees with its back showing, the
 * hover swings it around its end position, the turn starts from 180 and swaps the faces, and the
 * outro leaves from that same end position. A caller should therefore pass the same endPos
 * throughout. Start values such as the current alpha or anchored position are read when a
 * transition is built, so build it just before playing it.
 */
using Brask.Core.Extensions;
using Brask.Core.Utilities;
using Brask.Shared.Audio;
using Brask.Shared.Transitions;

namespace Brask.Shared.Rewards;

/// <summary>How a card flies in face down, hovers, turns over and leaves.</summary>
public sealed class RewardTransitions : UiComponent
{
    private const float HoverHeight = 15;
    private const float QuickStep = 0.1f;
    private const float RaisedScale = 1.2f;
    private const float ShineReach = 270;
    private const float OutroDrop = 400;
    private const float FadeDuration = 0.67f;

    public required AudioTrack audioTrack;
    public required UiNode cardForeground;
    public required UiNode cardBackground;
    public required UiNode shinyMask;
    public required UiNode shinyImage;
    public required Graphic glow;
    public required UiParticles backgroundParticleSystem;
    public required UiParticles foregroundParticleSystem;
    public required UiParticles backgroundCollectParticleSystem;
    public required UiParticles foregroundCollectParticleSystem;
    public required GroupFader fadeOutTargets;
    public Label? countUpText;

    /// <summary>
    /// At 60 percent of the time this reads 1.35, so the card passes its end height by about a
    /// third of the climb and then sinks back.
    /// </summary>
    public Curve curvePositionY = Curve.Smooth((0, 0), (0.6f, 1.35f), (1, 1));
    public Curve curveScaleX = Curves.OvershootIn(0.75f, 1.08f);
    public Curve curveScaleY = Curves.OvershootIn(0.7f, 1.12f);
    public Curve curveRotationY = Curves.EaseOut();
    /// <summary>
    /// Dips to -1 halfway, so with an end tilt of 20 degrees the card leans to -20 before it
    /// settles at 20.
    /// </summary>
    public Curve curveRotationZ = Curve.Smooth((0, 0), (0.5f, -1), (1, 1));

    public ATransition IntroTransition(Vector3 startPos, Vector3 endPos, int offsetFromCenter, int orderIndex)
    {
        var linear = Curves.Linear();
        var flight = new VectorTransition(
            Node,
            ApplyType.Position,
            startPos,
            endPos,
            orderIndex * 0.04f + 0.6f,
            Curves.EaseOut(),
            curvePositionY,
            linear
        );
        var growth = new VectorTransition(
            Node,
            ApplyType.Scale,
            new Vector3(0.05f),
            Vector3.One,
            orderIndex * 0.04f + 0.55f,
            curveScaleX,
            curveScaleY,
            linear
        );

        // Neighbours spin against each other.
        var (aboutY, aboutZ) = int.IsOddInteger(offsetFromCenter)
            ? (curveRotationY.InvertY(), curveRotationZ.InvertY())
            : (curveRotationY, curveRotationZ);
        // From -540 to 180 is two full turns about y, and the end matches the 180 from which
        // TurnAroundTransition begins.
        var spin = new VectorTransition(
            Node,
            ApplyType.Rotation,
            new Vector3(0, -540, 0),
            new Vector3(0, 180, 20),
            orderIndex * 0.045f + 0.5f,
            linear,
            aboutY,
            aboutZ
        );

        // Later cards wait longer and also fly longer: order index 5 waits 0.1 s and then flies
        // for 0.8 s. The particles are shown only once the flight is over.
        return new WaitTransition(orderIndex * 0.02f)
            .Alongside(glow.Node.Show(), cardForeground.Hide(), cardBackground.Show())
            .Then(
                new AudioTransition(Track.RewardWoosh).Alongside(
                    flight.Then(backgroundParticleSystem.Node.Show(), foregroundParticleSystem.Node.Show()),
                    growth,
                    spin
                )
            );
    }

    /// <summary>
    /// Starts and ends at endPos, so a loop has no jump. The random quarter is drawn once per call,
    /// which gives a cycle of 4 to 6 seconds and lets cards drift out of step.
    /// </summary>
    public ATransition HoverTransition(Vector3 endPos, int offsetFromCenter)
    {
        var quarter = Rng.Range(1, 1.5f);
        // Odd offsets, negative ones included, rise first and even ones sink first: from a height
        // of 100, an odd card goes to 115, then 85, then back to 100.
        var swing = Vector3.UnitY * (int.IsOddInteger(offsetFromCenter) ? HoverHeight : -HoverHeight);
        return new SequenceTransition(
            Node.Move(endPos, endPos + swing, quarter, Curves.EaseOut()),
            Node.Move(endPos + swing, endPos - swing, 2 * quarter),
            Node.Move(endPos - swing, endPos, quarter, Curves.EaseIn())
        );
    }

    /// <summary>
    /// The faces are swapped at 90 degrees, where the card is edge-on and the change can't be seen.
    /// The slide starts from wherever the hover left the card. The card stays enlarged until the
    /// shine has crossed it.
    /// </summary>
    public ATransition TurnAroundTransition(Vector3 endPos, int countUpTo) =>
        new SequenceTransition(
            new ParallelTransition(
                new TriggerTransition(_ => audioTrack.Play()),
                Node.Slide(Node.AnchoredPosition, endPos.AsVector2(), QuickStep),
                Node.Scale(1, RaisedScale, QuickStep, Curves.OvershootIn(0.33f, -0.25f)),
                Flip(180, 90)
            ),
            cardForeground.Show().Alongside(cardBackground.Hide()),
            Flip(90, 1),
            new ParallelTransition(
                MaybePlayCountUp(countUpTo),
                Transition.PlayUiParticleSystem(foregroundCollectParticleSystem),
                Transition.PlayUiParticleSystem(backgroundCollectParticleSystem),
                new SequenceTransition(
                    shinyMask.Show(),
                    shinyImage
                        .Slide(new Vector2(-ShineReach), new Vector2(ShineReach), 0.3f, Curves.Linear())
                        .Alongside(glow.Fade(1, 0, 0.2f)),
                    shinyMask.Hide(),
                    Node.Scale(RaisedScale, 1, QuickStep)
                )
            )
        );

    /// <summary>
    /// Scales a share from 0 to 1, so half way to 300 shows 150. With no label or a maximum of 0 it
    /// yields an empty wait, so callers need no check of their own.
    /// </summary>
    public ATransition MaybePlayCountUp(int maxValue) =>
        maxValue != 0 && countUpText is { } text
            ? new FloatTransition(share => text.Text = Utils.ShortNum((double)share * maxValue), 0, 1, 0.3f)
            : new WaitTransition(0);

    /// <summary>
    /// The fall starts at endPos, not at the card's current place.
    /// </summary>
    public ATransition OutroTransition(Vector3 endPos) =>
        Node.Move(endPos, endPos - Vector3.UnitY * OutroDrop, 0.3f)
            .Alongside(fadeOutTargets.Fade(fadeOutTargets.Alpha, 0, 0.3f))
            .After(Rng.Range(0, 0.08f));

    public ATransition FadeOut() => fadeOutTargets.Fade(fadeOutTargets.Alpha, 0, FadeDuration);

    /// <summary>
    /// Starts from 0 whatever the present alpha, whereas FadeOut starts from the present one.
    /// </summary>
    public ATransition FadeIn() => fadeOutTargets.Fade(0, 1, FadeDuration);

    // Each card has a player of its own, so that cards which are turned in one swipe all sound.
    protected override void OnCreated() => audioTrack.Apply(AssetBundleUtils.GetAudioTrackDef(Track.RewardScale));

    /// <summary>
    /// The vectors have no x or z part, so the tilt from the intro is not carried into the turn.
    /// </summary>
    private ATransition Flip(float from, float to) => Node.Turn(Vector3.UnitY * from, Vector3.UnitY * to, QuickStep);
}

/*
 * Composes the movements of the battle report, which the controller then plays. The static methods
 * animate a single unit frame through its setters: the experience bar, the counters beside it and
 * the healing. Show and Hide move the whole screen between its resting places and those outside,
 * and share the same offsets so that one ends where the other begins.
 */
using Brask.Shared.Audio;
using Brask.Shared.Transitions;

namespace Brask.Views.BattleReport;

public sealed class BattleReportTransitions : UiComponent
{
    private const float BarDuration = 0.5f;
    private const float ShakeStrength = 15;
    private const float ShakeDuration = 0.4f;

    private static readonly Vector2 TopBarOut = new(0, 200);
    private static readonly Vector2 ButtonsOut = new(0, -250);
    private static readonly Vector2 PartyOut = new(2200, 0);
    private static readonly Vector2 RewardPlace = new(550, -190);

    public required UiNode healButtonRtx;
    public required UiNode topBarRtx;
    public required UiNode battleRewardRtx;
    public required UiNode charContainerRtx;
    public required UiNode charContentRtx;
    public required UiNode buttonsRtx;

    private Routine? _healButtonShake;

    public static ATransition AnimateXp(BattleReportUnitFrame uf, XpSegment segment)
    {
        List<ATransition> steps = [];
        // The first segment's level is already on the frame; later ones bring their level and
        // maximum before the bar moves.
        if (!segment.IsFirst)
        {
            Action<int, float> enter = segment.IsParagon ? uf.SetParagonLevel : uf.SetLevel;
            steps.Add(new TriggerTransition(_ => enter(segment.Level, segment.MaxXp)));
        }
        steps.Add(new FloatTransition(uf.SetXp, segment.From, segment.To, BarDuration));
        // A full bar means a level is reached: 60 to 100 of 100 ends with the level-up, 0 to 40 of
        // 100 does not.
        if (Maths.Approximately(segment.To, segment.MaxXp))
        {
            steps.Add(uf.ShowLevelUp());
        }
        return new SequenceTransition(steps);
    }

    /// <summary>Counts the three kinds of gain up beside the bar, each for its share of the bar's time.</summary>
    public static ATransition AnimateUf(
        BattleReportUnitFrame uf,
        ATransition xpTransitions,
        float xpDiff,
        float endTraitXp,
        float endVipXp
    )
    {
        // xpDiff is the total. Of 100 with 20 from traits and 30 VIP, 50 are normal; if the bar
        // takes 1 second, they count for 0.5, 0.2 and 0.3 seconds.
        var normal = xpDiff - endVipXp - endTraitXp;
        // Without a gain the counters take no time, and a division by zero is avoided.
        var secondsPerXp = xpDiff > 0 ? xpTransitions.Duration() / xpDiff : 0;
        ATransition CountUp(Action<float> show, float xp) => new FloatTransition(show, 0, xp, xp * secondsPerXp);

        return xpTransitions.Alongside(
            new SequenceTransition(
                CountUp(uf.SetXpGain, normal),
                CountUp(xp => uf.SetTraitXpGain(normal, xp), endTraitXp),
                CountUp(uf.SetVipXpGain, endVipXp)
            )
        );
    }

    /// <summary>
    /// The flag is raised first and lowered last, so the frame counts as healing just while the
    /// health climbs.
    /// </summary>
    public static ATransition AnimateHealth(BattleReportUnitFrame uf, float endHealth, float traitHealed) =>
        new SequenceTransition(
            new BoolTransition(uf.SetTraitHealAnimationPlaying, true),
            new FloatTransition(uf.SetHealth, endHealth - traitHealed, endHealth, BarDuration),
            new BoolTransition(uf.SetTraitHealAnimationPlaying, false)
        );

    /// <summary>
    /// Put moves the late starters outside at once. The top bar and buttons wait 0.3 seconds, and
    /// the party the full second in which the strip unfolds; without it they could be seen at rest
    /// until their slides begin.
    /// </summary>
    public ATransition Show() =>
        new ParallelTransition(
            Put(topBarRtx, TopBarOut),
            Put(buttonsRtx, ButtonsOut),
            Put(charContentRtx, PartyOut),
            battleRewardRtx.Slide(RewardPlace with { X = 2500 }, RewardPlace, 0.8f),
            charContainerRtx
                .Resize((0, -180), (0, 0), 1)
                .Then(
                    charContentRtx
                        .Slide(PartyOut, Vector2.Zero, 0.4f)
                        .Alongside(new AudioTransition(Track.BannerSwoosh))
                ),
            topBarRtx
                .Slide(TopBarOut, Vector2.Zero, 0.5f)
                .Alongside(buttonsRtx.Slide(ButtonsOut, Vector2.Zero, 0.5f))
                .After(0.3f)
        );

    /// <summary>
    /// The party leaves on the side opposite to its entrance. Party and strip take 0.5 seconds one
    /// after the other, longer than the rest, and onComplete follows them.
    /// </summary>
    public ATransition Hide(Action onComplete) =>
        new ParallelTransition(
            battleRewardRtx.Slide(RewardPlace, RewardPlace with { Y = 160 }, 0.4f),
            topBarRtx.Slide(Vector2.Zero, TopBarOut, 0.4f),
            buttonsRtx.Slide(Vector2.Zero, ButtonsOut, 0.4f),
            charContentRtx.Slide(Vector2.Zero, -PartyOut, 0.3f).Then(charContainerRtx.Resize((0, 0), (0, -150), 0.2f))
        ).Then(new TriggerTransition(_ => onComplete()));

    public void PlayHealButtonShake()
    {
        if (_healButtonShake is not { IsRunning: true })
        {
            _healButtonShake = StartRoutine(
                Transition.HorizontalShake(healButtonRtx, ShakeStrength, ShakeDuration).Play()
            );
        }
    }

    // The screen may be left in the middle of a shake.
    protected override void OnDisabled() => healButtonRtx.AnchoredPosition = Vector2.Zero;

    /// <summary>
    /// A slide of no duration with equal ends, so that setting a position can be one step of a
    /// ParallelTransition.
    /// </summary>
    private static ATransition Put(UiNode rect, Vector2 place) => rect.Slide(place, place, 0);
}

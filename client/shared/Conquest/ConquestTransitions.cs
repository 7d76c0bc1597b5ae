/*
 * Builds the animations for points gained in a war. Both public methods go through NewPoints and
 * differ only in label and direction; the caller sets the label's text and plays the result.
 */
using Brask.Shared.Audio;
using Brask.Shared.Transitions;

namespace Brask.Shared.Conquest;

/// <summary>The +N marks that fly out beside a group's points when they grow.</summary>
public sealed class ConquestTransitions : Component
{
    private const float SoundDelay = 0.3f;
    private const float FadeDuration = 0.5f;
    private const float HoldDuration = 2f;
    private const float Travel = 80;

    public required UiNode playerNewPointsRtx;
    public required Label playerNewPointsText;
    public required UiNode opponentNewPointsRtx;
    public required Label opponentNewPointsText;

    public ATransition ShowNewPlayerPoints() => NewPoints(playerNewPointsRtx, playerNewPointsText, -Travel);

    public ATransition ShowNewOpponentPoints() => NewPoints(opponentNewPointsRtx, opponentNewPointsText, Travel);

    /// <summary>
    /// Fades in while moving for 0.5 seconds, with the sound 0.3 seconds in, then holds for 2 and
    /// fades out. The move starts from zero each time, so a replay doesn't drift.
    /// </summary>
    private static ATransition NewPoints(UiNode mark, Label text, float travel) =>
        new SequenceTransition(
            new ParallelTransition(
                new AudioTransition(Track.RewardScale).After(SoundDelay),
                text.Fade(0, 1, FadeDuration),
                mark.Move(Vector3.Zero, new Vector3(travel, 0, 0), FadeDuration)
            ),
            new WaitTransition(HoldDuration),
            text.Fade(1, 0, FadeDuration)
        );
}

/*
 * Announces the rank points won or lost, and a new league if one was reached. Prepare has to run
 * before Show, as it fills the labels and decides whether the league animation will play. Show
 * then waits for that animation, with _isPlayingLeagueUp telling both the wait and a tap whether
 * it is still running. The glow on the points is separate and runs on the app's timer.
 */
using Brask.Core.Extensions;
using Brask.Core.System;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared;
using Brask.Shared.Audio;
using Brask.Shared.Battle;

namespace Brask.Views.BattleReward;

public sealed class BattleRankPointsPanel : ABattleEndPanel
{
    public const string LeagueUpAnimation = "LeagueUp";

    private const float GlowAnimationTime = 0.8f;
    private const float GlowStrength = 0.3f;
    private const float GlowSoftness = 0.3f;
    private const float WaitTime = 1.5f;

    public required Label rankPointsText;
    public required Label rankIconText;
    public required Label newLeagueText;
    public required Image newLeagueIcon;
    public required Node emblem;
    public required Node risingEmblem;
    public required Node fallingEmblem;

    /// <summary>The glow and rays behind the emblem, which only points won are given.</summary>
    public required Graphic[] lights;
    public required SimpleAnimation simpleAnimation;

    private bool _hasLeagueUp;
    private bool _isPlayingLeagueUp;

    public void Prepare(LeagueBattleResults results)
    {
        _hasLeagueUp = results.NewLeague is not null;
        rankPointsText.Text = $"{results.RankPoints:N0}";
        // Set back on each call, so that nothing from an earlier show carries over.
        rankPointsText.Alpha = rankIconText.Alpha = 1;
        emblem.LocalScale = Vector3.One;
        var isGain = results.RankPoints > 0;
        // A result of +25 gets the rising emblem with lights, 0 the rising emblem without them,
        // and -10 the falling emblem and the warning colour.
        risingEmblem.SetActive(results.RankPoints >= 0);
        fallingEmblem.SetActive(results.RankPoints < 0);
        foreach (var light in lights)
        {
            light.Node.SetActive(isGain);
        }

        rankPointsText.Color = results.RankPoints < 0 ? Theme.WarningColor : Theme.TextColor;
        newLeagueText.Node.SetActive(false);
        if (results.NewLeague is { LeagueIndex: var league })
        {
            newLeagueText.Text = Localizer.Get("battlereward.newleague", ("league", league.Localize()));
            newLeagueIcon.Sprite = AssetBundleUtils.GetLeagueIconByIndex(league);
        }
    }

    public override IEnumerator<Wait> Show()
    {
        _isPlayingLeagueUp = false;
        yield return SlideIn();
        if (_hasLeagueUp)
        {
            AudioManager.Play(Track.CharRevealBoom);
            // Set before Play, whose promise clears it. Were it set afterwards, an animation that
            // had already ended would leave it true, and the wait below would not end by itself.
            _isPlayingLeagueUp = true;
            simpleAnimation.Play(LeagueUpAnimation).Then(() => _isPlayingLeagueUp = false).Done();
            yield return WaitUntil(() => !_isPlayingLeagueUp);
        }
        yield return WaitFor(WaitTime);
        yield return SlideOut();
    }

    public void StartGlowAnimation() =>
        App
            .PromiseTimer.WaitUntil(time =>
            {
                var progress = Math.Min(time.Elapsed / GlowAnimationTime, 1);
                // After 0.4 of the 0.8 seconds the progress is 0.5 and the strength 0.15. Progress
                // is capped at 1, which also ends the wait, and Finally then takes the glow away.
                SetGlow(new(Theme.AccentColor, Vector2.Zero, GlowStrength * progress, GlowSoftness));
                return progress >= 1;
            })
            .Finally(ResetFontMaterial)
            .Done();

    public void ResetFontMaterial() => SetGlow(null);

    /// <summary>
    /// A tap ends only the wait in Show, while the animation runs by itself and has to be sent to
    /// its end here.
    /// </summary>
    protected override void FinishInstantly()
    {
        if (_isPlayingLeagueUp)
        {
            simpleAnimation.SkipToEnd();
        }
    }

    private void SetGlow(TextUnderlay? glow) => rankPointsText.Underlay = rankIconText.Underlay = glow;
}

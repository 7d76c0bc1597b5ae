/*
 * Shows one fighter in the battle report and lets transitions move the values on the card step by
 * step. SetData builds the BattleReportChar that the frame displays, and the setters then alter
 * that same object and redraw the frame through Change, so they do nothing before SetData has run.
 * The gain labels are written directly and need no fighter. Shake runs as a routine of its own
 * beside all this, and is ended cleanly when it is restarted or the card is disabled.
 */
using Brask.Core.Extensions;
using Brask.Core.Services.Character;
using Brask.Core.Utilities;
using Brask.Shared;
using Brask.Shared.CustomUi;
using Brask.Shared.Frames.UnitFrames;
using Brask.Shared.Transitions;

namespace Brask.Views.BattleReport;

/// <summary>A fighter's card in the report, with the setters that the report's transitions drive.</summary>
public sealed class BattleReportUnitFrame : UiComponent
{
    private const float LevelUpDuration = 1.5f;
    private const float ShakeDuration = 0.7f;
    private const float ShakeAmount = 10;

    public required UF_MainFrame unitFrame;
    public required UiNode content;
    public required Label xpGainText;
    public required Label vipXpGainText;
    public required AProgressBar progressor;

    private BattleReportChar? _battleReportChar;
    private ATransition? _shakeTransition;
    private Routine? _shake;

    public static string GetXpString(float xp) => Gain(xp, Colors.CharXp);

    public void SetData(
        BattleWire.Char battleChar,
        int level,
        int paragonLevel,
        float xp,
        float health,
        CharCollectionModel chars,
        GroupWire.GroupProfile? groupProfile,
        ProfileWire.Profile? profile
    )
    {
        var member = chars.GetChar(battleChar.CharId)!;
        // The bar's maximum belongs to the step being filled, hence the + 1. With a MaxLevel of
        // 10, level 9 asks for GetMaxXp(10), while level 10 with paragon level 2 asks for
        // GetParagonMaxXp(3).
        var maxXp = level < member.MaxLevel ? member.GetMaxXp(level + 1) : member.GetParagonMaxXp(paragonLevel + 1);
        _battleReportChar = new BattleReportChar(member, level, paragonLevel, xp, maxXp, health);
        unitFrame.SetData(_battleReportChar, groupProfile, profile);
    }

    public void SetLevel(int level, float maxXp) => Change(shown => (shown.Level, shown.MaxXp) = (level, maxXp));

    public void SetParagonLevel(int paragonLevel, float maxXp) =>
        Change(shown => (shown.ParagonLevel, shown.MaxXp) = (paragonLevel, maxXp));

    public void SetXp(float xp) => Change(shown => shown.Xp = xp);

    public void SetHealth(float health) => Change(shown => shown.Health = health);

    public void SetTraitHealAnimationPlaying(bool isPlaying) =>
        Change(shown => shown.IsTraitHealAnimationPlaying = isPlaying);

    public void SetXpGain(float xp) => xpGainText.Text = GetXpString(xp);

    /// <summary>
    /// Replaces the text of SetXpGain with both amounts side by side. A trait gain of zero leaves
    /// the plain gain standing, so SetXpGain has to come first.
    /// </summary>
    public void SetTraitXpGain(float normalXp, float traitXp)
    {
        if (traitXp != 0)
        {
            xpGainText.Text = $"{GetXpString(normalXp)} {GetXpString(traitXp)}";
        }
    }

    public void SetVipXpGain(float vipXp) =>
        vipXpGainText.Text =
            vipXp > 0
                ? $"{Localizer.Get("shared.vip")} ".Color(Colors.StandardYellow) + Gain(vipXp, Colors.StandardYellow)
                : "";

    public ATransition ShowLevelUp() =>
        new TriggerTransition(_ => unitFrame.OnXpReady()).Then(new WaitTransition(LevelUpDuration));

    public void Shake()
    {
        // Must come before ShakeTransition, which remembers the bar's present colour as the one to
        // restore. During a running shake that would be the negative colour, and the bar would
        // keep it.
        StopShake();
        _shakeTransition = ShakeTransition();
        _shake = StartRoutine(_shakeTransition.Play());
    }

    protected override void OnDisabled()
    {
        xpGainText.Text = vipXpGainText.Text = "";
        StopShake();
    }

    private static string Gain(float xp, Color iconColor) =>
        $"+{Utils.ShortNum(xp)}".AppendColoredSprite(TextSpriteIndex.Xp, iconColor);

    private void Change(Action<BattleReportChar> change)
    {
        if (_battleReportChar is not null)
        {
            change(_battleReportChar);
            unitFrame.RefreshCharacter(_battleReportChar);
        }
    }

    private ATransition ShakeTransition()
    {
        var fillColor = progressor.FillColor;
        progressor.FillColor = Colors.DefaultNegative;
        return Transition
            .HorizontalShake(content, ShakeAmount, ShakeDuration)
            .Then(
                new TriggerTransition(_ =>
                {
                    progressor.FillColor = fillColor;
                    _shakeTransition = null;
                })
            );
    }

    /// <summary>
    /// Stopping the routine alone would leave the bar in the negative colour. End carries the
    /// transition to its last step, which restores the colour and clears _shakeTransition, so a
    /// second call finds nothing to end.
    /// </summary>
    private void StopShake()
    {
        _shake?.Stop();
        _shakeTransition?.End();
    }
}

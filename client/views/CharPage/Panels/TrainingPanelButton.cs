/*
 * Draws the training button with its duration, ware price and coin price in one of five faces:
 * ready to train, start with coins, training running, upgrade complete and disabled. The Render
 * methods are the entry points; each one sets the button, light sweep, time, costs and coins, so a
 * face can follow any other without parts left over. They build on the Enable and Disable helpers,
 * which look after one part each. UpdateTime and UpdateCoins refresh a figure without rendering
 * the whole face again.
 */
using Brask.Core.Extensions;
using Brask.Core.Services.Home;
using Brask.Core.Services.Interfaces;
using Brask.Core.Utilities;
using Brask.Shared;
using Brask.Shared.Audio;
using Brask.Shared.CustomUi;

namespace Brask.Views.CharPage.Panels;

/// <summary>The training button with its time and prices, and a face for each state of a training.</summary>
public sealed class TrainingPanelButton : UiComponent
{
    /// <summary>With money alone the price's background leaves out the munition's half.</summary>
    public static readonly Vector2 SingleCostBgOffset = new(180, 0);
    /// <summary>
    /// Zero lets the background reach under the munition as well as the money; EnableCosts picks
    /// between the two offsets.
    /// </summary>
    public static readonly Vector2 MultipleCostBgOffset = Vector2.Zero;

    public required ModularButton trainingButton;
    public required Label caption;
    public required Image iconSkip;
    public required Image iconUpgradeComplete;
    public required Label time;
    public required UiNode coinsTx;
    public required Label coins;
    public required UiNode costsTx;
    public required UiNode costsBgTx;
    public required Graphic costsBg;
    public required Label money;
    public required UiNode muntionTx;
    public required Label munition;
    public required Label trainingHint;

    public static string TrainingHintMaxReached => Localizer.Get("trainingpanel.hint.maxreached");

    public static string TrainingHintShootingRange => Localizer.Get("trainingpanel.hint.shootingrange");

    public void SetCallback(Func<Promise>? action) => trainingButton.SetRequest(action);

    public void SetDisabledCallback(Action action) => trainingButton.SetDisabledCallback(action);

    public void RenderTrainable(IChar character, HomeModel home)
    {
        trainingButton.SetEnabledTrack(Track.TrainingStart);
        EnableButton(Colors.CharTraining, TrainingButtonForeground.Caption);
        trainingButton.EnableLightSweep(true);
        EnableTime(character.TrainingCosts(home).Duration, Colors.CharTraining);
        EnableCosts(character.TrainingCosts(home).Wares, Colors.CharTraining);
        DisableCoins();
    }

    public void RenderBuyAndStart(IChar character, HomeModel home, int neededCoins)
    {
        trainingButton.SetEnabledTrack(Track.TrainingStart);
        EnableButton(Colors.PaymentMid, TrainingButtonForeground.Caption);
        trainingButton.EnableLightSweep(false);
        EnableTime(character.TrainingCosts(home).Duration, Colors.PaymentMid);
        // The full ware price stays visible, but on the negative colour, next to the coins given
        // in neededCoins.
        EnableCosts(character.TrainingCosts(home).Wares, Colors.DefaultNegative);
        EnableCoins(neededCoins);
    }

    public void RenderTraining(IChar character, int neededCoins)
    {
        trainingButton.SetEnabledTrack(Track.TrainingEnd);
        EnableButton(Colors.PaymentMid, TrainingButtonForeground.Skip);
        trainingButton.EnableLightSweep(false);
        // Without a current training the remaining time counts as zero, and UpdateTime then hides
        // the label.
        EnableTime(character.Training?.Remaining ?? TimeSpan.Zero, Colors.PaymentMid);
        DisableCosts();
        EnableCoins(neededCoins);
    }

    public void RenderUpgradeComplete()
    {
        trainingButton.SetEnabledTrack(Track.TrainingEnd);
        EnableButton(Colors.CharTraining, TrainingButtonForeground.UpgradeCompleted);
        trainingButton.EnableLightSweep(true);
        DisableTime();
        DisableCosts();
        DisableCoins();
    }

    public void RenderDisabled(DisabledReason reason)
    {
        DisableButton();
        DisableTime();
        DisableCosts();
        DisableCoins();
        trainingButton.EnableLightSweep(false);
        // Just two reasons have a text of their own; with any other the hint is hidden and
        // emptied.
        trainingHint.Node.SetActive(reason is DisabledReason.MaxConcurrentReached or DisabledReason.ShootingRange);
        trainingHint.Text = reason switch
        {
            DisabledReason.MaxConcurrentReached => TrainingHintMaxReached,
            DisabledReason.ShootingRange => TrainingHintShootingRange,
            _ => "",
        };
    }

    /// <summary>
    /// Exactly one of the three foregrounds shows, as each is compared with the same value. The
    /// hint goes too, or it would stay from an earlier RenderDisabled.
    /// </summary>
    public void EnableButton(Color enabledColor, TrainingButtonForeground foreground)
    {
        trainingButton.SetEnabledColor(enabledColor);
        trainingButton.SetEnabled(true);
        caption.Node.SetActive(foreground == TrainingButtonForeground.Caption);
        iconSkip.Node.SetActive(foreground == TrainingButtonForeground.Skip);
        iconUpgradeComplete.Node.SetActive(foreground == TrainingButtonForeground.UpgradeCompleted);
        trainingHint.Node.SetActive(false);
    }

    public void EnableTime(TimeSpan span, Color color)
    {
        time.Node.SetActive(true);
        time.Color = color;
        UpdateTime(span);
    }

    /// <summary>
    /// A span of zero or less hides the label, which also overrides the activation EnableTime has
    /// just made. A positive span shows it, even after DisableTime.
    /// </summary>
    public void UpdateTime(TimeSpan span)
    {
        time.Node.SetActive(span > TimeSpan.Zero);
        time.Text = span.Format().PrependSprite(TextSpriteIndex.Time);
    }

    /// <summary>
    /// The munition decides the shape: 500 money with 0 munition moves the background's left edge
    /// in by 180 and hides the munition row, while 500 money with 20 munition uses the zero offset
    /// and shows both.
    /// </summary>
    public void EnableCosts(GameWire.WaresVector wares, Color bgColor)
    {
        costsTx.SetActive(false);
        costsBg.Color = bgColor;
        costsBgTx.OffsetMin = wares.Munition > 0 ? MultipleCostBgOffset : SingleCostBgOffset;
        money.Text = Utils.ShortNum(wares.Money);
        munition.Text = Utils.ShortNum(wares.Munition);
        muntionTx.SetActive(wares.Munition > 0);
        costsTx.SetActive(true);
        // The rebuild comes last, when the texts are set and the row is visible again, so that the
        // layout works with the final content.
        Layout.Rebuild(costsTx);
    }

    public void EnableCoins(int neededCoins)
    {
        coinsTx.SetActive(true);
        UpdateCoins(neededCoins);
    }

    public void UpdateCoins(int neededCoins) => coins.Text = Utils.ShortNum(neededCoins);

    /// <summary>
    /// Falls back to the caption, so no skip or check icon stays from an earlier face. The hint is
    /// left to RenderDisabled.
    /// </summary>
    public void DisableButton()
    {
        trainingButton.SetEnabled(false);
        caption.Node.SetActive(true);
        iconSkip.Node.SetActive(false);
        iconUpgradeComplete.Node.SetActive(false);
    }

    public void DisableTime() => time.Node.SetActive(false);

    public void DisableCosts() => costsTx.SetActive(false);

    public void DisableCoins() => coinsTx.SetActive(false);

    protected override void OnCreated() => time.TintsSprites = true;
}

/*
 * Shows one battle of a hunt as a pin at a random height. SetData fills it from the hunt and
 * decides whether it can be played; a playable pin reports its click through a static event, and a
 * disabled one answers through DisabledCallback.
 */
using Brask.Core.Notifications;
using Brask.Core.Notifications.Dialog;
using Brask.Core.Services.Mission;
using Brask.Core.Utilities;
using Brask.Shared.CustomUi;
using HuntBattle = Generated.Quarrin.Services.Mission.HuntsServerModel.Types.Hunt.Types.Battle;

namespace Brask.Views.HuntMap;

/// <summary>One ordinary battle of the hunt, at a place the refresh time decides: a sure hint, or wares.</summary>
public sealed class HuntBattleDiamond : UiComponent
{
    public const int BottomOffset = -230;
    public const int TopOffset = 140;
    public const int SureHint = 100;

    public required ModularButton button;
    public required UiNode content;
    public required Image waresIcon;
    public required Image hintIcon;

    /// <summary>
    /// Being static, it reports clicks from all pins to each subscriber, and it keeps a subscriber
    /// alive until that one unsubscribes.
    /// </summary>
    public static event Action<HuntBattle>? BattleDiamondClicked;

    public HuntBattle? Battle { get; private set; }

    public void SetData(HuntModel hunt, int battleIndex)
    {
        var battle = hunt.Battles[battleIndex];
        Battle = battle;
        // Exactly one icon shows: a chance of 100 gives the hint, 99 or less the wares.
        hintIcon.Node.SetActive(battle.HintChance == SureHint);
        waresIcon.Node.SetActive(battle.HintChance != SureHint);
        var isPlayable = !battle.Completed && hunt.CanPlayBattles;
        button.SetEnabled(isPlayable);
        button.SetCallback(() => BattleDiamondClicked?.Invoke(battle));
        var hasAllHints = hunt.HasAllHintsCollected;
        button.SetDisabledCallback(() => DisabledCallback(hasAllHints));
        // One draw from the shared generator, so the height depends on the seed and on the draws
        // made before.
        content.AnchoredPosition = content.AnchoredPosition with { Y = Rng.Range(BottomOffset, TopOffset) };
        button.SetEnabledColor(AssetBundleUtils.GetFactionDefById(hunt.FactionId).HuntPinColor);
    }

    public static void DisabledCallback(bool hasAllHintsCollected)
    {
        // A pin disabled for another reason, such as a completed battle while hints are still
        // missing, stays silent.
        if (hasAllHintsCollected)
        {
            UserNotification
                .ShowDialog(
                    new DialogModel(
                        Localizer.Get("hunt.map.allhintscollectedhint.title"),
                        Localizer.Get("hunt.map.allhintscollectedhint.message")
                    )
                )
                .Done();
        }
    }
}

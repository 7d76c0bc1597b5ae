using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services;
using Brask.Core.Services.Conquest;
using Brask.Core.System;
using Brask.Core.Timer;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared;
using Brask.Shared.CustomUi;
using Brask.Shared.Groups;
using Brask.Shared.ProfilePage;
using Brask.Shared.Rewards;
using Brask.Views.ConquestMap;
using Brask.Views.RewardReveal;
using static Generated.Quarrin.Services.Conquest.WarServerModel.Types;

namespace Brask.Views.Conquest.Widget;

/// <summary>The group's way into a war: join the queue, cancel, ride to the map, or claim what the war won.</summary>
public sealed class ConquestWidgetController
    : EventListener,
        ConquestServiceModel.IConquestModelChanged,
        GlobalTimer.IOnTickHandler
{
    public enum ButtonState
    {
        None = 0,
        Join = 1,
        Cancel = 2,
        Battle = 3,
        Reward = 4,
    }

    /// <summary>How long joining and cancelling hold each other back.</summary>
    public static readonly TimeSpan ButtonCooldownDuration = TimeSpan.FromSeconds(6);

    public required Node warInfo;
    public required Label preWarInfoText;

    /// <summary>Says what to do while there is neither a war nor a sign-up.</summary>
    public Node? idleHint;

    /// <summary>The hint's text: what to do, or why the player cannot.</summary>
    public Label? idleHintText;

    /// <summary>Fills the stage while no war is shown.</summary>
    public Node? warEmblem;

    /// <summary>Stands in a widget opened after the season, which has no rendering of its own to keep.</summary>
    public Node? seasonOverHint;

    public required Image widgetBackground;
    public required ModularButton button;
    public required Label buttonCooldown;
    public required Node ribbon;
    public required Label warCountdownText;
    public required Label warCountdownTimer;
    public required Image warCountdownImage;
    public required Image warCountdownWedge;

    /// <summary>What goes with the clock when there is no countdown; the clock alone if not set.</summary>
    public Node? warCountdownClock;
    public required RewardDisplay rewardDisplay;
    public required Label playerMcName;
    public required Label playerPoints;
    public required Label playerConquests;
    public required Label opponentMcName;
    public required Label opponentPoints;
    public required Label opponentConquests;
    public required ModularButton ownGroupButton;
    public required ModularButton opponentGroupButton;

    // The groups' patches over their names.
    public Image? playerGroupLogo;
    public Image? opponentGroupLogo;

    private ConquestModel? _conquest;
    private ButtonState _buttonState;
    private DateTime _unregisterPressDt = DateTime.MinValue;
    private Routine? _rewardRoutine;
    private bool _hasRendered;

    // The cards of the groups shown, so that a tap opens the one on screen whatever model came since.
    private GroupWire.GroupProfile? _playerCard;
    private GroupWire.GroupProfile? _opponentCard;

    public ButtonState CurrentButtonState => _buttonState;

    protected override void OnCreated()
    {
        ownGroupButton.SetCallback(() => ShowGroup(_playerCard));
        opponentGroupButton.SetCallback(() => ShowGroup(_opponentCard));
    }

    protected override void OnEnabled()
    {
        _conquest = null;
        base.OnEnabled();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _rewardRoutine = null;
    }

    public static ButtonState GetButtonState(ConquestModel conquest) =>
        !conquest.WarGroupReward.IsEmpty() ? ButtonState.Reward
        : conquest.WarState == WarState.Active ? ButtonState.Battle
        : !conquest.IsQueued && conquest.CanQueue && conquest.CanRegisterGroup() ? ButtonState.Join
        : conquest.IsQueued && conquest.CanUnregisterGroup() ? ButtonState.Cancel
        : ButtonState.None;

    public static Color GetBackgroundColor(ConquestModel conquest) =>
        !conquest.WarGroupReward.IsEmpty()
            ? Colors.ConquestWarNotActive
            : conquest.WarState switch
            {
                WarState.Warmup => conquest.IsQueued ? Colors.ConquestWarPending : Colors.ConquestWarNotActive,
                WarState.Active => Colors.ConquestWarActive,
                _ => Colors.ConquestWarNotActive,
            };

    public static Color GetTextColor(ConquestModel conquest) =>
        !conquest.WarGroupReward.IsEmpty()
            ? Colors.ConquestBattleModeTextDefault
            : conquest.WarState switch
            {
                WarState.Warmup or WarState.Active => Colors.StandardWhite,
                WarState.Cooldown => conquest.IsWinner ? Colors.ConquestWarWon : Colors.ConquestWarLost,
                _ => Colors.ConquestBattleModeTextDefault,
            };

    public void OnConquestModelChanged(ConquestModel conquest)
    {
        _conquest = conquest;
        // After the season the widget keeps what it showed last, but what it said of signing up no longer holds.
        if (!conquest.IsEventActive)
        {
            var wasIdle = idleHint is { IsActive: true };
            idleHint?.SetActive(false);
            seasonOverHint?.SetActive(!_hasRendered || wasIdle || seasonOverHint.IsActive);
            RefreshButtonCooldown();
            return;
        }
        SetData(conquest);
        if (conquest.WarState != WarState.Cooldown)
        {
            return;
        }
        if (!conquest.IsWinner)
        {
            SetRibbonText("conquest.war.lost");
            return;
        }
        // Once per showing: a box put away unclaimed leaves the button to claim with.
        if (!conquest.WarGroupReward.IsEmpty() && _rewardRoutine is null)
        {
            _rewardRoutine = StartRoutine(
                rewardDisplay.Show(
                    ClaimReward,
                    Localizer.Get("conquest.rewarddisplay.title"),
                    Localizer.Get(
                        "conquest.rewarddisplay.warwon",
                        ("group", conquest.OpponentGroup.GroupProfile?.Name ?? "")
                    )
                )
            );
        }
        SetRibbonText("conquest.war.won");
    }

    /// <summary>The war's reward, revealed; the reveal returns here.</summary>
    public Promise ClaimReward() => RewardView.ShowWithReturn<ConquestView>(ServiceRegistry.Conquest.ClaimWarReward);

    private void SetData(ConquestModel conquest)
    {
        _hasRendered = true;
        _buttonState = GetButtonState(conquest);
        var isWarShown = conquest.WarState is WarState.Active or WarState.Cooldown && conquest.IsPlayerGroupInWar;
        warInfo.SetActive(isWarShown);
        warEmblem?.SetActive(!isWarShown);
        preWarInfoText.Node.SetActive(!isWarShown && conquest.IsQueued);
        idleHint?.SetActive(!isWarShown && !conquest.IsQueued);
        idleHintText?.Text = IdleHint(conquest);
        seasonOverHint?.SetActive(false);

        var (background, text) = (GetBackgroundColor(conquest), GetTextColor(conquest));
        widgetBackground.Color = background;
        warCountdownImage.Color = background;
        warCountdownWedge.Color = background;
        warCountdownText.Color = text;
        warCountdownTimer.Color = text;

        // After a war the ribbon carries its result.
        ribbon.SetActive(
            preWarInfoText.Node.IsActive
                || _buttonState == ButtonState.Battle
                || (conquest.WarState == WarState.Cooldown && isWarShown)
        );
        SetButtonData();
        SetQueuer(conquest);
        if (isWarShown)
        {
            _playerCard = SetGroup(conquest.PlayerGroup, playerMcName, playerPoints, playerConquests, playerGroupLogo);
            _opponentCard = SetGroup(
                conquest.OpponentGroup,
                opponentMcName,
                opponentPoints,
                opponentConquests,
                opponentGroupLogo
            );
        }
        OnTick();
    }

    /// <summary>What the widget says while there is neither a war nor a sign-up: to sign up, or why there is no button to.</summary>
    public static string IdleHint(ConquestModel conquest) =>
        !conquest.CanQueue ? Localizer.Get("conquest.nowar.nonext")
        : !conquest.CanRegisterGroup() && conquest.MinRegisterPermissionRank is { } rank
            ? Localizer.Get("conquest.nowar.norank", ("rank", rank.Localize()))
        : Localizer.Get("conquest.nowar");

    // The name comes later; until then, and if the account is gone, the fallback stands.
    private void SetQueuer(ConquestModel conquest)
    {
        preWarInfoText.Text = Localizer.Get(
            "conquest.register.player",
            ("name", Localizer.Get("shared.fallback.accountdeleted"))
        );
        if (!conquest.IsQueued)
        {
            return;
        }
        var queuer = conquest.QueuerId;
        ServiceRegistry
            .Profile.GetProfiles([queuer])
            .Then(profiles =>
            {
                if (_conquest?.QueuerId == queuer && profiles.TryGetValue(queuer, out var profile))
                {
                    preWarInfoText.Text = Localizer.Get("conquest.register.player", ("name", profile.Name));
                }
            })
            .Done();
    }

    private static GroupWire.GroupProfile? SetGroup(
        WarGroup group,
        Label name,
        Label points,
        Label conquests,
        Image? logo
    )
    {
        name.Text = group.GroupProfile?.Name ?? "";
        logo?.Sprite = AssetBundleUtils.GetGroupPatchIcon(group.GroupProfile?.Logo?.Patch ?? 0);
        points.Text = group.Points.ToString("N0");
        conquests.Text = Localizer.Get("conquest.warinfo.conquests", ("conquests", group.TotalWon().ToString("N0")));
        return group.GroupProfile;
    }

    private static void ShowGroup(GroupWire.GroupProfile? card)
    {
        if (card is not null)
        {
            ProfilePageHelper.ShowGroupProfile<ConquestView>(card, () => ViewUtility.Show<ConquestView>()).Done();
        }
    }

    private void SetButtonData()
    {
        button.Node.SetActive(_buttonState != ButtonState.None);
        if (_buttonState == ButtonState.None)
        {
            return;
        }
        var (caption, color, action) = _buttonState switch
        {
            ButtonState.Join => ("conquest.join", Colors.DefaultPositive, (Func<Promise>)Join),
            ButtonState.Cancel => ("conquest.cancel", Colors.DefaultNegative, Cancel),
            ButtonState.Battle => ("conquest.battle", Colors.DefaultPositive, ToMap),
            ButtonState.Reward => ("conquest.claimreward", Colors.DefaultPositive, ClaimReward),
            _ => throw new InvalidOperationException("ButtonState not allowed: " + _buttonState),
        };
        button.SetText(Localizer.Get(caption));
        button.SetEnabledColor(color);
        button.SetCallback(action);
    }

    private Promise Join()
    {
        if (_conquest is not { } conquest)
        {
            return Promise.Resolved();
        }
        if (!IsStillJoinable(conquest))
        {
            // The widget keeps its last rendering after the season, but the server would only refuse the sign-up.
            return Promise.Rejected(new ButtonPreconditionException());
        }
        if (conquest.HasRequiredMembers())
        {
            return ServiceRegistry.Conquest.RegisterToQueue();
        }
        return TooFewMembersDialog.Show<ConquestView>(conquest.ConMinMembersForParticipation, "group->conquest");
    }

    /// <summary>Whether a sign-up could still be taken: the season runs and has a war ahead.</summary>
    private static bool IsStillJoinable(ConquestModel conquest) => conquest.IsEventActive && conquest.CanQueue;

    private Promise Cancel()
    {
        if (_conquest is { } conquest && !IsStillCancellable(conquest))
        {
            // A sign-up lapses with the season's last war, while the widget keeps showing it.
            return Promise.Rejected(new ButtonPreconditionException());
        }
        return ServiceRegistry
            .Conquest.UnregisterFromQueue()
            .Then(() =>
            {
                _unregisterPressDt = App.ServerNow;
                RefreshButtonCooldown();
            });
    }

    /// <summary>Whether the sign-up that the widget shows is still there to be cancelled.</summary>
    private static bool IsStillCancellable(ConquestModel conquest) =>
        conquest.IsQueued && conquest.CanUnregisterGroup();

    private static Promise ToMap() =>
        ViewUtility.Load<ConquestMapView>().Then(_ => ViewUtility.ShowThenHide<ConquestMapView, ConquestView>());

    public void OnTick()
    {
        if (_conquest is not { } conquest)
        {
            return;
        }
        if (conquest.IsWarActive)
        {
            SetRibbonText("ingameevents.conquest.warendcountdown", conquest.WarMaxEnd - App.ServerNow);
        }
        else if (conquest.IsQueued)
        {
            SetRibbonText(
                "ingameevents.conquest.warbegincountdown",
                conquest.CanQueue ? conquest.NextWarStart - App.ServerNow : TimeSpan.Zero
            );
        }
        RefreshButtonCooldown();
    }

    private void SetRibbonText(string key, TimeSpan? countdown = null)
    {
        warCountdownText.Text = Localizer.Get(key);
        // A war's result is no countdown, and has no clock beside it.
        warCountdownTimer.Node.SetActive(countdown is not null);
        (warCountdownClock ?? warCountdownImage.Node).SetActive(countdown is not null);
        if (countdown is { } left)
        {
            warCountdownTimer.Text = left.ClampPositive().Format();
        }
    }

    private void RefreshButtonCooldown()
    {
        DateTime since;
        switch (_buttonState)
        {
            case ButtonState.Join when _conquest is { } kept && !IsStillJoinable(kept):
            case ButtonState.Cancel when _conquest is { } lapsed && !IsStillCancellable(lapsed):
                button.SetEnabled(false);
                buttonCooldown.Node.SetActive(false);
                return;
            case ButtonState.Join:
                since = _unregisterPressDt;
                break;
            case ButtonState.Cancel:
                since = _conquest?.QueueRegisterDt ?? DateTime.MinValue;
                break;
            default:
                // A war that begins within the seconds of a sign-up would leave them standing beside its button.
                button.SetEnabled(true);
                buttonCooldown.Node.SetActive(false);
                return;
        }
        var now = App.ServerNow;
        var end = since == DateTime.MinValue ? since : since + ButtonCooldownDuration;
        button.SetEnabled(now >= end);
        buttonCooldown.Node.SetActive(now < end);
        if (now < end)
        {
            buttonCooldown.Text = (end - now).ToString("ss") + Localizer.Get("shared.time.secondshort");
        }
    }
}

/*
 * Draws one card of a sideways-scrolling track of levels and lets the player claim that level's
 * reward from it. Render copies the card's data into fields, then a method for the kind of level
 * picks the picture, stores the claim and tints the particles; greying and animation come after,
 * because they read what those steps left behind. A claim calls UnlockFameLevel, either from
 * within the reward screen or in place with a banner after it. OnEnabled and OnDisabled start and
 * stop two routines, a single swelling and a looping shake, along with the particles.
 */
using Brask.Core.Extensions;
using Brask.Core.Notifications;
using Brask.Core.Services;
using Brask.Core.System;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared;
using Brask.Shared.Appearance;
using Brask.Shared.Audio;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.RewardBox.ShakingRewardBox;
using Brask.Shared.CustomUi.Scroller;
using Brask.Shared.PatchTexture;
using Brask.Shared.ProfilePage;
using Brask.Shared.Profiles;
using Brask.Shared.Rewards;
using Brask.Shared.Transitions;
using Brask.Views.Ranking;
using Brask.Views.RewardReveal;
using FameLevel = Generated.Quarrin.Services.Profile.ConstantsServerModel.Types.FameLevel;
using FameLevelType = Generated.Quarrin.Services.Profile.FameLevelType;
using Member = Generated.Quarrin.Services.Group.GroupServerModel.Types.Member;
using RewardType = Brask.Shared.Rewards.RewardWrapperExtensions.RewardType;

namespace Brask.Views.Fame.FameScroller;

/// <summary>
/// One level of the fame track: what it gives, who of the group stands there, and whether it is claimed, or can be
/// claimed now.
/// </summary>
public sealed partial class FameBarEntry : HorizontalInfiniteScroller<FameBarEntry.FameBarEntryData>.Entry
{
    public required Label titleText;
    public required Label requiredFameText;
    public required Node nextBar;
    public required ModularButton button;
    public required FameBarEntryTransition transition;
    public required Image rewardImage;
    public required Image rewardImageShadow;
    public required TextureImage rewardRawImage;
    public required TextureImage rewardRawImageShadow;
    public required ShakingRewardBox shakingRewardBox;
    public required Node userNameColorReward;
    public required Label qualityText;
    public required Label levelText;
    public required Image classImage;
    public required Image classImageShadow;
    public required Graphic[] userNameRewardColorables;
    public required ShakingStarTransitions shakingStarTransitions;
    public required UiParticles[] particleSystems;
    public required ModularButton[] profileButtons;
    public required ColoredFameComps[] coloredGraphics;
    public required Image starImage;
    public required GraphicEffect starMonochromeMaterial;
    public required GraphicEffect rewardMonochromeMaterial;
    public required Shine starShiny;

    private Action? _scrollAction;
    /// <summary>
    /// Set together with _shakingTransition and cleared together with it in EndShaking, so null
    /// means that no shake is held. A held routine may have ceased to run, which is why IsRunning
    /// is asked as well before a new one is started.
    /// </summary>
    private Routine? _shakingRoutine;
    private ATransition? _shakingTransition;
    private Routine? _scaleRoutine;
    private ATransition? _scaleTransition;
    private FameLevel _fameLevel = new();
    /// <summary>
    /// FameTrack.Build works this out so that it and _wasAlreadyClaimed exclude each other. With
    /// level 4 claimed, cards 1 to 4 are claimed, card 5 is claimable once its fame is reached, and
    /// card 6 is neither.
    /// </summary>
    private bool _isClaimable;
    private bool _wasAlreadyClaimed;
    /// <summary>
    /// Limits the swelling to once per rendering or showing: ScalePlayerCard sets it, Render and
    /// OnDisabled clear it.
    /// </summary>
    private bool _wasAnimationPlayed;
    private int _fameLevelIndex;

    // What the level shows its reward on, so that a claimed one can be greyed.
    private Graphic? _rewardPicture;

    /// <summary>A part of the card that is coloured by whether its level is claimed.</summary>
    /// <param name="colorIsSetInCode">Other code colours it while unclaimed, so only the claimed colour is set here.</param>
    public readonly record struct ColoredFameComps(
        Color activeColor,
        Color claimedColor,
        Graphic graphic,
        bool colorIsSetInCode
    )
    {
        public Color ActiveColor => activeColor;
        public Color ClaimedColor => claimedColor;
        public Graphic Graphic => graphic;
        public bool ColorIsSetInCode => colorIsSetInCode;
    }

    public bool IsClaimable => _isClaimable;

    /// <summary>
    /// The fields are filled before anything is drawn, since the methods called from here read them
    /// and not the data. The later order matters too: the kind's method chooses _rewardPicture and
    /// the colours, and ToggleGreyScale then lays the claimed look over them. The other way round,
    /// a claimed name reward would be painted back in its full colour.
    /// </summary>
    public override void Render(FameBarEntryData data)
    {
        _wasAnimationPlayed = false;
        (_fameLevel, _isClaimable, _wasAlreadyClaimed, _fameLevelIndex, _scrollAction) = (
            data.fameLevel,
            data.isClaimable,
            data.wasAlreadyClaimed,
            data.index,
            data.scrollAction
        );
        nextBar.SetActive(!data.isLast);
        titleText.Text = Localizer.Get("fame.level", ("level", data.index.ToString("N0")));
        requiredFameText.Text = data.fameLevel.Fame.ToString("N0");
        RenderMembers(data.members);

        switch (data.fameLevel.LevelType)
        {
            case FameLevelType.Reward:
                RenderReward(new RewardWrapper(data.fameLevel.Reward));
                break;
            case FameLevelType.NameColor:
                RenderNameReward();
                break;
            // The patch kinds are matched as a range, so this case rests on the generated enum
            // keeping them next to each other between these two values.
            case >= FameLevelType.Pin and <= FameLevelType.BastardPatch:
                var type = data.fameLevel.LevelType;
                RenderPatch(data.index, ProfileHelper.GetPatchSpot(type), type);
                break;
            case FameLevelType.VestOutline:
                RenderVestOutline();
                break;
            default:
                Log.Error("LevelType not defined!");
                break;
        }

        MaybePlayParticleSystems();
        ToggleGreyScale(data.wasAlreadyClaimed);
        if (_isClaimable)
        {
            MaybeShowClaimableAnimation();
        }
        else
        {
            // The same card may have been rendered as claimable before, and its loop would
            // otherwise go on under the new level.
            EndShaking();
        }
    }

    /// <summary>
    /// Fills the slots in the order of the array and hides those left over. With 3 slots and 5
    /// members, two slots show names and the last shows 5 - 3 + 1 = 3, for the third to the fifth
    /// member. Exactly 3 members get a name each, since the count appears only when there are more
    /// members than slots.
    /// </summary>
    public void RenderMembers(Member[] members)
    {
        var count = profileButtons.Length;
        for (var i = 0; i < count; i++)
        {
            var slot = profileButtons[i];
            if (i >= members.Length)
            {
                slot.Node.SetActive(false);
                continue;
            }

            slot.Node.SetActive(true);
            if (i == count - 1 && count < members.Length)
            {
                // The last slot stands for itself and everyone after it.
                slot.SetText(Localizer.Get("fame.entry.members", ("count", members.Length - count + 1)));
                // The slot is about to be disabled, so the colour for that state is what the count
                // is shown in. It has no single profile to open, and the callback is cleared
                // because an earlier rendering may have tied the slot to a member.
                slot.SetDisabledColor(Colors.StandardWhite);
                slot.colorModule?.disabledColor = Colors.StandardWhite;
                slot.SetEnabled(false);
                slot.SetCallback((Action?)null);
                continue;
            }

            // Declared inside the loop, so each callback keeps its own member; reading members[i]
            // in the callback would use the value i has after the loop.
            var profile = members[i].Profile;
            slot.SetText(profile.Name);
            slot.Paint(ProfileHelper.GetListColors(profile));
            slot.SetEnabled(true);
            slot.SetCallback(() =>
                ProfilePageHelper.ShowPlayerProfile<FameView>(profile, () => ViewUtility.Show<FameView>()).Done()
            );
        }
    }

    /// <summary>
    /// The first case that fits decides the picture and the way to claim. The casts of Rewards[0]
    /// rely on HasOnlyType, and on the empty wrapper having been turned away above. A bike is taken
    /// even if other rewards come with it, while a mix that no case accepts, such as a weapon
    /// together with appearance items, ends in the box.
    /// </summary>
    public void RenderReward(RewardWrapper wrapper)
    {
        if (wrapper.IsEmpty())
        {
            Log.Error("RewardWrapper is empty!");
            return;
        }

        ShowOnly();
        Func<Promise> claim;
        if (wrapper.HasOnlyType(RewardType.AppearanceItems))
        {
            var item = (AppearanceItemReward)wrapper.Rewards[0];
            var texture = item.AsTexture();
            ShowTexture(texture, shadow: false);
            claim = () => ShowBannerUnlock(() => UserNotification.ShowTextureFameRewardFeedback(texture, item.Name));
        }
        else if (wrapper.GetReward<BikeReward>() is { } bike)
        {
            // A whole bike; loose parts go in the chest.
            var preview = bike.AsTexture();
            ShowTexture(preview, shadow: true);
            claim = () => ShowBannerUnlock(() => UserNotification.ShowTextureFameRewardFeedback(preview, bike.Name));
        }
        else if (wrapper.HasOnlyType(RewardType.Weapon))
        {
            var weapon = (WeaponReward)wrapper.Rewards[0];
            var icon = weapon.GetPreviewIcon();
            ShowSprite(icon, shadow: true);
            ShowLevelAndClass(weapon.Weapon.RequiredCharLevel, weapon.Weapon.Class, wrapper.GetRewardColor());
            claim = () => ShowBannerUnlock(() => UserNotification.ShowWeaponFameRewardFeedback(icon, weapon.Name));
        }
        else if (wrapper.HasOnlyType(RewardType.Char))
        {
            var character = (CharacterReward)wrapper.Rewards[0];
            var portrait = character.AsPortrait();
            ShowTexture(portrait, shadow: false);
            ShowLevelAndClass(character.Level, character.Clazz, wrapper.GetRewardColor());
            claim = () =>
                ShowBannerUnlock(() =>
                    UserNotification.ShowTextureFameRewardFeedback(portrait!, Localizer.Get("reward.newcharacter"))
                );
        }
        else
        {
            shakingRewardBox.Node.SetActive(true);
            shakingRewardBox.SetBoxClosed(!_wasAlreadyClaimed);
            shakingRewardBox.SetButtonEnabled(!_wasAlreadyClaimed);
            // A tap on the box is handed to the card's button, so both lead to the one claim that
            // SetClaim stores below.
            shakingRewardBox.SetCallback(button.OnClick);
            // The box tells claimed from unclaimed by standing open or closed, so ToggleGreyScale
            // gets no picture to grey.
            _rewardPicture = null;
            claim = ShowRewardView;
        }

        SetClaim(claim);
        SetParticleColor(wrapper.GetRewardColor());
    }

    public void RenderNameReward()
    {
        ShowOnly();
        shakingRewardBox.SetClaimable(false);
        userNameColorReward.SetActive(true);
        _rewardPicture = null;
        // The level's number becomes a step within the name colours: 1, 2 and 3 are labelled rare,
        // epic and legendary, any other value common. Colour and label come from the same step,
        // and the claim hands both to the banner.
        var colorLevel = ProfileHelper.GetProgressLevel(FameLevelType.NameColor, _fameLevelIndex);
        var color = Colors.GetFameNameColor(colorLevel);
        var quality = Localizer.Get(
            colorLevel switch
            {
                1 => "shared.rare",
                2 => "shared.epic",
                3 => "shared.legendary",
                _ => "shared.common",
            }
        );
        qualityText.Text = quality;
        foreach (var graphic in userNameRewardColorables)
        {
            graphic.Color = color;
        }
        SetParticleColor(color);
        SetClaim(() => ShowBannerUnlock(() => UserNotification.ShowNameFameRewardFeedback(color, quality)));
    }

    public void RenderPatch(int fameLevelIndex, TieredPatchSpot patchSpot, FameLevelType type)
    {
        ShowOnly();
        var tier = ProfileHelper.GetProgressLevel(type, fameLevelIndex);
        // Sprites are asked for by tier less one: tier 3 gives 2 and tier 1 gives 0. Tier 0 would
        // give -1 and is raised to 0, so it shares the first sprite.
        var sprite = AssetBundleUtils.GetTieredPatchDef(patchSpot).GetPreviewSprite(Math.Max(0, tier - 1));
        ShowSprite(sprite, shadow: false);
        var name = Localizer.Get($"reward.{type.ToKey()}");
        SetClaim(() => ShowBannerUnlock(() => UserNotification.ShowPatchFameRewardFeedback(sprite, name)));
        SetParticleColor(Colors.PlayerName);
    }

    public void RenderVestOutline()
    {
        ShowOnly();
        var vest = AppearancePreviewManager.GetFullVestPreview();
        ShowTexture(vest, shadow: false);
        SetClaim(() =>
            ShowBannerUnlock(() =>
                UserNotification.ShowTextureFameRewardFeedback(vest, Localizer.Get("reward.vestoutline"))
            )
        );
        SetParticleColor(Colors.PlayerName);
    }

    /// <summary>Claims through the reward screen, which shows what was won and comes back here.</summary>
    public Promise ShowRewardView()
    {
        AudioManager.Play(Track.OpenRewardBag);
        // Copied because the reward screen calls back later, when the card may have been rendered
        // for another level and the field overwritten.
        var level = _fameLevelIndex;
        return RewardView.ShowWithReturn<FameView>(() => ServiceRegistry.Profile.UnlockFameLevel(level));
    }

    /// <summary>Claims in place, and shows what was won in a banner. No input is taken while the claim is sent.</summary>
    public Promise ShowBannerUnlock(Func<Promise> notificationFunc)
    {
        App.SetInputActive(false);
        // Finally comes ahead of the first Then, so input returns whether the claim succeeds or
        // fails, and before the banner opens. Banner, scrolling and swelling follow only when the
        // claim has gone through.
        return ServiceRegistry
            .Profile.UnlockFameLevel(_fameLevelIndex)
            .Finally(() => App.SetInputActive(true))
            .Then(notificationFunc)
            .Then(() =>
            {
                _scrollAction?.Invoke();
                StartRoutine(ScaleWhenShown());
            });
    }

    /// <summary>
    /// Switches the card between its claimed and unclaimed look. Both directions are written out
    /// because a card is rendered again and again with other levels, and a grey left by the last
    /// one has to be undone.
    /// </summary>
    public void ToggleGreyScale(bool wasClaimed)
    {
        foreach (var part in coloredGraphics)
        {
            if (wasClaimed)
            {
                part.Graphic.Color = part.ClaimedColor;
            }
            else if (!part.ColorIsSetInCode)
            {
                part.Graphic.Color = part.ActiveColor;
            }
        }

        starShiny.Enabled = !wasClaimed;
        starImage.Effect = wasClaimed ? starMonochromeMaterial : null;
        // Compares by enum order, with VestOutline as the highest kind that the card can draw.
        if (_fameLevel.LevelType > FameLevelType.VestOutline)
        {
            Log.Error("LevelType not defined!");
            return;
        }
        // This reward consists of several tinted graphics and not one picture, so it is greyed by
        // overwriting their colours. Unclaimed needs no step here, as RenderNameReward has just
        // set them.
        if (_fameLevel.LevelType == FameLevelType.NameColor)
        {
            if (wasClaimed)
            {
                foreach (var graphic in userNameRewardColorables)
                {
                    graphic.Color = Colors.OverlayLight;
                }
            }
            return;
        }

        // Skipped when _rewardPicture is null, as it is for the box. Setting the effect to null
        // for an unclaimed level clears the grey that the same image may carry from an earlier
        // one.
        _rewardPicture?.Effect = wasClaimed ? rewardMonochromeMaterial : null;
    }

    /// <summary>
    /// Tints the particles of an unclaimed level and starts those that are idle. A claimed level
    /// leaves at once, or Play would start effects that MaybePlayParticleSystems is there to switch
    /// off.
    /// </summary>
    public void SetParticleColor(Color color)
    {
        if (_wasAlreadyClaimed)
        {
            return;
        }
        foreach (var particles in particleSystems)
        {
            particles.Emitter.ColorOverLifetime = particles.Emitter.ColorOverLifetime.WithColor(color);
            if (!particles.Emitter.IsPlaying)
            {
                particles.Play();
            }
        }
    }

    /// <summary>
    /// Reached from both Render and OnEnabled, so a system that is already playing is left alone
    /// and does not start over. An unclaimed card that is not active is passed over too; OnEnabled
    /// comes back to it.
    /// </summary>
    public void MaybePlayParticleSystems()
    {
        foreach (var particles in particleSystems)
        {
            if (_wasAlreadyClaimed)
            {
                particles.Node.SetActive(false);
            }
            else if (Node.IsActive && !particles.Emitter.IsPlaying)
            {
                particles.Node.SetActive(true);
                particles.Play();
            }
        }
    }

    /// <summary>
    /// Does nothing on a card that is out of sight, since OnEnabled calls it again once the card
    /// appears.
    /// </summary>
    public void MaybeShowClaimableAnimation()
    {
        if (!Node.IsActiveInHierarchy)
        {
            return;
        }
        // Stands before the check for a running shake, because the swelling has its own guard and
        // should play even if the loop is already going.
        ScalePlayerCard();
        // A second Render of the same claimable card keeps the running loop, which would otherwise
        // jump back to its beginning.
        if (_shakingRoutine is { IsRunning: true } && _shakingTransition is not null)
        {
            return;
        }
        _shakingTransition = shakingStarTransitions.CanClaimTransition();
        _shakingRoutine = StartRoutine(_shakingTransition.PlayLoop());
    }

    public void ScalePlayerCard()
    {
        if (!_isClaimable || _wasAnimationPlayed)
        {
            return;
        }
        // Ends a swelling that may still be running, so that two transitions do not drive the
        // card's scale at once.
        EndScaling();
        _scaleTransition = transition.ScaleUpCard();
        _scaleRoutine = StartRoutine(_scaleTransition.Play());
        _wasAnimationPlayed = true;
    }

    protected override void OnEnabled()
    {
        if (_isClaimable)
        {
            MaybeShowClaimableAnimation();
        }
        MaybePlayParticleSystems();
    }

    protected override void OnDisabled()
    {
        foreach (var particles in particleSystems)
        {
            particles.Stop();
            particles.Node.SetActive(false);
        }
        EndScaling();
        // Lets the card swell again the next time it is shown, even without another Render.
        _wasAnimationPlayed = false;
        EndShaking();
    }

    /// <summary>
    /// The card may be inactive when the banner step finishes, so the swelling waits for it.
    /// ScalePlayerCard reads _isClaimable only after that wait, so a Render in the meantime decides
    /// whether anything plays.
    /// </summary>
    private IEnumerator<Wait> ScaleWhenShown()
    {
        yield return Wait.Until(() => Node.IsActiveInHierarchy);
        ScalePlayerCard();
    }

    /// <summary>
    /// The callback is replaced at each rendering, so the button does not keep the claim of an
    /// earlier level. It is stored for levels that cannot be claimed as well, but the button is
    /// then disabled and hidden.
    /// </summary>
    private void SetClaim(Func<Promise> claim)
    {
        button.SetCallback(claim);
        button.SetEnabled(_isClaimable);
        button.Node.SetActive(_isClaimable);
    }

    // Hides every picture of a reward, for the case at hand to show its own.
    private void ShowOnly()
    {
        rewardImage.Node.SetActive(false);
        rewardImageShadow.Node.SetActive(false);
        userNameColorReward.SetActive(false);
        shakingRewardBox.Node.SetActive(false);
        rewardRawImage.Node.SetActive(false);
        rewardRawImageShadow.Node.SetActive(false);
        levelText.Node.SetActive(false);
        classImage.Node.SetActive(false);
        classImageShadow.Node.SetActive(false);
    }

    /// <summary>
    /// Picture and shadow share one texture, and only the picture becomes _rewardPicture, so
    /// greying leaves the shadow as it is. ShowOnly has to run first, or a sprite from the last
    /// level could stay visible beside it.
    /// </summary>
    private void ShowTexture(Texture? texture, bool shadow)
    {
        rewardRawImage.Texture = rewardRawImageShadow.Texture = texture;
        rewardRawImage.Node.SetActive(true);
        rewardRawImageShadow.Node.SetActive(shadow);
        _rewardPicture = rewardRawImage;
    }

    private void ShowSprite(Sprite sprite, bool shadow)
    {
        rewardImage.Sprite = rewardImageShadow.Sprite = sprite;
        rewardImage.Node.SetActive(true);
        rewardImageShadow.Node.SetActive(shadow);
        _rewardPicture = rewardImage;
    }

    /// <summary>
    /// Adds to a picture already chosen and leaves _rewardPicture alone, so the label and the class
    /// icon are not touched by its greying. The colour goes to both of them; the icon's shadow
    /// takes over only the sprite.
    /// </summary>
    private void ShowLevelAndClass(int level, GameWire.CharClass charClass, Color color)
    {
        levelText.Text = Localizer.Get("shared.level", ("level", level));
        levelText.Color = classImage.Color = color;
        classImage.Sprite = classImageShadow.Sprite = AssetBundleUtils.GetClassIconByType(charClass);
        levelText.Node.SetActive(true);
        classImage.Node.SetActive(true);
        classImageShadow.Node.SetActive(true);
    }

    /// <summary>
    /// Clearing both fields is what allows MaybeShowClaimableAnimation to start a fresh loop later.
    /// With nothing held it returns, so Render can call it for any card that is not claimable.
    /// </summary>
    private void EndShaking()
    {
        if (_shakingRoutine is null || _shakingTransition is null)
        {
            return;
        }
        _shakingTransition.End();
        _shakingRoutine.Stop();
        (_shakingRoutine, _shakingTransition) = (null, null);
    }

    /// <summary>
    /// Tolerates empty fields, since ScalePlayerCard calls it before the first swelling and
    /// OnDisabled calls it whether or not one was played.
    /// </summary>
    private void EndScaling()
    {
        _scaleRoutine?.Stop();
        _scaleTransition?.End();
        (_scaleRoutine, _scaleTransition) = (null, null);
    }
}

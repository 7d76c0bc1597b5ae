using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services.Profile;
using Brask.Core.Utilities;
using Brask.Shared.CustomUi;
using Brask.Views.Customizer.Cam;
using Brask.Views.Customizer.Modes.Photo;

namespace Brask.Views.Customizer.Modes;

/// <summary>The bike before one backdrop after another, with a title that names its owner, and the interface out of the way.</summary>
public sealed class CustomizerPhotoController : EventListener, ProfileServiceModel.IProfileModelChanged
{
    public required Node logo;
    public required Node generalUi;
    public required Node buttonsContainer;
    public required Label playerName;
    public required CustomizerCameraManager cameraController;
    public required ModularButton hideButton;
    public required ModularButton showButton;
    public required ModularButton nextSettingButton;
    public required ModularButton prevSettingButton;
    public required GarageSettings[] garageSettings;
    public required StudioSettings[] studioSettings;

    private List<APhotoModeSettings> _allSettings = [];
    private int _settingIndex = -1;

    public int SettingIndex => _settingIndex;

    public int SettingCount => _allSettings.Count;

    public void OnProfileModelChanged(ProfileModel profile) => playerName.Text = BikeTitle(profile);

    /// <summary>The plain name, escaped, with a league winner's star in front of it.</summary>
    public static string BikeTitle(ProfileModel profile)
    {
        var owner = RichText.Escape(profile.RealName);
        if (profile.Profile.LeaguePins > 0)
        {
            owner = owner.PrependSprite(TextSpriteIndex.Star);
        }
        return Localizer.Get("customizer.photo.biketitle", ("owner", owner));
    }

    public void SetCurrentSetting(int index)
    {
        if (_settingIndex >= 0)
        {
            _allSettings[_settingIndex].Deselect();
        }
        _settingIndex = index;
        _allSettings[index].Select();
    }

    public void PreviousSetting() => SetCurrentSetting(_settingIndex == 0 ? _allSettings.Count - 1 : _settingIndex - 1);

    public void NextSetting() => SetCurrentSetting((_settingIndex + 1) % _allSettings.Count);

    public void ToggleUI(bool hidden)
    {
        generalUi.SetActive(!hidden);
        buttonsContainer.SetActive(!hidden);
        showButton.Node.SetActive(hidden);
        playerName.Node.SetActive(hidden);
        logo.SetActive(hidden);
    }

    protected override void OnCreated()
    {
        hideButton.SetCallback(() => ToggleUI(true));
        showButton.SetCallback(() => ToggleUI(false));
        _allSettings = [.. garageSettings, .. studioSettings];
        prevSettingButton.SetCallback(PreviousSetting);
        nextSettingButton.SetCallback(NextSetting);
        SetCurrentSetting(0);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // The loading screen lets the logo go once hidden: it is painted again on a worker now rather than in the
        // frame that clears the screen for the picture.
        logo.FindBelow<Image>()?.Sprite?.Texture.PaintAside();
        cameraController.SetSlotCamAllowed(false);
        cameraController.TransitionToDefaultCam().Done();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        SetCurrentSetting(0);
        // The scene stays loaded, so whoever comes back would otherwise find the screen still cleared.
        ToggleUI(false);
    }
}

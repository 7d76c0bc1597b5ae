/*
 * Shows how much token experience a character holds and applies it when the button is tapped. The
 * character, the profile and the group arrive separately and in any order; each arrival is stored
 * and calls FunnelAll, which draws nothing until all three are there. A tap sends the request
 * through OnClick, and its result starts the fireworks here and the level-up on the training
 * panel. While the experience is usable the button pulses, with _pulse holding the one running
 * loop.
 */
using Brask.Core.Events;
using Brask.Core.Services;
using Brask.Core.Services.Group;
using Brask.Core.Services.Interfaces;
using Brask.Core.Services.Profile;
using Brask.Core.Utilities;
using Brask.Shared.Character;
using Brask.Shared.CustomUi;
using Brask.Shared.Frames.UnitFrames;
using Brask.Shared.Rewards;
using Brask.Shared.Transitions;
using Brask.Views.CharPage.Panels;

namespace Brask.Views.CharPage;

/// <summary>The character's token experience, which a revealed character turns into experience with one tap.</summary>
public sealed class TokenXpController
    : EventListener,
        GroupServiceModel.IGroupModelChanged,
        ProfileServiceModel.IProfileModelChanged
{
    /// <summary>
    /// The first amount that goes to the label for big numbers: 99 still uses the small one's
    /// label, 100 the other.
    /// </summary>
    public const float BigNumbersThreshold = 100;

    private const int PortraitSize = 256;
    private const float PulseStrength = 0.9f;
    private const float PulseSeconds = 1.5f;

    public required Label amountTextSmallNumbers;
    public required Label amountTextBigNumbers;
    public required ModularButton button;
    public required TextureImage portrait;
    public required UiParticles[] fireworksUIParticleSystems;
    public required TrainingPanel trainingPanel;
    public required Graphic backgroundImage;

    private IChar? _char;
    private ProfileWire.Profile? _playerProfile;
    private GroupModel? _groupModel;
    private Routine? _pulse;

    public void SetChar(IChar character)
    {
        _char = character;
        FunnelAll();
    }

    public void OnGroupModelChanged(GroupModel group)
    {
        _groupModel = group;
        FunnelAll();
    }

    public void OnProfileModelChanged(ProfileModel profile)
    {
        _playerProfile = profile.Profile;
        FunnelAll();
    }

    /// <summary>
    /// Without a character there is nothing to apply, so the promise is resolved at once and no
    /// request goes out.
    /// </summary>
    public Promise OnClick()
    {
        if (_char is not { } character)
        {
            return Promise.Resolved();
        }

        return ServiceRegistry
            .Character.ApplyTokenXp(character.CharId)
            .Then(result =>
            {
                StartRoutine(Transition.Fireworks(fireworksUIParticleSystems).Play());
                // Paragon and normal level are added into one running number: paragon 2 with level
                // 50 is passed as 52. The routine is started on the training panel, whose bar it
                // animates.
                trainingPanel.StartRoutine(
                    trainingPanel.LevelUp(
                        result.StartParagon + result.StartLevel,
                        result.EndParagon + result.EndLevel,
                        result.StartXp,
                        result.EndXp
                    )
                );
            });
    }

    public void MaybeStopPulsatingIcon()
    {
        _pulse?.Stop();
        _pulse = null;
    }

    protected override void OnCreated() => button.SetCallback(OnClick);

    /// <summary>
    /// Group and profile are dropped but the character is kept, so after enabling, both models must
    /// arrive again before anything is redrawn.
    /// </summary>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        (_groupModel, _playerProfile) = (null, null);
        MaybeStopPulsatingIcon();
    }

    private void FunnelAll()
    {
        if (_char is not { } character || _playerProfile is not { } profile || _groupModel is not { } group)
        {
            return;
        }

        // The look needs character, profile and group together, which is why FunnelAll waits for
        // all three.
        portrait.Texture = PortraitManager.MakePortrait(
            PortraitStyle.DefaultAngled,
            new Look(character, profile, group.Profile),
            PortraitSize
        );
        var isBig = character.TokenXp >= BigNumbersThreshold;
        amountTextBigNumbers.Node.SetActive(isBig);
        amountTextSmallNumbers.Node.SetActive(!isBig);
        (isBig ? amountTextBigNumbers : amountTextSmallNumbers).Text = "+ " + Utils.ShortNum(character.TokenXp);
        backgroundImage.Color = character.Rarity.ToRewardQuality().GetColor();
        // Below one whole point the button is hidden; from one on it shows, though it stays
        // disabled while the experience is not usable.
        button.Node.SetActive(character.TokenXp >= 1);
        var isUsable = character.IsTokenXpUsable();
        button.SetEnabled(isUsable);
        button.EnableLightSweep(isUsable);
        if (!isUsable)
        {
            MaybeStopPulsatingIcon();
        }
        else if (_pulse is not { IsRunning: true } && button.Node.IsActiveInHierarchy)
        {
            // Reached only if no pulse is running, so repeated refreshes don't stack loops on the
            // same node, and only if the button is visible after the switch above.
            _pulse = StartRoutine(Transition.Pulsate(button.Node, PulseStrength, PulseSeconds).PlayLoop());
        }
    }
}

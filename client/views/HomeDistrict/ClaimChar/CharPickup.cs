/*
 * Shows a claimable character and claims it on a tap. InitAndShow keeps the offer, builds the
 * figure and allows taps. OnPointerClick then sends the request, and hides the node once it
 * succeeds.
 */
using Brask.Core.Notifications;
using Brask.Core.Services;
using Brask.Shared.Character;
using ConChar = Generated.Quarrin.Services.Character.ConstantsServerModel.Types.Char;

namespace Brask.Views.HomeDistrict.ClaimChar;

/// <summary>A stranger who waits by the clubhouse, and joins the crew when tapped.</summary>
public sealed class CharPickup : Component, IClickHandler
{
    public required Node charContainer;

    private CharController? _character;
    private ConChar? _offered;
    private bool _clickable;

    public void InitAndShow(ConChar claimableChar)
    {
        // An equal offer changes nothing, so a model delivered again neither rebuilds the figure
        // nor brings it back after a claim.
        if (claimableChar.Equals(_offered))
        {
            return;
        }

        if (_character is not null)
        {
            CharacterManager.Release(_character);
        }
        (_offered, _clickable) = (claimableChar, true);
        Node.SetActive(true);
        _character = CharacterManager.Create(charContainer, new Look(claimableChar.Appearance));
        _character.SetViewMode(ViewMode.Idle);
        _character.SetShadowBlobAllowed(true);
        _character.Node.WithoutShadows();
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!_clickable)
        {
            return;
        }

        // Bars a second request while this one runs; Finally lifts the bar after a failure too, so
        // the player can tap again.
        _clickable = false;
        ServiceRegistry
            .Character.ClaimRandomChar()
            .Then(() =>
            {
                Node.SetActive(false);
                UserNotification.ShowCharUnlock().Done();
            })
            .Finally(() => _clickable = true)
            .Done();
    }
}

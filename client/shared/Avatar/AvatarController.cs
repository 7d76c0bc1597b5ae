/*
 * Swaps the figure whenever a look is applied, and turns and zooms it on the player's input.
 * Dragging stores the rotation in _currentRotation, from which the next figure takes it over. The
 * button, the pinch and the public methods all end in Zoom, which acts only when the state
 * changes.
 */
using Brask.Shared.Character;
using Brask.Shared.CustomUi;
using Brask.Shared.Transitions;
using Brask.Shared.Views;

namespace Brask.Shared.Avatar;

/// <summary>Shows whichever look it was given last as a figure that the player can turn and look at from close up.</summary>
public sealed class AvatarController : Component, IPinchAndDragHandler
{
    private const float DegreesPerScreenWidth = 700;

    public required AvatarTransitions transitions;
    public required ModularButton zoomButton;
    public required Node charContainer;
    public bool doRotateCharacter = true;

    private bool _isZoomed;
    private Quaternion _currentRotation = Quaternion.Identity;
    private CharController? _charController;
    private float _beginPinchDelta;

    /// <summary>Degrees per pixel. The window can be resized, so this is no constant.</summary>
    private static float RotationFactor => DegreesPerScreenWidth / Screen.Size.X;

    public void ApplyAppearanceAndRefresh(Look look, bool shadowBlobAllowed)
    {
        if (_charController is not null)
        {
            // The snapshot has to be taken while the old figure still exists. It is offered to the
            // new one once that is set up.
            CharacterManager.TakeSnapshot(_charController);
            CharacterManager.Release(_charController);
        }

        _charController = CharacterManager.Create(charContainer, look);
        _charController.InitWeapon(look.Appearance.Weapon);
        _charController.SetViewMode(ViewMode.AvatarPage);
        _charController.SetShadowBlobAllowed(shadowBlobAllowed);
        CharacterManager.MaybeApplySnapshot(_charController);
        _charController.Node.LocalRotation = _currentRotation;
    }

    public void ZoomIn() => Zoom(true);

    public void ZoomOut() => Zoom(false);

    public void ToggleZoom() => Zoom(!_isZoomed);

    public void OnBeginPinch(PinchEventData pinch) => _beginPinchDelta = pinch.SqrDelta();

    public void OnPinch(PinchEventData pinch) { }

    /// <summary>
    /// Only the start and the end of the pinch count: 10000 followed by 14400 zooms in, and so do
    /// equal values.
    /// </summary>
    public void OnEndPinch(PinchEventData pinch) => Zoom(pinch.SqrDelta() >= _beginPinchDelta);

    public void OnBeginDrag(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer)
    {
        if (doRotateCharacter && _charController is { Node: var figure, Pivot.Position: var pivot })
        {
            // On a screen 1400 pixels wide a pixel is worth half a degree, so a delta of 100 turns
            // the figure by -50 degrees.
            var turn = Rotations.Euler(0, -pointer.Delta.X * RotationFactor, 0);
            // The figure turns about its pivot and not its node's origin, so its offset from the
            // pivot has to be rotated along with the figure itself.
            figure.Position = pivot + turn.Rotate(figure.Position - pivot);
            figure.Rotation = turn * figure.Rotation;
            // Kept as a local rotation because it is given to the next figure as one.
            _currentRotation = figure.LocalRotation;
        }
    }

    public void OnEndDrag(PointerEvent pointer) { }

    protected override void OnCreated() => zoomButton.SetCallback(ToggleZoom);

    protected override void OnDisabled()
    {
        if (_isZoomed)
        {
            _isZoomed = false;
            // Goes straight to the zoomed-out picture without playing anything: the end of the
            // background's way out, and the beginning of the other transition, which runs forwards
            // when zooming in.
            transitions.ZoomBackgroundOutTransition().End();
            if (transitions.TryGetZoomBikeAndGroupLogoTransition(out var aside))
            {
                aside.Begin();
            }
        }
    }

    private void Zoom(bool isZoomed)
    {
        if (_isZoomed == isZoomed)
        {
            return;
        }

        // Set before the transitions have run, so a repeated call during them starts nothing
        // twice.
        _isZoomed = isZoomed;
        StartRoutine(
            (isZoomed ? transitions.ZoomBackgroundInTransition() : transitions.ZoomBackgroundOutTransition()).Play()
        );
        if (transitions.TryGetZoomBikeAndGroupLogoTransition(out var aside))
        {
            StartRoutine(aside.Play(reverted: !isZoomed));
        }
    }

    /// <summary>The icon that a model selector shows for a slot.</summary>
    public readonly record struct ItemSelectorDef(Sprite Icon, GameWire.Gender Gender, GameWire.AppearanceSlot Slot);
}

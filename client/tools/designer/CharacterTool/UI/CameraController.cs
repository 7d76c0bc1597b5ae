using Brask.Shared.CustomUi;

namespace Brask.DesignerTools.CharacterTool.UI;

/// <summary>
/// The designer's preview: dragging with the left button turns the turntable, with the middle button lifts or lowers
/// it, and the wheel moves the camera nearer or away. A held drag keeps moving at a rate set by how far the pointer is
/// from where it began.
/// </summary>
public sealed class CameraController : UiComponent, IDragHandler
{
    public const float MinPosition = -0.5f;
    public const float MaxPosition = 0.8f;
    public const float MinZoom = 1;
    public const float MaxZoom = 2.5f;

    private const float LiftPerPixel = -0.0001f;
    private const float DegreesPerPixel = 0.05f;
    private const float CameraHeight = 1.2f;

    public required Node charSpot;
    public required Node mainCam;
    public required ModularButton resetButton;
    public Vector3 resetPosition;
    public Vector3 resetRotation;
    public bool allowRotation = true;
    public bool allowPositioning = true;
    public bool allowZooming = true;

    private bool _rotChanged;
    private bool _posChanged;
    private Vector2 _oldPosition;
    private Vector2 _newPosition;
    private Vector2 _oldRotation;
    private Vector2 _newRotation;

    public bool IsMoving => _posChanged;
    public bool IsTurning => _rotChanged;

    public void OnBeginDrag(Vector2 position, DragButton button)
    {
        _oldPosition = _oldRotation = position;
        if (allowPositioning && button == DragButton.Middle && position != _newPosition)
        {
            _posChanged = true;
        }
        if (allowRotation && button == DragButton.Left && _oldRotation != _newRotation)
        {
            _rotChanged = true;
        }
    }

    public void OnDrag(Vector2 position, DragButton button)
    {
        switch (button)
        {
            case DragButton.Left:
                _newRotation = position;
                break;
            case DragButton.Middle:
                _newPosition = position;
                break;
            case DragButton.Right:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(button), button, "no such pointer button");
        }
    }

    public void OnEndDrag() => (_posChanged, _rotChanged) = (false, false);

    // The engine's pointers are the primary button.
    public void OnBeginDrag(PointerEvent pointer) => OnBeginDrag(pointer.Position, DragButton.Left);

    public void OnDrag(PointerEvent pointer) => OnDrag(pointer.Position, DragButton.Left);

    public void OnEndDrag(PointerEvent pointer) => OnEndDrag();

    /// <summary>One frame's change.</summary>
    /// <param name="wheel">The wheel's turn this frame.</param>
    /// <param name="pointer">Where the mouse is, as a share of the screen.</param>
    public void Step(float wheel, Vector2 pointer)
    {
        if (_posChanged)
        {
            var place = charSpot.LocalPosition;
            place.Y = Math.Clamp(place.Y + (_oldPosition.Y - _newPosition.Y) * LiftPerPixel, MinPosition, MaxPosition);
            charSpot.LocalPosition = place;
        }
        if (_rotChanged)
        {
            var yaw = (_oldRotation.X - _newRotation.X) * DegreesPerPixel;
            charSpot.LocalRotation = Rotations.Euler(0, yaw, 0) * charSpot.LocalRotation;
        }
        if (allowZooming && wheel != 0 && IsOver(pointer))
        {
            SetCameraPosition(new(0, CameraHeight, Math.Clamp(mainCam.LocalPosition.Z - wheel, MinZoom, MaxZoom)));
        }
    }

    public void SetCameraPosition(Vector3 position) => mainCam.LocalPosition = position;

    public void ResetView()
    {
        mainCam.LocalPosition = resetPosition;
        mainCam.LocalRotation = Rotations.Euler(resetRotation);
        charSpot.LocalRotation = Quaternion.Identity;
        charSpot.LocalPosition = Vector3.Zero;
    }

    protected override void OnCreated() => resetButton.SetCallback(ResetView);

    protected override void OnUpdate() => Step(Input.WheelDelta.Y, Input.PointerPosition / Screen.Size);

    private bool IsOver(Vector2 pointer)
    {
        var (min, max) = (Node.AnchorMin, Node.AnchorMax);
        return pointer.X > min.X && pointer.X < max.X && pointer.Y > min.Y && pointer.Y < max.Y;
    }

    /// <summary>The mouse button that a drag is made with.</summary>
    public enum DragButton
    {
        Left = 0,
        Right = 1,
        Middle = 2,
    }
}

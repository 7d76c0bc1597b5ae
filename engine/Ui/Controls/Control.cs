namespace Brask.Engine;

/// <summary>Something the player operates. It takes pointer events even while it refuses them, so they go no further.</summary>
public abstract class Control : UiComponent, IPressHandler, IHoverHandler
{
    private static readonly Color HoveredTint = new(0.92f, 0.92f, 0.92f);
    private static readonly Color PressedTint = new(0.75f, 0.75f, 0.75f);
    private static readonly Color DisabledTint = new(0.6f, 0.6f, 0.6f, 0.6f);

    private bool _isHovered;
    private bool _isPressed;

    /// <summary>For a look that goes beyond the tint of <see cref="Face"/>.</summary>
    public event Action<ControlState>? StateChanged;

    /// <summary>A graphic whose colour the control takes over, to show its state.</summary>
    public Graphic? Face { get; init; }

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            RefreshState();
        }
    } = true;

    public ControlState State { get; private set; }

    /// <summary>Whether the control, and every fader above it, is interactable.</summary>
    public bool AcceptsInput
    {
        get
        {
            for (Node? node = Node; node is not null; node = node.Parent)
            {
                if (node.Find<GroupFader>() is { Enabled: true, Interactable: false })
                {
                    return false;
                }
            }

            return Interactable;
        }
    }

    public virtual void OnPointerDown(PointerEvent pointer) => Track(ref _isPressed, true);

    public void OnPointerUp(PointerEvent pointer) => Track(ref _isPressed, false);

    public void OnPointerEnter(PointerEvent pointer) => Track(ref _isHovered, true);

    public void OnPointerExit(PointerEvent pointer) => Track(ref _isHovered, false);

    protected override void OnEnabled() => RefreshState();

    protected override void OnDisabled()
    {
        _isHovered = false;
        Track(ref _isPressed, false);
    }

    private void Track(ref bool flag, bool value)
    {
        flag = value;
        RefreshState();
    }

    private void RefreshState()
    {
        var (state, tint) =
            !Interactable ? (ControlState.Disabled, DisabledTint)
            : _isPressed ? (ControlState.Pressed, PressedTint)
            : _isHovered ? (ControlState.Hovered, HoveredTint)
            : (ControlState.Normal, Color.White);
        if (state != State)
        {
            State = state;
            Face?.Color = tint;
            StateChanged?.Invoke(state);
        }
    }
}

namespace Brask.Shared.CustomUi;

/// <summary>Turns a graphic upside down while it is pressed, so that a raised face looks sunken.</summary>
public sealed class ButtonFlipModule : AButtonModule, IPressHandler
{
    public required Graphic buttonImage;

    private Vector3 _startScale;

    public void OnPointerDown(PointerEvent pointer) =>
        buttonImage.Node.LocalScale = _startScale with { Y = -_startScale.Y };

    public void OnPointerUp(PointerEvent pointer) => Restore();

    protected override void OnCreated() => _startScale = buttonImage.Node.LocalScale;

    protected override void OnDisabled() => Restore();

    private void Restore() => buttonImage.Node.LocalScale = _startScale;
}

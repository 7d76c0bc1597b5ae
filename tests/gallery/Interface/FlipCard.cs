/*
 * A click only changes the target side; each update then turns the card towards it and picks the
 * visible face.
 */
namespace Brask.Gallery.Interface;

/// <summary>Turns about its upright axis when clicked, and swaps its faces while it is edge on.</summary>
internal sealed class FlipCard : UiComponent, IClickHandler
{
    private const float DegreesPerSecond = 360;

    private float _angle;
    private bool _showsBack;

    public event Action<bool>? Turned;

    public required UiNode Front { get; init; }

    public required UiNode Back { get; init; }

    public void OnPointerClick(PointerEvent pointer)
    {
        _showsBack = !_showsBack;
        Turned?.Invoke(_showsBack);
    }

    /// <summary>
    /// Turned half round beforehand, the back reads the right way when the card stands at 180.
    /// </summary>
    protected override void OnAttached() => Back.LocalEuler = new Vector3(0, 180, 0);

    protected override void OnUpdate()
    {
        // A full flip takes half a second, and a click midway reverses from the current angle.
        _angle = Maths.MoveTowards(_angle, _showsBack ? 180 : 0, DegreesPerSecond * Time.Delta);
        Node.LocalEuler = new Vector3(0, _angle, 0);
        Front.SetActive(_angle < 90);
        Back.SetActive(_angle >= 90);
    }
}

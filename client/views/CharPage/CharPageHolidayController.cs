/*
 * Counts pokes on the shown character and, at the third, flies a holiday token from startPoint to
 * endPoint. SetChar supplies the character and OnHolidayModelChanged the model; Poke counts
 * nothing until both are there, the spot is active and the character is the one the holiday's
 * visuals name. SpawnTransition describes the flight: Poke plays it as a routine, and SetChar
 * stops that routine and begins a fresh transition.
 */
using Brask.Core.Events;
using Brask.Core.Services.Holiday;
using Brask.Core.Services.Interfaces;
using Brask.Core.Utilities;
using Brask.Shared.Holidays.Spots;
using Brask.Shared.Transitions;

namespace Brask.Views.CharPage;

/// <summary>During a holiday one character hides its token: the third poke makes it fly out.</summary>
public sealed class CharPageHolidayController : EventListener, HolidayServiceModel.IHolidayModelChanged
{
    public const int PokeTarget = 3;

    public required HolidaySpotController spotSpawner;
    public required float spawnTransitionDuration;
    public required Curve xPositionAnimationCurve;
    public required Curve yPositionAnimationCurve;
    public required Curve scaleAnimationCurve;
    public required Node startPoint;
    public required Node endPoint;

    private IChar? _char;
    private HolidayModel? _holiday;
    private int _pokeCount;
    /// <summary>
    /// Stays set after the flight has ended, until SetChar clears it, so a token that has landed is
    /// handled there like one still in the air.
    /// </summary>
    private Routine? _spawnRoutine;

    public IChar? Char => _char;

    private Node Spot => spotSpawner.Node;

    public void OnHolidayModelChanged(HolidayModel holiday) => _holiday = holiday;

    public void SetChar(IChar character)
    {
        _char = character;
        _pokeCount = 0;
        if (_spawnRoutine is not null)
        {
            _spawnRoutine.Stop();
            _spawnRoutine = null;
            SpawnTransition().Begin();
        }
    }

    public void Poke()
    {
        if (
            _holiday is not { } holiday
            || _char is not { } character
            || !holiday.TryGetActiveSpotData(spotSpawner.spotLocation, out _)
            || AssetBundleUtils.GetHolidayVisualsDef(holiday.CurrentHolidayType).CharPageSpotCharId != character.CharId
        )
        {
            return;
        }

        _pokeCount++;
        // Tested for equality, so that a fourth or later poke starts no second flight; SetChar
        // must zero the count first.
        if (_pokeCount == PokeTarget)
        {
            _spawnRoutine = StartRoutine(SpawnTransition().Play());
        }
    }

    public ATransition SpawnTransition() =>
        new SequenceTransition(
            new TriggerTransition(reverted => Spot.SetActive(!reverted)),
            new FloatTransition(PlaceSpot, 0, 1, spawnTransitionDuration, Curves.Linear()),
            new TriggerTransition(reverted =>
                Spot.SetParent(reverted ? startPoint : endPoint, keepWorldPlacement: true)
            )
        );

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _holiday = null;
    }

    private void PlaceSpot(float progress)
    {
        var (start, end) = (startPoint.Position, endPoint.Position);
        // float.Lerp does not clamp, so the x and y curves may carry the token past either end:
        // between 0 and 10, a curve value of -0.1 gives -1. Depth runs evenly and is clamped.
        Spot.Position = new Vector3(
            float.Lerp(start.X, end.X, xPositionAnimationCurve.Evaluate(progress)),
            float.Lerp(start.Y, end.Y, yPositionAnimationCurve.Evaluate(progress)),
            float.Lerp(start.Z, end.Z, Maths.Clamp01(progress))
        );
        Spot.LocalScale = new Vector3(scaleAnimationCurve.Evaluate(progress));
    }
}

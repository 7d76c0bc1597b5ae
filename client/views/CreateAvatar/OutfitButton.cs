/*
 * Steps through a list of ready-made outfits with two arrows and reports each one through the
 * callback. SetData must supply the list first, and neither it nor GetRandomOutfit calls back, so
 * the caller applies those outfits itself.
 */
using Brask.Shared.CustomUi;

namespace Brask.Views.CreateAvatar;

public sealed class OutfitButton : UiComponent
{
    public required ModularButton prevButton;
    public required ModularButton nextButton;

    private List<CharOutfit> _outfits = [];
    private int _currentIndex;
    private Action<CharOutfit>? _callback;

    public void SetData(List<CharOutfit> outfits, int selectedOutfit, Action<CharOutfit> callback)
    {
        (_outfits, _callback) = (outfits, callback);
        _currentIndex = outfits.FindIndex(outfit => outfit.Id == selectedOutfit);
    }

    /// <summary>The arrows go on from where they were.</summary>
    public CharOutfit GetRandomOutfit() => _outfits.Shuffle().First();

    protected override void OnCreated()
    {
        prevButton.SetCallback(() => Step(-1));
        nextButton.SetCallback(() => Step(1));
    }

    private void Step(int step)
    {
        // Wraps at both ends: with six outfits, (5 + 1 + 6) % 6 = 0.
        _currentIndex = (_currentIndex + step + _outfits.Count) % _outfits.Count;
        _callback?.Invoke(_outfits[_currentIndex]);
    }
}

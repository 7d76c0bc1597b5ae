using Brask.Shared.Audio;

namespace Brask.Shared;

/// <summary>Gives one of the engine's controls, which know no sounds, the click of a button.</summary>
internal sealed class ClickSound : UiComponent, IClickHandler
{
    public void OnPointerClick(PointerEvent pointer) => AudioManager.Play(Track.Button);
}

namespace Brask.Shared.Frames;

/// <summary>Shows one aspect of a character's or a weapon's card.</summary>
public abstract class AFrameModule : UiComponent
{
    public virtual void Highlight(bool doHighlight) { }

    public virtual void Select(bool doSelect) { }

    public virtual void OnHold(bool isDown) { }
}

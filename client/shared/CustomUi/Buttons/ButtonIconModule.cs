namespace Brask.Shared.CustomUi;

public sealed class ButtonIconModule : AButtonModule
{
    public required Image icon;

    /// <summary>Without a sprite the icon gives its room to the caption.</summary>
    public void SetIcon(Sprite? sprite)
    {
        icon.Sprite = sprite;
        icon.Node.SetActive(sprite is not null);
    }
}

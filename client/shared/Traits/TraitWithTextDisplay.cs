/*
 * Shows one trait: SetData takes the icon from the flag's definition, but the text from localizing
 * the flag itself.
 */
using Brask.Core.Services.Character;
using Brask.Core.Utilities;

namespace Brask.Shared.Traits;

public sealed class TraitWithTextDisplay : UiComponent
{
    public required Image traitImage;
    public required Label traitFlagText;

    public void SetData(CharacterWire.TraitFlag traitFlag)
    {
        traitImage.Sprite = AssetBundleUtils.GetTraitDef(traitFlag).Icon;
        traitFlagText.Text = traitFlag.Localize();
    }
}

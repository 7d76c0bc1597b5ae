/*
 * Shows the icon of a character's class and greys it with the card. The sprite is looked up only
 * when the class changes, and greying blends from the colour that the image had at the first
 * Greyscale call.
 */
using Brask.Core.Services.Interfaces;
using Brask.Core.Utilities;

namespace Brask.Shared.Frames.UnitFrames;

public sealed class UF_ClassModule : UF_AModuleBase
{
    public required Image classImage;

    private GameWire.CharClass? _shownClass;
    private Color? _baseColor;

    public override void RefreshCharacter(IChar ch)
    {
        if (_shownClass != ch.Clazz)
        {
            _shownClass = ch.Clazz;
            classImage.Sprite = AssetBundleUtils.GetClassIconByType(ch.Clazz);
        }
    }

    public override void Greyscale(float greyRatio) =>
        classImage.Color = Color.Lerp(_baseColor ??= classImage.Color, Colors.CharTextGreyscale, greyRatio);
}

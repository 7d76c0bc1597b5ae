/*
 * Fills one trait row from values the caller has already worked out; it decides nothing about
 * unlocking and only turns the given flag into colour and greyscale.
 */
using Brask.Core.Services.Character;
using Brask.Core.Utilities;
using Brask.Shared;

namespace Brask.Views.CharPage.Traits;

/// <summary>A trait with its unlock level, name and what it does.</summary>
public sealed class TraitDisplay : UiComponent
{
    public required Image icon;
    public required Label levelText;
    public required Label traitFlagText;
    public required Label descriptionText;
    public required GraphicEffect monochromeMaterial;

    public void SetData(Sprite traitIcon, int level, CharacterWire.TraitFlag traitFlag, bool isUnlocked)
    {
        icon.Sprite = traitIcon;
        // A null effect takes the greyscale off again, so a row reused for an unlocked trait does
        // not stay grey.
        icon.Effect = isUnlocked ? null : monochromeMaterial;
        levelText.Text = Localizer.Get("shared.level", ("level", level));
        levelText.Color = isUnlocked ? Colors.RankingFirst : Colors.DefaultGreyscaleGrey;
        traitFlagText.Text = traitFlag.Localize();
        descriptionText.Text = traitFlag.LocalizeDescription();
    }
}

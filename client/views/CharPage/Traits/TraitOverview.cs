/*
 * Spreads a character's traits over a fixed set of rows, hiding the rows left over, and offers the
 * avatar a button that activates the trait editor. SetChar refills the rows on each call, while
 * the button's callback is set once on creation.
 */
using Brask.Core.Services.Interfaces;
using Brask.Core.Utilities;
using Brask.Shared.CustomUi;

namespace Brask.Views.CharPage.Traits;

/// <summary>Every trait of the character in the side panel; the avatar's can be changed from here.</summary>
public sealed class TraitOverview : UiComponent
{
    public required TraitDisplay[] traitDisplays;
    public required SetTraitsDisplay setTraitsDisplay;
    public required ModularButton setTraitsButton;

    public void SetChar(IChar character)
    {
        var traits = character.Traits;
        for (var index = 0; index < traitDisplays.Length; index++)
        {
            var row = traitDisplays[index];
            // With two traits and four rows, rows 0 and 1 are shown and filled while 2 and 3 are
            // hidden; traits past the last row are not drawn.
            row.Node.SetActive(index < traits.Count);
            if (index < traits.Count)
            {
                var trait = traits[index];
                row.SetData(
                    AssetBundleUtils.GetTraitDef(trait.Flag).Icon,
                    trait.UnlockLevel,
                    trait.Flag,
                    character.Level >= trait.UnlockLevel
                );
            }
        }

        setTraitsButton.Node.SetActive(character.Kind == GameWire.CharKind.Avatar);
    }

    protected override void OnCreated() => setTraitsButton.SetCallback(() => setTraitsDisplay.Node.SetActive(true));
}

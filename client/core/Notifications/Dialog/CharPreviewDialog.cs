/*
 * Adds a trait list to UserDialog: Show fills the rows from the model, then lets the base class
 * handle the rest.
 */
using Brask.Core.Utilities;
using Brask.Shared.Traits;

namespace Brask.Core.Notifications.Dialog;

/// <summary>A dialog that also lists a character's traits.</summary>
public sealed class CharPreviewDialog : UserDialog
{
    public required Node traitContainerTx;
    public required Template<TraitWithTextDisplay> traitRowTemplate;

    public Promise<bool> Show(Model model)
    {
        using (var rows = Pool.Adder(traitRowTemplate))
        {
            foreach (var trait in model.Traits)
            {
                rows.AddTo(traitContainerTx).SetData(trait.Flag);
            }
        }
        // The base qualifier matters, since a plain Show(model) would pick this overload again and
        // recurse.
        return base.Show(model);
    }

    public sealed class Model(string titleText, IEnumerable<CharacterWire.Trait> traits, string? messageText)
        : DialogModel(titleText, messageText)
    {
        /// <summary>
        /// Copied, so later changes to the caller's sequence do not reach the dialog.
        /// </summary>
        public IReadOnlyList<CharacterWire.Trait> Traits { get; } = [.. traits];
    }
}

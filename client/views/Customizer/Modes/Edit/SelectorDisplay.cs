using Generated.Quarrin.Services.Profile;

namespace Brask.Views.Customizer.Modes.Edit;

/// <summary>A slot, its button, and the point on the bike that the button's line goes to.</summary>
public readonly record struct SelectorDisplay(
    BikePartSlot Slot,
    CustomizerSlotSelectorButton Button,
    Node BikeTargetTransform
);

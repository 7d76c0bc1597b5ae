using Brask.Shared.CustomUi;

namespace Brask.Views.CreateAvatar;

/// <summary>One of several choices, such as a colour, with a mark while it is the chosen one.</summary>
public sealed class SelectionButton : UiComponent
{
    private const float SameColorDistance = 0.00001f;

    public required ModularButton button;
    public required Node checkmark;

    public Color AssignedColor { get; init; }

    public void SetCallback(Action<Color> callback) => button.SetCallback(() => callback(AssignedColor));

    public void SetSelected(bool isSelected) => checkmark.SetActive(isSelected);

    public void SetSelected(Color color) =>
        SetSelected(Vector4.Distance(color.ToVector(), AssignedColor.ToVector()) < SameColorDistance);
}

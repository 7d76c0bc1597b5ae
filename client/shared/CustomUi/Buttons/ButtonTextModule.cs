/*
 * Sets a button's caption, or hides its node without touching the text.
 */
namespace Brask.Shared.CustomUi;

public sealed class ButtonTextModule : AButtonModule
{
    public required Label text;

    public void SetLabel(string label) => text.Text = label;

    public void EnableLabel(bool isOn) => text.Node.SetActive(isOn);
}

using Brask.Core.Utilities;

namespace Brask.Shared.CustomUi;

/// <summary>Shows the text of a key, until a controller writes something else into the label.</summary>
public sealed class LocalizerComponent : UiComponent
{
    public required Label textField;
    public required string key;

    private string _shown = "";

    // Looked up at every showing, since the permanent layouts are older than the translations.
    protected override void OnEnabled()
    {
        if (textField.Text == _shown)
        {
            textField.Text = _shown = Localizer.Get(key);
        }
    }
}

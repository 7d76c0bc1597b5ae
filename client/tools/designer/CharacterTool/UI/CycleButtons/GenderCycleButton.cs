namespace Brask.DesignerTools.CharacterTool.UI.CycleButtons;

/// <summary>Male, female and unisex. Its label follows only values that are set without notice.</summary>
public sealed class GenderCycleButton : ACycleButton<GameWire.Gender>
{
    public override void SetValueWithoutNotify(GameWire.Gender value)
    {
        SetCurrentValueSilently(Values.FirstOrDefault(each => each == value));
        label.Text = value.ToString();
    }
}

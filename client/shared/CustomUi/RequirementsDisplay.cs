/*
 * Shows what an upgrade still needs as one coloured text, and hides its node when nothing is
 * missing. CheckForReqsAndShow stores the requirements, and ColorText builds the whole text from
 * them again on each call. Pressing and releasing therefore only call it with other colours.
 */
using Brask.Core.Extensions;
using Brask.Core.Utilities;

namespace Brask.Shared.CustomUi;

/// <summary>Lists the building levels and the crew level that an upgrade still needs.</summary>
public sealed class RequirementsDisplay : UiComponent, IClickHandler, IPressHandler
{
    public required Label actualRequirements;

    /// <summary>
    /// The caller's own dictionary after the first display, not a copy, and it is read again at
    /// every recolouring.
    /// </summary>
    private IReadOnlyDictionary<HomeWire.BuildingType, int> _buildingReq = new Dictionary<HomeWire.BuildingType, int>();
    private int _charReq;
    private Action? _clickAction;

    /// <summary>Returns whether anything is missing, and is shown only then.</summary>
    public bool CheckForReqsAndShow(IReadOnlyDictionary<HomeWire.BuildingType, int> buildingReq, int charReq)
    {
        var isMissing = charReq != 0 || buildingReq.Count > 0;
        if (isMissing)
        {
            (_buildingReq, _charReq) = (buildingReq, charReq);
            ShowAtRest();
        }

        Node.SetActive(isMissing);
        return isMissing;
    }

    /// <summary>Names take the first colour, and their levels the second.</summary>
    public void ColorText(Color firstColor, Color secondColor)
    {
        var lines = _buildingReq.Select(missing =>
            Localizer.Get($"buildings.building.{missing.Key.ToKey()}.name").Color(firstColor)
            + $" [ {missing.Value} ]".Color(secondColor)
        );
        if (_charReq > 0)
        {
            var text = Localizer.Get("buildings.character.requirement", ("level", _charReq));
            // The translated text is split at its last bracket, so "Crew [ 5 ]" colours "Crew "
            // first and "[ 5 ]" second. A translation without a bracket takes the first colour
            // throughout.
            var level = text.LastIndexOf('[') is >= 0 and var bracket ? bracket : text.Length;
            lines = lines.Append(text[..level].Color(firstColor) + text[level..].Color(secondColor));
        }

        actualRequirements.Text = string.Join(", \n", lines);
    }

    public void SetClickAction(Action? action) => _clickAction = action;

    public void OnPointerClick(PointerEvent pointer) => _clickAction?.Invoke();

    public void OnPointerDown(PointerEvent pointer) => ColorText(Colors.BtnPressDown, Colors.BtnPressDown);

    public void OnPointerUp(PointerEvent pointer) => ShowAtRest();

    private void ShowAtRest() => ColorText(Colors.StandardWhite, Colors.DefaultNegative);
}

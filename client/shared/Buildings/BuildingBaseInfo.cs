/*
 * Fills the header of a building's screen. SetData sets everything and ends in Refresh, which can
 * also be called alone when only the level has changed.
 */
using System.Globalization;
using Brask.Core.Services.Home;
using Brask.Shared.Buildings.Data;

namespace Brask.Shared.Buildings;

/// <summary>A building's icon, picture, name and level.</summary>
public sealed class BuildingBaseInfo : Component
{
    public required Image typeIcon;
    public required Image previewImage;
    public required Label buildingName;
    public required Label level;
    public GraphicEffect unbuiltMat = new Greyscale();

    public void SetData(BuildingDef def, BuildingModel building)
    {
        typeIcon.Sprite = def.Icon;
        previewImage.Sprite = def.GetStagePreview(building.Stage);
        buildingName.Text = building.BuildingName;
        Refresh(building);
    }

    /// <summary>
    /// Leaves icon, name and stage picture as they are, so a new stage needs SetData.
    /// </summary>
    public void Refresh(BuildingModel building)
    {
        // Level 0 means not yet built and greys the picture; null clears the effect again.
        previewImage.Effect = building.Level == 0 ? unbuiltMat : null;
        level.Text = building.Level.ToString(CultureInfo.InvariantCulture);
    }
}

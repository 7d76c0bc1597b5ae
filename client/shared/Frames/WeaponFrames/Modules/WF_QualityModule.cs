/*
 * Paints each of the given graphics in the colour of the weapon's quality whenever a weapon is
 * set.
 */
using Brask.Core.Services.Character;

namespace Brask.Shared.Frames.WeaponFrames;

public sealed class WF_QualityModule : WF_AModuleBase
{
    public required IReadOnlyList<Graphic> graphics;

    public override void SetData(WeaponModel weapon) =>
        graphics.ForEach(graphic => graphic.Color = Colors.GetColorByItemQuality(weapon.Quality));
}

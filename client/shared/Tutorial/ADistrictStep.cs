/*
 * Ties a tutorial step to the home district: SetContext stores each view handed over and then
 * calls Play with it.
 */
using Brask.Core.ViewManagement;
using Brask.Views.HomeDistrict;

namespace Brask.Shared.Tutorial;

/// <summary>A step that plays in the home district.</summary>
public abstract class ADistrictStep : ATutorialStep
{
    protected const float BuildingAnimationDuration = 1.5f;

    protected HomeDistrictView? District =>
        Context is HomeDistrictView { IsDestroyed: false } district ? district : null;

    public override bool CheckViewContext(AView target) => target is HomeDistrictView;

    /// <summary>
    /// Storing the view first lets Play read District. A view of another type throws at the cast.
    /// </summary>
    public override ATutorialStep SetContext(AView view)
    {
        base.SetContext(view);
        Play((HomeDistrictView)view);
        return this;
    }

    protected abstract void Play(HomeDistrictView district);
}

using Brask.Core.Services;
using Brask.Views.HomeDistrict;

namespace Brask.Shared.Tutorial;

/// <summary>Brings in the district's whole interface at the end of the guided start.</summary>
public sealed class FullUiUnlockContext : ADistrictStep
{
    protected override void Play(HomeDistrictView district)
    {
        district.DoFullUiUnlockAnimation();
        ServiceRegistry.Tutorial.MarkStepCompleted(TutorialWire.StepType.ContextFullUiUnlock).Done();
    }
}

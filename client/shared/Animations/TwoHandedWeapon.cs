/*
 * Follows the tags of the entered states with one flag, and starts a fade on each configured layer
 * only when that flag flips.
 */
namespace Brask.Shared.Animations;

/// <summary>Fades the layers that keep a second hand on the weapon in and out, as the tags of the states ask.</summary>
public sealed class TwoHandedWeapon(params TwoHandedWeapon.FadeParam[] fadeParams) : StateBehaviour
{
    public const string ActiveTag = "twoHandedWeapon.active";
    public const string IgnoreTag = "twoHandedWeapon.ignore";

    private bool _active;

    public void Initialize(Animator animator)
    {
        foreach (var fade in fadeParams)
        {
            animator.SetLayerWeight(fade.LayerIndex, 1);
        }
    }

    public override void OnStateEnter(Animator animator, StateInfo state, int layer)
    {
        // While active, another active state changes nothing, but a state with any tag other than
        // these two starts the fade out.
        if (state.Tag == IgnoreTag || _active == (state.Tag == ActiveTag))
        {
            return;
        }

        // A fade still under way would pull the same layer the other way. This call is not limited
        // to the fades started here.
        animator.StopAllRoutines();
        _active = !_active;
        foreach (var fade in fadeParams)
        {
            animator.StartRoutine(
                _active
                    ? animator.FadeInLayer(fade.LayerIndex, fade.FadeInDuration)
                    : animator.FadeOutLayer(fade.LayerIndex, fade.FadeOutDuration)
            );
        }
    }

    public readonly record struct FadeParam(int LayerIndex, float FadeInDuration, float FadeOutDuration);
}

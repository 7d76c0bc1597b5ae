/*
 * Finds its layer by name when the state is first entered, keeps the index, and sets the weight on
 * each entry. Nothing here restores the weight when the state is left.
 */
namespace Brask.Shared.Animations;

/// <summary>Sets a layer's weight when its state is entered.</summary>
public sealed class LayerWeightControl(string layerName, float enterWeight) : StateBehaviour
{
    private int _layerIndex = -1;

    public override void OnStateEnter(Animator animator, StateInfo state, int layer)
    {
        // A negative index means not found yet, so the lookup is tried again.
        if (_layerIndex < 0)
        {
            _layerIndex = animator.GetLayerIndex(layerName);
        }
        animator.SetLayerWeight(_layerIndex, enterWeight);
    }

    public override string ToString() => FormattableString.Invariant($"ln = {layerName} ew = {enterWeight}");
}

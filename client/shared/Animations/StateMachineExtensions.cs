/*
 * Fades the weight of an animator layer with routines that do nothing until they are started. The
 * helpers turn a duration into a signed speed: 0.5 seconds gives 2 or -2 a second.
 */
namespace Brask.Shared.Animations;

public static class StateMachineExtensions
{
    public static IEnumerator<Wait> FadeInLayer(this Animator animator, int layerIndex, float duration) =>
        animator.FadeLayer(layerIndex, 1 / duration);

    public static IEnumerator<Wait> FadeOutLayer(this Animator animator, int layerIndex, float duration) =>
        animator.FadeLayer(layerIndex, -1 / duration);

    /// <summary>Changes a layer's weight by so much a second, until it is 0 or 1 or the controller is replaced.</summary>
    public static IEnumerator<Wait> FadeLayer(this Animator animator, int layerIndex, float speed)
    {
        var graph = animator.Graph;
        yield return Wait.Frame;

        // Read from the animator once and then carried along here, so that it can step past 0 or 1
        // and end the loop.
        float? weight = null;
        while (animator.Graph == graph && weight is not (< 0 or > 1))
        {
            weight = (weight ?? animator.GetLayerWeight(layerIndex)) + speed * Time.Delta;
            animator.SetLayerWeight(layerIndex, weight.Value);
            yield return Wait.Frame;
        }
    }
}

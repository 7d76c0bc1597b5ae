namespace Brask.Views.HomeDistrict.Animations;

internal static class SiteTriggers
{
    /// <summary>
    /// Sets a trigger if the animator is shown. Every refresh sets one, and most find no move to take: the others are
    /// withdrawn, or they would undo this one later.
    /// </summary>
    public static void SetOnlyTrigger(this Animator animator, string trigger, params ReadOnlySpan<string> withdrawn)
    {
        if (animator is { Enabled: true, Node.IsActiveInHierarchy: true })
        {
            foreach (var other in withdrawn)
            {
                animator.ResetTrigger(other);
            }
            animator.SetTrigger(trigger);
        }
    }
}

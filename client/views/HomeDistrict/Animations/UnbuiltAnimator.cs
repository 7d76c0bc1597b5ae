namespace Brask.Views.HomeDistrict.Animations;

/// <summary>The for-sale sign of a lot that can be built on. A tap on it rises to its building.</summary>
public sealed class UnbuiltAnimator : Component
{
    public const string StartTrigger = "startSale";
    public const string EndTrigger = "endSale";
    public const string SkipTrigger = "skipStart";

    public required Animator anim;

    private bool _isUp;

    public void SetStatus(bool active)
    {
        if (active)
        {
            Node.SetActive(true);
            anim.SetOnlyTrigger(_isUp ? SkipTrigger : StartTrigger, EndTrigger);
        }
        else
        {
            _isUp = false;
            anim.SetOnlyTrigger(EndTrigger, StartTrigger, SkipTrigger);
        }
    }

    public void MarkActive() => _isUp = true;

    public void Hide() => Node.SetActive(false);
}

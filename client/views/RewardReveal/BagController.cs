/*
 * Makes the bag glow and lets a tap open it. StartBagEffects starts the glow and makes the bag
 * tappable, and EndBagEffects undoes both. A tap ends the effects before it opens the bag and runs
 * the stored action, so one glow cannot be answered twice.
 */
using Brask.Core.ViewManagement;

namespace Brask.Views.RewardReveal;

/// <summary>The bag on the bike, which glows while it waits to be opened.</summary>
public sealed class BagController : Component, IClickHandler
{
    public const string CloseAnim = "Close";
    public const string OpenAnim = "Open";

    private const float MaxScale = 1.2f;
    private const float MinScale = 1;
    private const float BlurSpeed = 0.3f;

    public required SkinnedMeshRenderer bagMeshRenderer;
    public required Material bagLightsweep;
    public required Material bagOriginal;
    public required SimpleAnimation bagAnimator;
    public required Node bagBlur;
    public required Node bagOutline;

    private Routine? _startEffects;
    private bool _canBagBeOpened;
    private Action? _clickAction;

    public void SetClickAction(Action action) => _clickAction = action;

    public void StartBagEffects()
    {
        _canBagBeOpened = true;
        bagMeshRenderer.Material = bagLightsweep.Copy();
        bagOutline.SetActive(true);
        _startEffects = StartRoutine(Glow());
    }

    public void EndBagEffects()
    {
        // The routine doubles as the sign that the effects are on, so ending them before they
        // start, or a second time, changes nothing.
        if (_startEffects is null)
        {
            return;
        }

        _startEffects.Stop();
        _startEffects = null;
        _canBagBeOpened = false;
        bagBlur.LocalScale = Vector3.Zero;
        bagMeshRenderer.Material = bagOriginal.Copy();
        bagOutline.SetActive(false);
    }

    public void OpenBag() => bagAnimator.Play(OpenAnim);

    public void CloseBag() => bagAnimator.Play(CloseAnim);

    public void OnPointerClick(PointerEvent pointer)
    {
        if (_canBagBeOpened)
        {
            EndBagEffects();
            OpenBag();
            _clickAction?.Invoke();
        }
    }

    protected override void OnDisabled() => EndBagEffects();

    private IEnumerator<Wait> Glow()
    {
        for (var growth = 0f; ; growth += BlurSpeed * Time.Delta)
        {
            const float Swing = MaxScale - MinScale;
            // A triangle wave between 1 and 1.2: growth 1 gives 1.2 - |0 - 0.2| = 1, growth 1.2
            // gives 1.2, and growth 1.4 gives 1 again. At 0.3 a second the blur reaches full size
            // after about 3.3 seconds and then pulses every 1.3.
            var pulse = MaxScale - MathF.Abs((growth - MinScale) % (2 * Swing) - Swing);
            bagBlur.LocalScale = new Vector3(growth < MinScale ? growth : pulse);
            yield return Wait.Frame;
        }
    }
}

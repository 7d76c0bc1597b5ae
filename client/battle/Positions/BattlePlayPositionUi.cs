/*
 * Moves a graphic upward for 1.3 seconds while it fades, then invokes the callback and destroys
 * its own node, so one instance serves one popup. SetData and ShowDeathIcon differ only in the
 * graphic they pass to Rise.
 */
using Brask.Core.Extensions;

namespace Brask.Shared.Battle;

/// <summary>A damage number or a skull that rises from a fighter and fades.</summary>
public sealed class BattlePlayPositionUi : Component
{
    private const float AnimationSpeed = 180;
    private const float AnimationDuration = 1.3f;
    private const float DestroyDelay = 0.1f;

    private static readonly Quaternion LookRotationOffset = Rotations.Euler(0, 180, 0);

    public required UiNode animationContainer;
    public required Label damageText;
    public required Image killshotImage;

    public void SetData(GameWire.CharClass origin, float damage, Action? onDestroyAction)
    {
        damageText.Text = damage.ToString("N0").PrependClass(origin);
        StartRoutine(Rise(damageText, onDestroyAction));
    }

    public void ShowDeathIcon(Action? onDestroyAction) => StartRoutine(Rise(killshotImage, onDestroyAction));

    protected override void OnLateStep() => FaceCamera();

    private void FaceCamera() => Node.Rotation = BattleCamController.CurrentCamRotation * LookRotationOffset;

    private IEnumerator<Wait> Rise(Graphic graphic, Action? onDestroyAction)
    {
        // Turns the popup before its graphic becomes visible, without waiting for the next late
        // step.
        FaceCamera();
        graphic.Node.SetActive(true);
        for (var elapsed = 0f; elapsed < AnimationDuration; elapsed += Time.Delta)
        {
            // Scaling by the frame time makes the height independent of the frame rate: about 180
            // * 1.3 = 234 units in all.
            animationContainer.AnchoredPosition += new Vector2(0, Time.Delta * AnimationSpeed);
            // Falls evenly from 1; at 0.65 seconds it is 0.5.
            graphic.Alpha = 1 - elapsed / AnimationDuration;
            yield return Wait.Frame;
        }
        onDestroyAction?.Invoke();
        Node.DestroyAfter(DestroyDelay);
    }
}

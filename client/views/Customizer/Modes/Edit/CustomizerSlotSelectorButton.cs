using Brask.Core.System;
using Brask.Shared.Bikes;
using Brask.Shared.CustomUi;
using Generated.Quarrin.Services.Profile;

namespace Brask.Views.Customizer.Modes.Edit;

/// <summary>A floating button for one slot, with a thin line that grows from it to where that part sits.</summary>
public sealed class CustomizerSlotSelectorButton : UiComponent
{
    /// <summary>Metres between the camera and where the line leaves the button.</summary>
    public const float LineStartCamDist = 0.3f;
    public const float LineStartWidth = 0.0005f;
    public const float DefaultShowDuration = 1.0f;
    public const float FastShowDuration = 0.5f;

    public required ModularButton button;
    public required SlotLine lineRenderer;
    public required Label caption;
    public required GroupFader canvasGroup;
    public Curve canvasAnimation = Curve.EaseInOut();
    public Curve linePositionAnimation = Curve.EaseInOut();

    /// <summary>The point of the button's place, as shares of it, where the line leaves it: the edge towards the bike.</summary>
    public Vector2 lineStart = new(0.5f, 0.5f);

    private Camera? _cam;
    private Node? _lineTarget;
    private Vector3 _startPos;
    private Vector3 _endPos;

    public void SetData(BikePartSlot slot, Action<BikePartSlot> callback, Node lineTarget, Camera cam)
    {
        _cam = cam;
        _lineTarget = lineTarget;
        button.SetCallback(() => callback(slot));
        caption.Text = slot.Localize();
    }

    public Promise ShowButton(float animationLength)
    {
        var camera = _cam!;
        // The button is laid out once it is shown; its place already is.
        var place = (UiNode)Node.Parent!;
        var pixel = place.LocalToScreen(place.Rect.PointAt(lineStart));
        _startPos = camera.ScreenToWorld(pixel, LineStartCamDist);
        _endPos = _lineTarget!.Position;

        canvasGroup.Alpha = 0;
        RefreshLine(0);
        Node.SetActive(true);
        lineRenderer.Node.SetActive(true);
        return App
            .PromiseTimer.WaitUntil(time =>
            {
                var progress = time.Elapsed / animationLength;
                canvasGroup.Alpha = canvasAnimation.Evaluate(progress);
                RefreshLine(linePositionAnimation.Evaluate(progress));
                return progress >= 1;
            })
            .Then(() => RefreshLine(1));
    }

    public Promise ShowDefault() => ShowButton(DefaultShowDuration);

    public Promise ShowFast() => ShowButton(FastShowDuration);

    public void Hide()
    {
        Node.SetActive(false);
        lineRenderer.Node.SetActive(false);
    }

    /// <summary>The far end widens with its distance from the camera, so the line looks equally thin all along.</summary>
    private void RefreshLine(float progress)
    {
        var eye = _cam!.Node.Position;
        var tip = Vector3.Lerp(_startPos, _endPos, progress);
        lineRenderer.startWidth = LineStartWidth;
        lineRenderer.endWidth =
            LineStartWidth * Vector3.Distance(eye, tip) / MathF.Max(Vector3.Distance(eye, _startPos), 1e-4f);
        lineRenderer.SetPositions(_startPos, tip, eye);
    }
}

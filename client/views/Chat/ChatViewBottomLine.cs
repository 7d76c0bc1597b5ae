using Brask.Core.Extensions;
using Brask.Core.System;
using Brask.Shared.CustomUi;

namespace Brask.Views.Chat;

/// <summary>
/// The chat's input line: a field, a send and a close button. It rises above an on-screen keyboard, drops what the font
/// cannot show, and fades to grey where the chat may not be written in.
/// </summary>
public sealed class ChatViewBottomLine : UiComponent
{
    public const float DisabledTintDuration = 0.15f;

    public required UiNode containerRtx;
    public required ModularButton sendButton;
    public required ModularButton closeButton;
    public required ChatInputField inputField;
    public required Graphic[] tintableGraphics;
    public required Color disabledTintColor;

    private readonly Dictionary<Graphic, Color> _defaultColor = [];
    private Func<Promise>? _closeFunc;
    private bool _interactable = true;
    private float _tintInfluenceBase;
    private float _tintInfluenceTarget;
    private bool _tintRoutineRunning;
    private float _defaultYPosition;
    private float _closeButtonWidth;
    private UiNode? _viewportRtx;
    private Routine? _keyboardRoutine;
    private Action? _submitAction;
    private bool _isRaised;

    public string CurrentMessage => inputField.Text;

    protected override void OnCreated()
    {
        foreach (var graphic in tintableGraphics)
        {
            _defaultColor[graphic] = graphic.Color;
        }
        inputField.Changed += text =>
        {
            var shown = text.StripInvalidGlyphs(inputField.Parts.Label.Font);
            if (shown != text)
            {
                inputField.Text = shown;
            }
        };
        inputField.Submitted += _ => _submitAction?.Invoke();
        ((UiNode)Node.Parent!).SizeChanged += _ => OnBarResized();
        inputField.OnKeyboardShow += () => _keyboardRoutine = StartRoutine(KeyboardRoutine());
        inputField.OnKeyboardHide += StopMovingAndClose;
        _closeButtonWidth = closeButton.Node.Size.X;
        // Held back while the chat closes, and ready again for when it is opened again.
        closeButton.SetCallback(() =>
            (_closeFunc?.Invoke() ?? Promise.Resolved()).Finally(() => closeButton.SetEnabled(true))
        );
    }

    // The bar may have been laid out before the line listened to it: fit the line beside the close button at once.
    protected override void OnEnabled()
    {
        base.OnEnabled();
        CloseKeyboard();
    }

    protected override void OnDisabled() => StopMovingAndClose();

    /// <summary>Where the line rests is known once the bar has been laid out, and moves only with the bar.</summary>
    private void OnBarResized()
    {
        if (!_isRaised)
        {
            _defaultYPosition = Node.Position.Y;
        }
        CloseKeyboard();
    }

    public void SetSubmitAction(Action action)
    {
        _submitAction = action;
        sendButton.SetCallback(action);
    }

    public void SetInteractable(bool value)
    {
        if (value != _interactable)
        {
            _interactable = value;
            sendButton.SetEnabled(value);
            inputField.Interactable = value;
            if (_tintRoutineRunning)
            {
                (_tintInfluenceBase, _tintInfluenceTarget) = value ? (1, 0) : (0, 1);
            }
            else
            {
                Tint(value);
            }
        }
        if (!value)
        {
            CloseKeyboard();
        }
    }

    public void SetInputText(string text) => inputField.Text = text;

    public void SetViewportRtx(UiNode viewport) => _viewportRtx = viewport;

    public void SetCloseFunc(Func<Promise> closeFunc) => _closeFunc = closeFunc;

    public void StopMovingAndClose()
    {
        _keyboardRoutine?.Stop();
        _keyboardRoutine = null;
        CloseKeyboard();
    }

    public void CloseKeyboard()
    {
        // The line and the close button share the bar below the list.
        Node.SetSize(Axis.Horizontal, ((UiNode)Node.Parent!).Size.X - _closeButtonWidth);
        if (_isRaised)
        {
            Node.Position = Node.Position with { Y = _defaultYPosition };
            _isRaised = false;
        }
        LowerViewportTo(Node.AnchoredPosition.Y);
        sendButton.Node.SetActive(true);
    }

    /// <summary>A desktop has no keyboard on the screen, so nothing covers the line.</summary>
    public static float GetKeyboardHeight() => 0;

    private static bool IsKeyboardVisible => GetKeyboardHeight() > 0;

    private void Tint(bool enabling)
    {
        _tintRoutineRunning = true;
        (_tintInfluenceBase, _tintInfluenceTarget) = enabling ? (1, 0) : (0, 1);
        App.PromiseTimer.WaitUntil(time =>
            {
                var progress = time.Elapsed / DisabledTintDuration;
                var influence = float.Lerp(_tintInfluenceBase, _tintInfluenceTarget, Math.Min(progress, 1));
                var tint = Color.Lerp(Color.White, disabledTintColor, influence);
                foreach (var (graphic, color) in _defaultColor)
                {
                    graphic.Color = color * tint;
                }
                _tintRoutineRunning = progress < 1;
                return !_tintRoutineRunning;
            })
            .Done();
    }

    private IEnumerator<Wait> KeyboardRoutine()
    {
        while (!IsKeyboardVisible)
        {
            yield return Wait.Frame;
        }
        sendButton.Node.SetActive(false);
        var previousHeight = 0f;
        while (IsKeyboardVisible)
        {
            var height = GetKeyboardHeight();
            if (height != previousHeight)
            {
                Node.Position = Node.Position with { Y = height };
                _isRaised = true;
                Node.SetSize(Axis.Horizontal, containerRtx.Size.X);
                LowerViewportTo(Node.AnchoredPosition.Y);
                previousHeight = height;
            }
            yield return Wait.Frame;
        }
    }

    private void LowerViewportTo(float y)
    {
        if (_viewportRtx is { } viewport)
        {
            viewport.OffsetMin = viewport.OffsetMin with { Y = y };
        }
    }
}

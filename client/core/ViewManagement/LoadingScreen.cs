using Brask.Core.Events;
using Brask.Core.Notifications;
using Brask.Core.QualityManagement;
using Brask.Core.Services.Bundle;
using Brask.Shared.Holidays;

namespace Brask.Core.ViewManagement;

/// <summary>Covers start-up and slow loads. Its bar creeps on by itself, except while the player or a download is waited for.</summary>
public sealed class LoadingScreen
    : EventListener,
        BundleLoader.IUpdateStart,
        BundleLoader.IUpdateEnd,
        Visuals.IVisualsModelChanged
{
    private const float MaxFakeProgress = 0.99f;
    private const float FakeProgressRate = 0.5f;
    private const float FadeOutDuration = 0.5f;
    private const float MinimumAlpha = 0.01f;

    public required Canvas canvas;
    public required GroupFader canvasGroup;
    public required Image logo;
    public required Slider progressBar;
    public required AppleCanvasFixer canvasFixer;
    public required IReadOnlyList<Sprite> defaultLogos;

    /// <summary>Shown by this screen alone, so it leaves memory while the screen is hidden.</summary>
    public required Image wordmark;

    private Sprite? _wordmark;

    private IReadOnlyList<Sprite> _currentLogoPool = [];
    private int _currentLogoIndex;
    private float _fakeProgress;
    private float _loadProgress;
    private int _paused;
    private Routine? _fading;

    // By name, not by event: a retried download starts again, but ends only once.
    private readonly HashSet<string> _downloading = [];

    // The logo that the start's loading screen shows first, once it has been painted ahead.
    private static int? _aheadIndex;

    /// <summary>
    /// Paints the start's loading screen on workers, for a window that is about to open: its backdrop, its wordmark and
    /// the logo that it is going to show, drawn now from the pool as it would draw it when it is made.
    /// </summary>
    public static void PaintAhead()
    {
        var logos = LoadingScreenLayout.DefaultLogos;
        var index = Rng.Range(0, logos.Count);
        _aheadIndex = index;
        Texture.ExpectWindow();
        foreach (var picture in LoadingScreenLayout.Pictures.Append(logos[(index + 1) % logos.Count]))
        {
            picture.Texture.PaintAside();
        }
    }

    public void SetProgress(float progress) => _loadProgress = progress;

    /// <summary>
    /// Paints the wordmark on a worker while the screen is hidden, for a load that may take long enough to show it;
    /// a load that ends before it shows lets it go again with <see cref="LetGoOfWordmark"/>.
    /// </summary>
    public void PaintWordmarkAhead()
    {
        if (!IsRunning)
        {
            _wordmark?.Texture.PaintAside();
        }
    }

    /// <summary>While the screen is hidden, the wordmark leaves video memory and the process, unless another screen shows it.</summary>
    public void LetGoOfWordmark()
    {
        if (!IsRunning && _wordmark is { Texture.IsHeld: false } sprite)
        {
            sprite.Texture.Unload();
        }
    }

    public void FadeOut()
    {
        if (IsRunning && _fading is not { IsRunning: true })
        {
            progressBar.Value = 1;
            logo.Node.SetActive(false);
            ShowLogo(null);

            // What it uncovers is already there to be tapped: the fade only shows that.
            canvasGroup.BlocksPointers = false;
            _fading = StartRoutine(Fade());
        }
    }

    public void OnBundleLoaderUpdateStart(BundleLoaderUpdateStartEvent update) => _downloading.Add(update.BundleName);

    public void OnBundleLoaderUpdateEnd(BundleLoaderUpdateEndEvent update) => _downloading.Remove(update.BundleName);

    /// <summary>A holiday brings logos of its own.</summary>
    public void OnVisualsModelChanged(VisualsModel model)
    {
        IReadOnlyList<Sprite> pool = model.GetLoadingScreenPool() is { Length: > 0 } logos ? logos : defaultLogos;
        if (!pool.SequenceEqual(_currentLogoPool))
        {
            _currentLogoPool = pool;
            RefreshLogo();
        }
    }

    protected override void OnCreated()
    {
        UserNotification.OnShowNotifications += () => _paused++;
        UserNotification.OnHideNotifications += () => _paused--;
        canvasFixer.OnNotchFixCompleted += EnableCanvas;
        _currentLogoPool = defaultLogos;
        _currentLogoIndex = _aheadIndex ?? Rng.Range(0, defaultLogos.Count);
        _aheadIndex = null;
        _wordmark = wordmark.Sprite;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        wordmark.Sprite = _wordmark;
        RefreshLogo();
        logo.Node.SetActive(true);
        canvasGroup.Alpha = 1;
        canvasGroup.BlocksPointers = true;
        _fakeProgress = _loadProgress = 0;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();

        // Unheard while hidden, so an end would be missed.
        _downloading.Clear();

        wordmark.Sprite = null;
        LetGoOfWordmark();
    }

    protected override void OnUpdate()
    {
        if (_paused < 1 && _downloading.Count == 0 && _fading is not { IsRunning: true })
        {
            _fakeProgress = MathF.Min(
                _fakeProgress + Time.Delta * (1 - _fakeProgress) * FakeProgressRate,
                MaxFakeProgress
            );
            progressBar.Value = MathF.Min(MaxFakeProgress, MathF.Max(_loadProgress, _fakeProgress));
        }
    }

    private void EnableCanvas()
    {
        canvas.Enabled = true;
        canvasFixer.OnNotchFixCompleted -= EnableCanvas;
    }

    private void RefreshLogo()
    {
        _currentLogoIndex = (_currentLogoIndex + 1) % _currentLogoPool.Count;
        ShowLogo(_currentLogoPool[_currentLogoIndex]);
    }

    /// <summary>
    /// A picture fills the screen and the next showing takes another, so one that goes out of sight leaves video
    /// memory, unless another screen shows it too.
    /// </summary>
    private void ShowLogo(Sprite? next)
    {
        var previous = logo.Sprite;
        logo.Sprite = next;
        if (previous is not null && previous != next && !previous.Texture.IsHeld)
        {
            previous.Texture.Unload();
        }
    }

    private IEnumerator<Wait> Fade()
    {
        var started = Time.Now;
        while (canvasGroup.Alpha > MinimumAlpha)
        {
            canvasGroup.Alpha = MathF.Max(MinimumAlpha, 1 - (Time.Now - started) / FadeOutDuration);
            yield return Wait.Frame;
        }
        Node.SetActive(false);
    }
}

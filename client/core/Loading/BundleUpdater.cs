/*
 * Turns the bundle loader's start, progress and end events into bars, kept in a dictionary by
 * bundle name. A start switches the canvas on and builds a bar, progress moves it, and an end
 * destroys it. The canvas goes off with the last bar.
 */
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services.Bundle;

namespace Brask.Core.Loading;

/// <summary>Shows a bar for each bundle that is being downloaded. It must sit above the canvas that it switches off.</summary>
public sealed class BundleUpdater
    : EventListener,
        BundleLoader.IUpdateStart,
        BundleLoader.IUpdateProgress,
        BundleLoader.IUpdateEnd
{
    public required Canvas canvas;
    public required GridLayout gridRoot;
    public required Template<BundleProgressBar> progressBarPrefab;

    private readonly OrderedDictionary<string, BundleProgressBar> _progressBars = [];

    public void OnBundleLoaderUpdateStart(BundleLoaderUpdateStartEvent update)
    {
        // A repeated start for a running download keeps its bar, and Add would throw on the
        // duplicate key.
        if (_progressBars.ContainsKey(update.BundleName))
        {
            return;
        }

        canvas.SetActive(true);
        var bar = progressBarPrefab.Build(gridRoot.Node);
        bar.SetData(update.Bundle);
        _progressBars.Add(update.BundleName, bar);
    }

    /// <summary>
    /// Progress for a bundle without a bar is ignored.
    /// </summary>
    public void OnBundleLoaderUpdateProgress(BundleLoaderUpdateProgressEvent update) =>
        _progressBars.GetValueOrDefault(update.BundleName)?.UpdateProgress(update.Progress);

    public void OnBundleLoaderUpdateEnd(BundleLoaderUpdateEndEvent update)
    {
        if (_progressBars.Remove(update.BundleName, out var bar))
        {
            bar.Node.Destroy();
            canvas.SetActive(_progressBars.Count > 0);
            UpdateBarPositions();
        }
    }

    /// <summary>
    /// Puts the least advanced downloads first, once per finished bundle: bars at 0.7, 0.2 and 0.5
    /// get positions 2, 0 and 1.
    /// </summary>
    private void UpdateBarPositions()
    {
        foreach (var (position, bar) in _progressBars.Values.OrderBy(bar => bar.Progress).Index())
        {
            bar.Node.SiblingIndex = position;
        }
    }
}

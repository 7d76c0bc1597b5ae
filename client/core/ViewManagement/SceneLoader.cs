using Brask.Core.System;

namespace Brask.Core.ViewManagement;

/// <summary>Loads scenes, behind the loading screen if it takes long enough to be noticed.</summary>
public sealed class SceneLoader : Component
{
    private const float ScreenThreshold = 0.2f;

    public required LoadingScreen loadingScreen;

    private static SceneLoader? _instance;

    public static Promise<Scene> GetOrLoadScene(string sceneName)
    {
        var scenes = Stage.Current.Scenes;
        var screen = _instance?.loadingScreen;
        if (scenes.Find(sceneName) is { } loaded)
        {
            // A scene built ahead, behind the start's loading screen, still takes that screen away when it is shown.
            screen?.FadeOut();
            return Promise.Resolved(loaded);
        }
        var started = Time.UtcNow;
        var load = scenes.Load(sceneName);
        return App
            .PromiseTimer.WaitUntil(time =>
            {
                if (!load.IsDone && time.Elapsed >= ScreenThreshold / 2)
                {
                    // A load this long may well bring the screen: its wordmark is painted meanwhile.
                    screen?.PaintWordmarkAhead();
                }
                if (!load.IsDone && time.Elapsed >= ScreenThreshold)
                {
                    screen?.Node.SetActive(true);
                    screen?.SetProgress(load.Progress);
                }
                return load.IsDone;
            })
            .Map(() =>
            {
                screen?.FadeOut();
                // Unless it showed after all: then it lets the wordmark go once hidden.
                screen?.LetGoOfWordmark();
                var scene =
                    scenes.Find(sceneName) ?? throw new InvalidOperationException($"Scene not found ({sceneName})");
                Log.Info($"{sceneName} loading took {(int)(Time.UtcNow - started).TotalMilliseconds} ms");
                return scene;
            });
    }

    public static T GetRoot<T>(Scene scene)
        where T : Component
    {
        if (scene.Roots is not [var root])
        {
            throw new InvalidOperationException(
                $"scene \"{scene.Name}\" has {scene.Roots.Count} roots: {string.Join(", ", scene.Roots.Select(each => each.Name))}"
            );
        }
        var view =
            root.Find<T>()
            ?? throw new InvalidOperationException($"scene \"{scene.Name}\" doesn't have a {typeof(T).Name} at root 0");
        if (root.Name != scene.Name)
        {
            Log.Warning($"scene \"{scene.Name}\" root object is called \"{root.Name}\"");
        }
        return view;
    }

    protected override void OnCreated() =>
        _instance = _instance is null ? this : throw new InvalidOperationException("SceneLoader ain't no singleton");

    protected override void OnDestroyed()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }
}

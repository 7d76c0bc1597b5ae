/*
 * Runs each screen change as one promise chain: lock input, find or load the scene through
 * SceneLoader, play the view's Show or Hide, unlock. The public methods wrap the private DoShow
 * and DoHide, which take no lock themselves and so can be combined under a single one. A separate
 * stack holds the ways back, which callers push with WithReturn and ShowPreviousView pops.
 */
using Brask.Core.System;

namespace Brask.Core.ViewManagement;

/// <summary>Shows, hides and returns between screens. Input is locked for the length of each change.</summary>
public static class ViewUtility
{
    /// <summary>Raised after every show.</summary>
    public static event Action<AView>? OnViewChange;

    public static bool HasPreviousView => ReturnHistory.Count > 0;

    /// <summary>
    /// Kept by the stage, so the history goes with the current stage and not with this static
    /// class.
    /// </summary>
    private static Stack<(Func<Promise> ReturnAction, string Note)> ReturnHistory =>
        Stage.Current.Get<Stack<(Func<Promise>, string)>>();

    /// <summary>
    /// The resolved promise gives callers a chain to hang the change on, so that an exception
    /// thrown in it becomes a rejection and Finally still unlocks.
    /// </summary>
    public static Promise PauseInput()
    {
        App.SetInputActive(false);
        return Promise.Resolved();
    }

    public static void ResumeInput() => App.SetInputActive(true);

    /// <summary>
    /// The class name serves as the scene name, as RegisterView registers it. Input is not locked
    /// here.
    /// </summary>
    public static Promise<T> Load<T>()
        where T : AView => SceneLoader.GetOrLoadScene(typeof(T).Name).Map(SceneLoader.GetRoot<T>);

    /// <summary>For a view class that serves several scenes.</summary>
    public static Promise<T> LoadByName<T>(string sceneName)
        where T : AView => WithInputPaused(() => SceneLoader.GetOrLoadScene(sceneName).Map(SceneLoader.GetRoot<T>));

    /// <param name="beforeShow">Fills the view while it is still inactive.</param>
    public static Promise<T> Show<T>(Action<T>? beforeShow = null)
        where T : AView => WithInputPaused(() => DoShow(beforeShow));

    public static Promise Hide<T>()
        where T : AView => PauseInput().Then(DoHide<T>).Finally(ResumeInput);

    /// <summary>
    /// If TShown fails to load, THidden is already hidden and is not brought back.
    /// </summary>
    public static Promise<TShown> HideThenShow<THidden, TShown>(Action<TShown>? beforeShow = null)
        where THidden : AView
        where TShown : AView => WithInputPaused(() => DoHide<THidden>().Then(() => DoShow(beforeShow)));

    /// <summary>
    /// Hiding starts only after DoShow has succeeded, so a failed load leaves the old screen up.
    /// </summary>
    public static Promise<TShown> ShowThenHide<TShown, THidden>(Action<TShown>? beforeShow = null)
        where TShown : AView
        where THidden : AView => WithInputPaused(() => DoShow(beforeShow).Tap(_ => DoHide<THidden>()));

    /// <summary>Remembers how to get back to the screen that is being left.</summary>
    /// <param name="note">Names the way taken, for <see cref="DumpHistory"/>.</param>
    public static void WithReturn(Func<Promise> returnAction, string note) => ReturnHistory.Push((returnAction, note));

    /// <summary>Shows the screen that was left last, and then hides this one.</summary>
    public static Promise ShowPreviousView<T>()
        where T : AView
    {
        if (ReturnHistory.TryPop(out var previous))
        {
            // The entry is already popped, so a failing return action loses it, and this screen
            // then stays visible.
            return Promise.Try(previous.ReturnAction).Then(Hide<T>);
        }
        Log.Error($"ReturnHistory is empty in ShowPreviousView<{typeof(T).Name}>(), continuing...");
        return Promise.Resolved();
    }

    public static void ClearReturnHistory() => ReturnHistory.Clear();

    /// <summary>
    /// A scene that is not loaded gives false and is not loaded for the question.
    /// </summary>
    public static bool IsActiveAndLoaded<T>()
        where T : AView =>
        Stage.Current.Scenes.Find(typeof(T).Name) is { } scene && SceneLoader.GetRoot<T>(scene).CurrentlyActive;

    public static void DumpHistory(string header)
    {
        Log.Info($"vvvv - {header}");
        // A stack lists its newest entry first; reversed, pushing A and then B logs "1) A", "2)
        // B".
        foreach (var (index, entry) in ReturnHistory.Reverse().Index())
        {
            Log.Info($"vvvv - {index + 1}) {entry.Note}");
        }
    }

    private static Promise<T> WithInputPaused<T>(Func<Promise<T>> change) =>
        PauseInput().Then(change).Finally(ResumeInput);

    /// <summary>
    /// The order matters: beforeShow fills the view before it is activated, and listeners hear of
    /// it only after Show. A failure in either callback is logged and the show goes on, while one
    /// in loading or Show rejects the promise.
    /// </summary>
    private static Promise<T> DoShow<T>(Action<T>? beforeShow)
        where T : AView =>
        Load<T>()
            .Tap(view => Guarded(beforeShow, view, "beforeShow"))
            .Tap(view => view.Show())
            .Tap(view => Guarded<T>(OnViewChange, view, nameof(OnViewChange)));

    /// <summary>
    /// Never loads a scene just to hide it: a missing one throws, which the callers' Then turns
    /// into a rejection.
    /// </summary>
    private static Promise DoHide<T>()
        where T : AView =>
        Stage.Current.Scenes.Find(typeof(T).Name) is { } scene
            ? SceneLoader.GetRoot<T>(scene).Hide()
            : throw new InvalidOperationException($"DoHide() on {typeof(T).Name} when not loaded");

    /// <summary>
    /// A null action, such as an event without listeners, does nothing. One throwing listener keeps
    /// the later ones from being called.
    /// </summary>
    private static void Guarded<T>(Action<T>? action, T view, string name)
    {
        try
        {
            action?.Invoke(view);
        }
        catch (Exception exception)
        {
            Log.Exception($"{name} for {typeof(T).Name} failed w/ {exception.Message}", exception);
        }
    }
}

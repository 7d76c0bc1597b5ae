/*
 * The static entry point for what the player has seen. Init loads the stored data and hands it to
 * a StateTrackerPublisher, which then owns and changes it; the other calls are passed on to that
 * publisher. Init must come first, since they throw InvalidOperationException without a publisher.
 * Changes stay in memory until Save writes them, which happens when the app pauses or when a
 * caller asks for it.
 */
using System.Text.Json;
using Brask.Core.Events;
using Brask.Core.System;
using Brask.Core.Utilities;

namespace Brask.Shared.StateTracking;

/// <summary>Remembers on the device what the player has seen, and publishes what is new.</summary>
public static class StateTracker
{
    private const string DataKey = "stateTracker.data";

    private static StateTrackerPublisher? _publisher;

    public interface IStateTrackerModelChanged : EventRegistry.IListener
    {
        void OnStateTrackerModelChanged(StateTrackerModel stateModel);
    }

    private static StateTrackerPublisher Publisher =>
        _publisher ?? throw new InvalidOperationException("The state tracker has not been started.");

    /// <summary>
    /// Call it once: each call subscribes Save again and replaces the publisher with one built from
    /// the stored data.
    /// </summary>
    public static void Init()
    {
        App.OnPause += Save;
        _publisher = new StateTrackerPublisher(Load());
    }

    /// <summary>
    /// JSON that cannot be parsed is logged and replaced with empty data, so a damaged store does
    /// not stop the start. Other exceptions reach the caller.
    /// </summary>
    public static StateTrackerData Load()
    {
        var text = DataStore.GetString(DataKey);
        try
        {
            return text == "" ? StateTrackerData.EmptyData : Json.Parse<StateTrackerData>(text);
        }
        catch (JsonException failure)
        {
            Log.Warning($"What the player has seen is unreadable, and starts afresh: {failure.Message}");
            return StateTrackerData.EmptyData;
        }
    }

    public static void Save() => DataStore.SetString(DataKey, Json.Stringify(Publisher.Data));

    public static void TrackState(TrackedState state) => Publisher.TrackState(state);

    public static void UntrackState(TrackedState state) => Publisher.UntrackState(state);

    /// <summary>The members and messages that the new group comes with count as seen.</summary>
    public static void JoinGroup() => Publisher.JoinGroup();

    public static void LeaveGroup() => Publisher.LeaveGroup();

    public static void MarkNewsSeen() => Publisher.MarkNewsSeen();

    public static void SetNewUnlockedHuntId(string huntId) => Publisher.SetNewUnlockedHuntId(huntId);

    public static void MarkUnlockedHuntSeen() => Publisher.SetNewUnlockedHuntId("");
}

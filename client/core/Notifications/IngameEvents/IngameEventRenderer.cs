using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services.Interfaces;
using Brask.Core.System;
using Brask.Core.Timer;
using Brask.Core.Utilities;

namespace Brask.Core.Notifications.IngameEvents;

/// <summary>Dresses a popup for a state of its season, and counts down.</summary>
public sealed class IngameEventRenderer : EventListener, GlobalTimer.IOnTickHandler
{
    public required EventStateData[] eventStateData;

    private DateTime _countdownEnd;
    private EventStateData? _activeStateData;

    public void Render(AEventModel eventModel, EventRenderState renderState)
    {
        _countdownEnd = CountdownEnd(eventModel, renderState);
        var state = _activeStateData = eventStateData.First(data => data.EventRenderState == renderState);
        foreach (var part in state.ColorableParts)
        {
            part.Color = state.StateColor;
        }
        foreach (var caption in state.Captions.Where(caption => !caption.IsTimer))
        {
            caption.Textfield.Text = Localizer.Get(caption.LocalizerKey);
        }
        foreach (var (sceneObject, isActive) in state.ActivatableObjects)
        {
            sceneObject.SetActive(isActive);
        }
        OnTick();
    }

    /// <summary>
    /// Whether the moment that a popup in this state counts down to has come, so that the state it announces is over: a
    /// season that was to start has started, one that was on has ended.
    /// </summary>
    public static bool HasRunOut(AEventModel eventModel, EventRenderState renderState) =>
        renderState is EventRenderState.Upcoming or EventRenderState.Active or EventRenderState.ActiveReminder
        && CountdownEnd(eventModel, renderState) <= App.ServerNow;

    public void OnTick()
    {
        foreach (var (label, key, _) in _activeStateData?.Captions.Where(caption => caption.IsTimer) ?? [])
        {
            var remaining = (_countdownEnd - App.ServerNow).ClampPositive().Format();
            label.Text = key.IsEmpty() ? remaining : $"{Localizer.Get(key)} {remaining}";
        }
    }

    private static DateTime CountdownEnd(AEventModel eventModel, EventRenderState renderState) =>
        renderState == EventRenderState.Upcoming ? eventModel.NextSeasonStart : eventModel.SeasonEnd;
}

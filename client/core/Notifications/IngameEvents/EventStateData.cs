namespace Brask.Core.Notifications.IngameEvents;

/// <summary>How a popup looks in one state.</summary>
public sealed record EventStateData(
    EventRenderState EventRenderState,
    EventCaption[] Captions,
    Color StateColor,
    Graphic[] ColorableParts,
    ActivatableObject[] ActivatableObjects
);

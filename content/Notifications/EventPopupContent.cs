/*
 * Declares the recipes for the popups of in-game events. Easter is a public static recipe key,
 * which other code can name without a ContentSet, and Declare supplies its body. The popups in the
 * collection get their recipes from the local function Define, which derives the name from the
 * event type.
 */
using Brask.Art;
using Brask.Art.Posters;
using Brask.Core.Notifications.IngameEvents;
using Brask.Core.Notifications.IngameEvents.Data;
using Brask.Core.Services.Interfaces;
using Brask.Shared;

namespace Brask.Content.Notifications;

internal sealed class EventPopupContent : IContentPack
{
    /// <summary>A holiday names its own popup in its visuals.</summary>
    public static Recipe<IngameEventPopup> Easter { get; } = new("event-popups/easter");

    public void Declare(ContentSet content)
    {
        // Easter.Name links this body to the static key, so both have to use the same name. The
        // popup has no EventType and so no entry in the collection below.
        content.Recipe(
            Easter.Name,
            () =>
                IngameEventPopupLayout
                    .Build("easter", EventPosters.Easter, Icons.Holiday, Colors.EasterPink)
                    .Get<IngameEventPopup>()
        );
        content.Add(
            new IngameEventPopupDefCollection([
                Define(
                    EventType.League,
                    () => IngameEventPopupLayout.Build("league", EventPosters.League, Icons.League, Colors.DefaultGold)
                ),
                Define(
                    EventType.Domination,
                    () =>
                        IngameEventPopupLayout.Build(
                            "domination",
                            EventPosters.Domination,
                            Icons.Domination,
                            Colors.LightTeal
                        )
                ),
                Define(
                    EventType.Conquest,
                    () =>
                        IngameEventPopupLayout.Build("conquest", EventPosters.Conquest, Icons.Conquest, Colors.Opponent)
                ),
                Define(EventType.Happening, IngameEventPopupLayout.BuildHappening),
            ])
        );

        // The layout is built inside the recipe, so passing build here costs nothing at start-up.
        // The enum's name becomes part of the recipe's name: EventType.League gives
        // "event-popups/League", so a type listed twice would declare one name twice.
        IngameEventPopupDef Define(EventType type, Func<UiNode> build) =>
            new()
            {
                EventType = type,
                popupTemplate = content.Recipe($"event-popups/{type}", () => build().Get<IngameEventPopup>()),
            };
    }
}

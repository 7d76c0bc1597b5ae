/*
 * Builds the popup that announces a season's phases. Build serves events with a fixed poster and
 * title, BuildHappening the one whose picture and name arrive at run time; both go through Popup.
 * Popup lays out head and foot, and describes every state as data for an IngameEventRenderer:
 * captions, colour and which objects are active. The renderer and the IngameEventPopup sit on the
 * same inactive panel, and the popup calls the renderer when it is shown.
 */
using Brask.Art;
using Brask.Core.Extensions;
using Brask.Shared;

namespace Brask.Core.Notifications.IngameEvents;

/// <summary>The popups' templates: a poster with the event's name, above what there is to say and the countdown.</summary>
public static class IngameEventPopupLayout
{
    private const float Width = 1280;
    private const float PosterHeight = 480;
    private const float EmblemSize = 144;

    /// <summary>
    /// One entry per state that can be shown; Inactive has none. Cooldown's timer key is empty
    /// because its countdown is switched off below.
    /// </summary>
    private static readonly (EventRenderState State, Color Color, string TimerKey)[] States =
    [
        (EventRenderState.Upcoming, Colors.DefaultTeal, "ingameevents.popup.startsin"),
        (EventRenderState.Active, Colors.DefaultGreen, "ingameevents.popup.endsin"),
        (EventRenderState.ActiveReminder, Colors.DefaultOrange, "ingameevents.popup.endsin"),
        (EventRenderState.Cooldown, Colors.DefaultRed, ""),
    ];

    /// <param name="eventKey">The event's word in its texts' keys: "ingameevents.league.popup.upcoming" and so on.</param>
    public static UiNode Build(string eventKey, Sprite poster, Sprite emblem, Color color) =>
        Popup(
            eventKey,
            Theme.Backdrop(poster),
            Theme.Medallion(emblem, color, EmblemSize),
            Theme.Display(TextKey($"ingameevents.{eventKey}.popup.title"))
        );

    /// <summary>
    /// The frame starts at 1280 / 480, about 2.67, until HappeningPopup sets the ratio of the
    /// actual picture, so that it covers the poster undistorted.
    /// </summary>
    public static UiNode BuildHappening() =>
        Popup(
                "happening",
                Ui.Cover(Width / PosterHeight, Ui.Image(out var poster)).Out(out AspectLayout frame),
                Theme.Medallion(Icons.Happening, Colors.Epic, EmblemSize),
                Theme.Display(out var title)
            )
            .With(
                new HappeningPopup
                {
                    backgroundImage = poster,
                    backgroundFrame = frame,
                    titleText = title,
                }
            );

    /// <summary>
    /// The event key only selects the message texts; the phase tag, the timer and the button use
    /// keys common to all events.
    /// </summary>
    private static UiNode Popup(string eventKey, UiNode poster, UiNode emblem, UiNode title)
    {
        var head = Ui.Node(
                "Poster",
                poster,
                Theme.FootShade().Dock(Side.Bottom, PosterHeight / 2),
                Ui.Row(
                        Spacing.Large,
                        emblem,
                        Ui.Column(
                                0,
                                Theme.Tag(out var phase, Theme.PrimaryColor).At(Anchor.Left).Out(out Shape tag),
                                title.TextAt(Anchor.Left)
                            )
                            .Grow()
                    )
                    .Padding(Spacing.ExtraLarge, 0)
                    .Dock(Side.Bottom, EmblemSize + Spacing.Medium),
                Theme.CloseButton(out var close).At(Anchor.TopRight, -Spacing.Medium, -Spacing.Medium)
            )
            .Height(PosterHeight);
        // Kept in a variable because the states below switch the whole plate, icon included, and
        // not just the timer's label.
        var countdown = Theme.Plate(Theme.Amount(out var timer, Icons.Time)).At(Anchor.Center);
        var foot = Ui.Column(
                Spacing.Large,
                Theme.Body(out var message),
                Ui.Row(
                    Spacing.Large,
                    countdown,
                    Ui.Spacer(),
                    Theme.PrimaryButton(out var select, TextKey("ingameevents.popup.select"))
                )
            )
            .Padding(Spacing.ExtraLarge);

        // All states share the same labels and tag, so each must describe them in full. For
        // "league" and Upcoming the tag reads "ingameevents.popup.upcoming" and the message
        // "ingameevents.league.popup.upcoming". The countdown is active in every state but
        // Cooldown.
        var renderer = new IngameEventRenderer
        {
            eventStateData =
            [
                .. States.Select(each => new EventStateData(
                    each.State,
                    [
                        new(phase, $"ingameevents.popup.{each.State.ToKey()}"),
                        new(message, $"ingameevents.{eventKey}.popup.{each.State.ToKey()}"),
                        new(timer, each.TimerKey, IsTimer: true),
                    ],
                    each.Color,
                    [tag],
                    [new(countdown, IsActive: each.State != EventRenderState.Cooldown)]
                )),
            ],
        };
        // The panel starts inactive; IngameEventPopup.Render activates it after the renderer has
        // applied the state.
        return Theme
            .Panel("IngameEventPopup", Ui.Column(0, head, foot))
            .Padding(Spacing.Small)
            .Width(Width)
            .At(Anchor.Center)
            .PoppingUp()
            .Inactive()
            .With(
                renderer,
                new IngameEventPopup
                {
                    eventRenderer = renderer,
                    closeButton = close,
                    selectButton = select,
                }
            );
    }
}

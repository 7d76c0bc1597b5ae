/*
 * Builds the cards for the four kinds of season. The methods for each kind supply a name, title,
 * icon and picture, and Build puts the same frame around them, so a single component, EventCard,
 * can drive them all. The parts that change with the season are caught in out variables and handed
 * to that component.
 */
using Brask.Art;
using Brask.Art.Particles;
using Brask.Art.Posters;
using Brask.Shared;
using Brask.Shared.CustomUi.Pictures;
using Brask.Shared.Happenings.Data;

namespace Brask.Views.ActivityHub;

internal static class EventCardLayout
{
    /// <summary>
    /// Takes no argument, so ActivityHubLayout can pass the method itself to a template, as it does
    /// with the two below. Their posters are among those that PaintPostersAside prepares.
    /// </summary>
    public static Node League() =>
        Build("LeagueCard", TextKey("mode.league"), Icons.League, Theme.Backdrop(ModePosters.League));

    public static Node Domination() =>
        Build("DominationCard", TextKey("mode.domination"), Icons.Domination, Theme.Backdrop(ModePosters.Domination));

    public static Node Conquest() =>
        Build("ConquestCard", TextKey("mode.conquest"), Icons.Conquest, Theme.Backdrop(ModePosters.Conquest));

    /// <summary>The happening's figure before its backdrop. The season supplies the title.</summary>
    public static Node Happening(HappeningDef def) =>
        Build(
            "HappeningCard",
            default,
            Icons.Happening,
            Ui.Node(
                "Picture",
                Theme.BackdropInTurn(def.BackgroundSprite),
                Ui.Icon(def.BackgroundCharSprite, 640)
                    .Out(out Image host)
                    .With(new MadeInTurn { image = host })
                    .At(Anchor.Bottom, 0, 120)
            )
        );

    /// <summary>
    /// An empty caption, as the happening passes, leaves the title to be set through
    /// EventCard.Title.
    /// </summary>
    private static UiNode Build(string name, Caption title, Sprite icon, UiNode picture)
    {
        // Made ahead of the face, because the face draws it and EventCard later plays the same
        // object.
        var particles = new UiParticles(ParticlePresets.Sparkle(3.6f, 7));
        // The two veils serve different states and are switched separately: one for a season that
        // is unavailable, the other, with a fainter tint, for the lock. The particles stay
        // inactive until PlayParticles.
        var face = ModeCardLayout.Face(
            ModeCardLayout.Width,
            picture,
            ModeCardLayout.Veil(out var unavailable),
            ModeCardLayout.Veil(out var locked).Tinted(Theme.SunkenColor.WithAlpha(0.2f)),
            ModeCardLayout.Foot(
                ModeCardLayout.Title(out var titleText, title),
                ModeCardLayout.MainLine(out var line1),
                Theme.Body(out var line2).Centered()
            ),
            ModeCardLayout.Strip(
                out var band,
                out var typeImage,
                icon,
                Theme.AccentColor,
                Theme.Subheading(out var timer).RightAligned()
            ),
            Ui.Draw(particles).Inactive(),
            ModeCardLayout.Ribbon(out _, TextKey("activity.newseason")).As(out var newSeason),
            ModeCardLayout.Chest(out var chest),
            ModeCardLayout.Padlock(out var padlock)
        );
        // Can only be done here, since the label comes out of the call above.
        timer.Underlay = null;
        // The colours given to border and strip are only a start. EventCard.SetData replaces them
        // with those of the season's state, which is why both parts are handed over below.
        return Ui.Stack(face, ModeCardLayout.Border(out var border, Theme.TextColor))
            .Named(name)
            .Fit()
            .Tappable(out var button)
            .With(
                new EventCard
                {
                    button = button,
                    titleText = titleText,
                    timerText = timer,
                    line1 = line1,
                    line2 = line2,
                    typeImage = typeImage,
                    gradientImage = band,
                    borderGraphics = [border],
                    unavailableOverlay = unavailable,
                    newSeasonContainer = newSeason,
                    shakingRewardBox = chest,
                    shakingLock = padlock,
                    shakingLockOverlay = locked,
                    particles = particles,
                    warmupGradient = Theme.ConfirmColor,
                    activeGradient = Theme.TextColor,
                    cooldownGradient = Theme.DangerColor,
                }
            );
    }
}

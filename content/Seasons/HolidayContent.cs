/*
 * Declares how Easter looks throughout the game: its logo, backdrops, host, colours, trucks,
 * petals and the eggs to be found. Declare builds one definition, and the egg recipes in it are
 * parameterised by "shell", an index into EasterArt.Shells that decides the colour. FlatSpot
 * builds an egg for the 2D interface from the egg's picture, while SolidSpot builds one from a
 * mesh for 3D scenes. Both bring their own confetti and motion.
 */
using Brask.Art.Particles;
using Brask.Art.Posters;
using Brask.Content.Notifications;
using Brask.Core.Services.Character;
using Brask.GameData.Appearances;
using Brask.GameData.Characters;
using Brask.Shared;
using Brask.Shared.CustomUi.RewardBox.ShakingRewardBox;
using Brask.Shared.Holidays.Data;
using Brask.Shared.Holidays.Spots;
using Brask.Views.HomeDistrict.Traffic;

namespace Brask.Content.Seasons;

internal sealed class HolidayContent : IContentPack
{
    /// <summary>
    /// Sizes the flat egg and scales its confetti, so the two stay in proportion when it changes.
    /// </summary>
    private const float SpotSize = 120;

    /// <summary>Presents the hunt and delivers its rewards, in her Sunday best.</summary>
    private static readonly Person Host = Recruits.Dolly with
    {
        Outfit = Recruits.Dolly.Outfit with
        {
            Items = [.. Recruits.Dolly.Outfit.Items, Hats.WhiteStetson, Tops.TealJacket],
        },
    };

    public void Declare(ContentSet content)
    {
        var egg = content.Recipe("easter/egg", parameters => EasterArt.Egg(Shell(parameters)));
        // The flat spot takes its picture from the egg recipe with its own shell number passed on:
        // for shell 0 it asks for egg 0, which is painted with EasterArt.Shells[0].
        var flatSpot = content.Recipe(
            "easter/spot",
            parameters => FlatSpot(egg.With("shell", parameters.Int("shell")).Value)
        );
        var solidSpot = content.Recipe("easter/spot", parameters => SolidSpot(Shell(parameters)));
        // Runs from 0 to Shells.Count - 1, so a colour added to EasterArt.Shells gets a flat and a
        // solid spot, and a truck, without a change here.
        var shells = Enumerable.Range(0, EasterArt.Shells.Count);
        content.Add(
            new HolidayVisualsDefCollection([
                new HolidayVisualsDef
                {
                    // The two spot lists are filled in the same shell order, so one index means
                    // the same colour in both. The counter and the claim notification share the
                    // picture of shell 0. The narrator's picture and the reward's appearance both
                    // come from Host, so a change to that outfit shows in both.
                    Type = HolidayWire.HolidayType.Easter,
                    loadingScreenLogos = [content.Recipe("easter/logo", () => EasterArt.Logo)],
                    eventPopupTemplate = EventPopupContent.Easter,
                    campaignBg = content.Recipe("easter/backdrop", () => EventBackdrops.Easter),
                    campaignBgBlur = content.Recipe(
                        "easter/blurred-backdrop",
                        () => EventBackdrops.Blurred(EventBackdrops.Easter)
                    ),
                    narratorImage = content.Recipe("easter/host", () => HostPictures.Of(Host)),
                    counterImage = egg.With("shell", 0),
                    claimNotificationTokenSprite = egg.With("shell", 0),
                    spotVisuals2DTemplates = [.. shells.Select(shell => flatSpot.With("shell", shell))],
                    spotVisuals3DTemplates = [.. shells.Select(shell => solidSpot.With("shell", shell))],
                    PrimaryCampaignColor = Colors.EasterYellow,
                    SecondaryCampaignColor = Colors.EasterPink,
                    StartScreenTextColor = Colors.EasterYellow,
                    StartScreenGraphicColor = Colors.EasterPink,
                    RewardBgColor = Colors.EasterPurple,
                    RewardGraphicsColor = Colors.EasterYellow,

                    // Every crew has him from its first minutes.
                    CharPageSpotCharId = Recruits.Mike.Id,
                    RewardCharAppearanceString = Host.Appearance.Stringify(),
                    RewardParticleTemplate = content.Recipe("easter/petals", Petals),
                    HolidayVehicles = content.Recipe(
                        "easter/trucks",
                        () => VehicleTemplateCollection.Of(EasterArt.Shells.Select(EasterArt.EggTruck))
                    ),
                    HolidayVehiclesSpawnChance = 0.25f,
                },
            ])
        );
    }

    /// <summary>
    /// The number must lie within EasterArt.Shells, or the indexer throws when the recipe is made.
    /// </summary>
    private static Color Shell(RecipeParameters parameters) => EasterArt.Shells[parameters.Int("shell")];

    private static HolidaySpotVisuals2D FlatSpot(Sprite egg)
    {
        // One Shine object goes both onto the egg's picture and into the transitions, so that what
        // the transitions drive is the shine on this egg. A second instance would leave the
        // picture's own untouched.
        var shine = new Shine { Width = 0.35f };
        // The shadow is the egg's own picture tinted black at 35% opacity, so it has the outline
        // of the egg for each shell.
        var shadow = Ui.Image(egg)
            .Out(out Image shadowPicture)
            .Tinted(Colors.FullBlack.WithAlpha(0.35f))
            .Inset(0)
            .Named("Shadow");
        var picture = Ui.Image(egg).Out(out Image eggPicture).Inset(0).With(shine).Named("Shell");
        var confetti = new UiParticles(ParticlePresets.Confetti(40)) { Scale = SpotSize };
        // The shadow comes before the egg among the children, to lie beneath it. The confetti has
        // no size of its own and sits at the centre, so it bursts from the middle of the egg.
        var root = Ui.Node("Egg", shadow, picture, Ui.Draw(confetti).Size(0).At(Anchor.Center)).Size(SpotSize);
        // The curve swings to 1, back to -1, then to 0.5, and ends at 0 where it began, so a shake
        // leaves the egg as it found it. The pictures captured above are handed over as well,
        // since the transitions work on them directly.
        return root.Attach(
            new HolidaySpotVisuals2D
            {
                transitions = new ShakingRewardBoxTransitions(
                    shine,
                    Curve.Smooth((0, 0), (0.2f, 1), (0.45f, -1), (0.7f, 0.5f), (1, 0)),
                    eggPicture,
                    shadowPicture,
                    root
                ),
                claimParticles = [confetti],
                graphicObjects = [eggPicture, shadowPicture],
            }
        );
    }

    private static HolidaySpotVisuals3D SolidSpot(Color shell)
    {
        // The roll begins and ends at 0, so the loop closes without a jump. It addresses the node
        // by the name "Shell", which must match the child that carries the mesh below.
        var rocking = Clip.Loop("Idle", 1.8f).Roll("Shell", (0, 0), (0.15f, 12), (0.35f, -12), (0.55f, 8), (0.8f, 0));
        var egg = new Node("Egg");
        // The initialiser runs from top to bottom, so both children are in place before the
        // animator is attached to their parent.
        return egg.Attach(
            new HolidaySpotVisuals3D
            {
                meshRenderer = egg.Add(new Node("Shell")).Attach(new MeshRenderer { Mesh = EasterArt.EggModel(shell) }),
                collectParticleSystem = egg.Add(new Node("Confetti")).Attach(ParticlePresets.Confetti(50)),
                animator = egg.Attach(new Animator { Graph = new("Egg", new MotionState(rocking)) }),
            }
        );
    }

    private static ParticleEmitter Petals()
    {
        var petals = ParticlePresets.Sparkle(width: 6, height: 4);
        petals.StartColor = Color.White;
        // The style is copied with a new palette and assigned back, which keeps the preset's other
        // style settings.
        petals.Style = petals.Style with
        {
            Palette = [Colors.EasterPink, Colors.EasterYellow, Colors.EasterGreen, Colors.EasterPurple],
        };
        return new Node("Petals").Attach(petals);
    }
}

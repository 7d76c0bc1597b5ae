/*
 * Shows three characters in the street with a fire, a flying spark, portraits and two camera
 * shots. Build assembles the world, arms two of the figures, makes all three cheer and then checks
 * the time on each update. Both the clock and the button go through ChangeShot, which sets the
 * next time, switches the close camera and calls Cheer. The figures, the close camera and the time
 * of the next shot are kept in fields because these later calls need them.
 */
using Brask.Art.Kit;
using Brask.Art.Particles;
using Brask.Content;
using Brask.GameData.Characters;
using Brask.Shared.Character;
using Brask.Shared.Frames.UnitFrames;
using Look = Brask.Gallery.Interface.Look;

namespace Brask.Gallery.World;

/// <summary>
/// Merged scenery with shadows, skinned figures, particles, and portraits in the UI. The crew cheers as it opens; the
/// button over the middle figure makes it cheer again and moves the camera in or out, and so does the passing of time.
/// </summary>
internal sealed class WorldScene : IGalleryScene
{
    private const float SecondsPerShot = 4;

    private static readonly (Person Person, Color Card)[] Crew =
    [
        (Recruits.Dutch, Color.Hex(0x9A20C0)),
        (Recruits.Dozer, Look.Teal),
        (Recruits.June, Color.Hex(0x6C7480)),
    ];

    /// <summary>
    /// Disabled at first, so the scene opens on the wide shot. Its priority lets it take over from
    /// the wide camera when enabled, and disabling it hands the view back.
    /// </summary>
    private readonly VirtualCamera _closeUp = new()
    {
        FieldOfView = 36,
        Priority = 1,
        Enabled = false,
    };
    private Node[] _figures = [];
    /// <summary>
    /// A point in time on the clock of Time.Now, not a countdown.
    /// </summary>
    private float _nextShot = SecondsPerShot;

    public void Build(Stage stage)
    {
        GameContent.Mount(stage);
        stage.Add(CharacterStudioLayout.Build());
        // Made into an array at once, because the same figures are placed, armed and later made to
        // cheer. A lazy query would build new ones each time.
        _figures = [.. Crew.Select(member => Extras.Standing(member.Person))];
        // Created ahead of the tree because both the camera node and the button's canvas need this
        // same camera.
        var camera = new Camera();
        // A child of the world and not of the figure that reaches for it: Reacher works out the
        // spark's place in world space and sets it whenever the figure has been posed.
        var spark = new Node("Spark")
            .Placed(new(-2.2f, 1.5f, 0.5f))
            .With(
                new Billboard
                {
                    Material = Materials.Glow(),
                    Color = Look.Yellow,
                    Size = new(0.45f),
                },
                Embers(0.03f, 0.1f)
            );
        var world = stage.Add(
            new Node("World")
                .With(Daylight.Afternoon(new Bounds(new(-13, 0, -3), new(13, 7, 10))))
                .Containing(
                    Street.Build(),
                    _figures[0].Placed(new(0, 0, -0.6f), new(0, 172, 0)),
                    _figures[1].Placed(new(-2.4f, 0, 1.1f), new(0, 100, 0)).With(new Reacher { Spark = spark }),
                    _figures[2].Placed(new(2, 0, 0.7f), new(0, 205, 0)),
                    spark,
                    Brazier().Placed(new(3.4f, 0, 0.2f)),
                    new Node("Camera").With(camera, new CameraBlender { BlendDuration = 1.5f }),
                    new Node("Wide").Placed(new(0, 2.9f, -7.6f), new(7.5f, 0, 0)).With(new VirtualCamera()),
                    new Node("Close").Placed(new(3, 1.5f, -5), new(-2, -29, 0)).With(_closeUp),
                    CheerButton(camera).Placed(new(0, 2.15f, -0.6f))
                )
        );
        // Drawing a weapon builds it anew, and a clip makes its bindings when it is first shown. So the armed draw here,
        // and all cheer as the scene opens: a change of shot then only blends the cameras and cross-fades clips, which a
        // world in motion does without garbage. The reacher keeps his hand free.
        foreach (var armed in new[] { _figures[0], _figures[2] })
        {
            armed.FindBelow<CharController>()!.SetViewMode(ViewMode.Battle);
        }
        // Calls Cheer and not ChangeShot, so the camera stays wide and the first timed change is
        // still to come.
        Cheer();
        PlaceReport.Start(stage, world, "Cheer");
        stage.Add(Ui.Canvas("Crew", Ui.Row(16, Crew.Select(Card)).Fit().At(Anchor.BottomLeft, 32, 32)));
        stage.On(
            FramePhase.Update,
            () =>
            {
                // ChangeShot moves the time on from now, so a long frame leads to one change and
                // not to several in a row.
                if (Time.Now >= _nextShot)
                {
                    ChangeShot();
                }
            }
        );
    }

    private static Node Brazier()
    {
        var barrel = Sketch.New().Barrel(Paints.Rust);
        barrel.Paint(Paints.Orange.Glowing()).Up(0.92f).Cone(0.27f, 0.1f);
        // Drawn from the foot of the barrel as a glow on the road, lifted a little so that the two
        // surfaces do not flicker.
        barrel.Using(Materials.Glow()).Paint(0x52260A).Up(0.03f).Floor(3, 3);
        return barrel.ToNode("Brazier").Containing(new Node("Fire").Placed(new(0, 1, 0)).With(Embers(0.2f, 0.42f)));
    }

    /// <summary>
    /// Serves both spark and fire. At 50 a second, living 0.4 to 0.8 seconds, about 30 particles
    /// are alive at a time. A size of 0.42 means that they start between 0.21 and 0.42 and shrink
    /// to nothing.
    /// </summary>
    private static ParticleEmitter Embers(float radius, float size) =>
        new()
        {
            Style = new ParticleStyle
            {
                Texture = ParticleTextures.Dot,
                IsAdditive = true,
                Shape = EmitterShape.Ball(radius),
                Lifetime = new(0.4f, 0.8f),
                Size = new(size / 2, size),
                SizeOverLifetime = Curve.Linear(1, 0),
                Palette = [Color.Hex(0xE85414), Color.Hex(0xE08420)],
                Turbulence = 0.3f,
            },
            Rate = 50,
            Gravity = -0.35f,
            IsInWorldSpace = true,
            Loops = true,
            StartsWarm = true,
            PlaysWhenEnabled = true,
        };

    private static UiNode Card((Person Person, Color Card) member) =>
        Ui.Stack(
                Ui.Draw(
                        new TextureImage
                        {
                            Texture = PortraitManager.MakePortrait(
                                PortraitStyle.Default,
                                new(member.Person.Appearance)
                            ),
                        }
                    )
                    .Inset(4),
                Ui.Stack(Look.Heading(member.Person.GivenName, 30).At(Anchor.Center))
                    .With(new Shape { Fill = Color.Black.WithAlpha(0.7f) })
                    .Dock(Side.Bottom, 40)
            )
            .Size(176)
            .With(
                new Shape
                {
                    Fill = member.Card,
                    FillEnd = member.Card.Shaded(0.5f),
                    CornerRadius = 12,
                    EdgeWidth = 4,
                    EdgeColor = member.Card.Shaded(1.3f),
                }
            )
            .Masked();

    private UiNode CheerButton(Camera camera)
    {
        var canvas = Ui.Node("Cheer", Look.Button("Cheer", out var button))
            .Size(200, 80)
            .With(new Canvas(CanvasKind.WorldSpace) { Camera = camera });
        // Scales the 200 by 80 canvas down to 0.9 by 0.36 in the world.
        canvas.LocalScale = new Vector3(0.0045f);
        button.Clicked += () =>
        {
            Console.WriteLine("cheer clicked");
            ChangeShot();
        };
        return canvas.OnLayer(Layers.UI);
    }

    private void ChangeShot()
    {
        // Counts from this change, so a click also puts off the next timed one by the full four
        // seconds.
        _nextShot = Time.Now + SecondsPerShot;
        _closeUp.Enabled = !_closeUp.Enabled;
        Cheer();
    }

    private void Cheer()
    {
        foreach (var figure in _figures)
        {
            // Relies on each figure having a CharController below it; one without would throw
            // here.
            figure.FindBelow<CharController>()!.Cheer();
        }
    }
}

/*
 * Assembles everything that belongs to one lot: Build makes the collider, badge, sale sign,
 * scaffold and close-up camera, then hands them over as BuildingParts to a BuildingVisuals, or to
 * a ProductionBuildingVisuals for the types in Producers. Stages are lazy at two levels: one set
 * of slots holds the models, which the scaffold reads too, and a second holds the scene nodes that
 * AddStage makes from them. The two sweep materials are made once per layout and shared by the
 * buildings that it builds.
 */
using Brask.Art.Buildings;
using Brask.Art.District;
using Brask.Art.Kit;
using Brask.Shared.Buildings.Data;
using Brask.Shared.CustomUi.TopBar;
using Brask.Views.HomeDistrict.Animations;
using Brask.Views.HomeDistrict.Cam;
using Brask.Views.HomeDistrict.TransferWares;
using static Generated.Quarrin.Services.Home.BuildingType;

namespace Brask.Views.HomeDistrict.Visuals;

/// <summary>Builds what stands on a lot and floats over it.</summary>
internal sealed class BuildingLayout(Camera camera, WareDisplay wareDisplay, Material clubSign)
{
    private const float BadgeClearance = 1.2f;

    private static readonly HomeWire.BuildingType[] Producers =
    [
        Workshop,
        BoxClub,
        Bar,
        BettingShop,
        StripClub,
        GentlemenClub,
        Factory,
        MilitaryDepot,
        Hospital,
    ];

    private readonly Material _lightSweep = SoftSweep();
    private readonly Material _lotSweep = LotSweep();

    public BuildingVisuals Build(Lot lot)
    {
        var stages = new Node("Stages");
        // Whichever asks first, the scaffold or AddStage, models the stage, and the other reuses
        // the result.
        var models = Enumerable
            .Range(0, BuildingModels.StageCount)
            .Select(stage => new Lazy<StageModel>(() => BuildingModels.Of(lot.Type, stage)))
            .ToArray();
        var badge = BubbleLayout.Floating("Badge", camera, BubbleLayout.Upgrade(out var upgrade, lot.Type.ToString()));
        var ui3D = new BuildingUi3D { upgradeDisplay = upgrade };
        // The flat box covers the ground, one unit narrower than the lot; each stage brings a box
        // of its own around its body.
        var node = new Node($"{lot.Type}Building")
            .Placed(lot.Center)
            .With(new BoxCollider { Size = new(lot.Width - 1, 0.4f, Lot.Depth) })
            .Containing(
                stages,
                new Node("Ui3D").With(ui3D).Containing(badge),
                SiteLayout.ForSale(out var forSale, lot),
                // An empty lot is scaffolded for the building that is to come.
                SiteLayout.Construction(out var construction, stages, stage => models[Math.Max(stage, 1)].Value.Body),
                DistrictCameraLayout.CloseUp(out var closeUp, lot)
            );
        // Filling the array reads no model: `model.Value` sits inside the inner lambda, so slot 3
        // is modelled and added under Stages only when slot 3 is read. The index must stay the
        // stage number, because Refresh looks stages up by it.
        var parts = new BuildingParts(
            lot.Type,
            lot.IsInLeftHalf,
            ui3D,
            forSale,
            construction,
            [.. models.Select((model, stage) => new Lazy<BuildingStage>(() => AddStage(stages, model.Value, stage)))],
            closeUp
        );
        return node.Attach(
            Producers.Contains(lot.Type)
                ? new ProductionBuildingVisuals(parts)
                {
                    waresPickup = PickupLayout.Add(node, lot, camera, wareDisplay),
                }
                : new BuildingVisuals(parts)
        );
    }

    // Most of a grown district can be upgraded at any time, and at full strength it would glare.
    private static Material SoftSweep()
    {
        var sweep = Materials.LightSweep(spacing: 24, period: 2.2f);
        sweep.MainColor = new Color(1, 0.9f, 0.62f, 0.5f);
        return sweep;
    }

    /// <summary>
    /// An empty lot is flat and small, and is where a new player is first sent to build: its bands come close enough
    /// that one is always on the lot, wide and bright on the pale ground.
    /// </summary>
    private static Material LotSweep()
    {
        var sweep = Materials.LightSweep(spacing: 5, period: 1.6f, width: 0.3f);
        sweep.MainColor = new Color(1, 0.9f, 0.62f, 0.8f);
        return sweep;
    }

    private BuildingStage AddStage(Node stages, StageModel model, int number)
    {
        // Starts inactive, so that a stage can be prepared without being seen; ShowStage turns it
        // on.
        var node = model.Prop.Build($"Stage{number}").With(BoxCollider.Around(model.Body)).Inactive();
        var sweep = new BuildingLightSweep
        {
            meshRenderers =
            [
                .. node
                    .Children.Select(part => part.Get<MeshRenderer>())
                    .Where(part => part.Material == Material.Default),
            ],
            lightsweepMats = number == 0 ? _lotSweep : _lightSweep,
        };
        // The sign is added after the sweep has gathered its renderers, so the light never
        // replaces the sign's material.
        if (model.ClubSign is var (center, width))
        {
            var board = Sketch.New().At(center).Using(clubSign).Shadowless().Paint(Paint.Primer.Glowing());
            node.Add(board.Panel(width, width / StageModel.ClubSignAspect).ToNode("ClubSign"));
        }

        // Badge and pickup float above the body, but never lower than over a body 3 high: a top at
        // 2 gives 3 + 1.2 = 4.2, a top at 7 gives 8.2.
        var top = model.Body.Center with { Y = MathF.Max(model.Body.Max.Y, 3) + BadgeClearance };
        return stages.Add(node.With(sweep)).Attach(new BuildingStage { LightSweep = sweep, UIPosition = top });
    }
}

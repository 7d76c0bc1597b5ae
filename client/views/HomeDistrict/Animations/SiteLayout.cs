/*
 * Builds a lot's for-sale sign and construction site, each with a motion graph. UnbuiltAnimator
 * and ConstructionAnimator set triggers, the graph answers with a clip, and the clips or the dust
 * call back into them to mark the sign as up or to hide the node. Each animator component is
 * therefore made before its graph, which refers to its methods.
 */
using Brask.Art.District;
using Brask.Art.Particles;
using Brask.Core.Utilities;

namespace Brask.Views.HomeDistrict.Animations;

/// <summary>The for-sale sign and the construction site of a lot. Both start hidden.</summary>
internal static class SiteLayout
{
    private const float DustRadius = 4.5f;

    /// <summary>
    /// Full width and depth at a hundredth of the height, so the works rise from the ground and
    /// sink back into it.
    /// </summary>
    private static readonly Vector3 Flat = new(1, 0.01f, 1);

    public static Node ForSale(out UnbuiltAnimator unbuilt, Lot lot)
    {
        var sign = Worksite.ForSaleSign(Localizer.Get("district.forsale")).Build("Sign");
        var animator = new Animator();
        unbuilt = new UnbuiltAnimator { anim = animator };
        var leaves = When.Trigger(UnbuiltAnimator.EndTrigger);
        // Enter marks the sign as up at 0.5 s. If the end trigger comes at 0.3 s, that call is not
        // reached, and Leave hides the node 0.25 s later.
        animator.Graph = new MotionGraph(
            "ForSale",
            new MotionState(
                Clip.Once("Enter").Scale(sign, (0, 0.01f), (0.5f, 1, Ease.Overshoot)).Call(0.5f, unbuilt.MarkActive)
            )
                .To("Leave", leaves, 0)
                .To("Up", When.Trigger(UnbuiltAnimator.SkipTrigger), 0)
                .Then("Up", 0),
            new MotionState(Clip.Once("Up", 0.1f).Scale(sign, (0, 1))).To("Leave", leaves, 0),
            new MotionState(
                Clip.Once("Leave").Scale(sign, (0, 1), (0.25f, 0.01f, Ease.In)).Call(0.25f, unbuilt.Hide)
            ).To("Enter", When.Trigger(UnbuiltAnimator.StartTrigger), 0)
        );
        return new Node($"{lot.Type}ForSale")
            .Placed(new(0, 0, 1 - Lot.Depth / 2), new(0, TownPlan.ViewAngles.Y / 2, 0))
            .With(animator, unbuilt, BoxCollider.Around(Worksite.SignBounds))
            .Containing(sign)
            .Inactive();
    }

    /// <param name="bodyOfStage">What the scaffolding has to enclose.</param>
    public static Node Construction(out ConstructionAnimator construction, Node building, Func<int, Bounds> bodyOfStage)
    {
        var works = new Node("Works");
        var animator = new Animator();
        var (startDust, endDust) = (ParticlePresets.Dust(DustRadius), ParticlePresets.Dust(DustRadius));
        // Only the magnitude differs from the ShakeParams defaults; the building shakes along with
        // its scaffolding.
        construction = new ConstructionAnimator
        {
            shakeParams = new() { magnitude = 0.6f },
            elementsToShake = [new(building), new(works)],
            anim = animator,
            startEffect = startDust,
            endEffect = endDust,
            fitToStage = stage =>
            {
                // The old scaffolding goes before the new one comes, so works holds one child at
                // most; the first call finds none.
                works.Children.FirstOrDefault()?.DestroyNow();
                works.Add(Worksite.Around(bodyOfStage(stage)));
            },
        };
        // The site is hidden when the end dust stops, not when the Finish clip ends.
        endDust.Stopped += construction.Hide;

        var ends = When.Trigger(ConstructionAnimator.EndTrigger);
        // Finish switches the works off at 0.4 s, so Rise has to switch them on again for the next
        // upgrade.
        animator.Graph = new MotionGraph(
            "Construction",
            new MotionState(
                Clip.Once("Rise")
                    .Activate(works, (0, true))
                    .Scale(works, (0, Flat), (0.6f, Vector3.One, Ease.Overshoot))
            )
                .To("Finish", ends, 0)
                .To("Work", When.Trigger(ConstructionAnimator.SkipTrigger) & When.Played(0.1f))
                .Then("Work", 0),
            new MotionState(Clip.Once("Work", 0.1f).Scale(works, (0, Vector3.One))).To("Finish", ends, 0),
            new MotionState(
                Clip.Once("Finish")
                    .Scale(works, (0, Vector3.One), (0.4f, Flat, Ease.In))
                    .Activate(works, (0, true), (0.4f, false))
                    .Call(0.2f, construction.TriggerEndEffect)
            ).To("Rise", When.Trigger(ConstructionAnimator.StartTrigger), 0)
        );
        // The dust nodes stand beside the works, not under them, so the end dust outlives the
        // scaffolding.
        return new Node("ConstructionSite")
            .With(animator, construction)
            .Containing(works, new Node("StartDust").With(startDust), new Node("EndDust").With(endDust))
            .Inactive();
    }
}

/*
 * Runs the endless shine routine over three shines on a canvas and checks which one plays at
 * chosen moments, then that a running cycle allocates nothing on this thread.
 */
using Brask.Client.Tests.Cards;
using Brask.Views.PaymentShop;

namespace Brask.Client.Tests.Shop;

public sealed class ShineCycleTests : CardTest
{
    [Fact]
    public void TheShinesSweepInTurnPassOverOneThatIsOffAndGoRoundWithoutGarbage()
    {
        Shine[] shines = [new() { Duration = 0.5f }, new() { Duration = 0.5f }, new() { Duration = 0.25f }];
        foreach (var shine in shines)
        {
            Sheet.Add(new UiNode().With(shine));
        }
        shines[1].Enabled = false;
        Stage.Step(0);

        Sheet.Get<Canvas>().StartRoutine(ShineCycle.Endless(shines));
        Assert.Equal([true, false, false], Playing());
        // The first shine ends at 0.5 seconds and the second is off, so the third plays at 0.55.
        // It lasts 0.25, so by 0.85 the first is on again.
        Stage.StepFor(0.55f);
        Assert.Equal([false, false, true], Playing());
        Stage.StepFor(0.3f);
        Assert.Equal([true, false, false], Playing());

        // Switched on again, it takes its turn in the next pass.
        shines[1].Enabled = true;
        Stage.StepFor(0.55f);
        Assert.Equal([false, true, false], Playing());

        // A full pass takes about 1.25 seconds, so these two seconds let every shine run once
        // before the measurement, and first-time allocations stay out of it.
        Stage.StepFor(2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Stage.StepFor(2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        bool[] Playing() => [.. shines.Select(shine => shine.IsPlaying)];
    }
}

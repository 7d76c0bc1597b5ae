/*
 * Runs one looping particle emitter through EffectFades and reads its simulation speed as stage
 * time is stepped. The fades need a component on the stage to run on, which the empty Runner
 * provides on the emitter's own node.
 */
using Brask.Views.CharPage;

namespace Brask.Client.Tests.Models;

/// <summary>The healing and training sparkle: a quick start that settles, a fast run-out, and no stuck speed.</summary>
public class EffectFadesTests : AppOnStageTest
{
    private readonly ParticleEmitter _effect = new()
    {
        Style = new() { Lifetime = 3 },
        Rate = 20,
        Loops = true,
    };

    private readonly EffectFades _fades;

    public EffectFadesTests()
    {
        var owner = Stage.Add(new Node().With(_effect));
        _fades = new EffectFades(owner.Attach(new Runner()));
    }

    [Fact]
    public void A_set_starts_three_times_as_fast_settles_in_two_seconds_and_runs_out_five_times_as_fast()
    {
        _fades.ShowEffects([_effect], true);
        Assert.Equal(3, _effect.SimulationSpeed);
        // The speed falls evenly from 3 to 1 over two seconds, so it is about 2 halfway.
        Stage.StepFor(1);
        Assert.InRange(_effect.SimulationSpeed, 1.9f, 2.1f);
        Stage.StepFor(1.1f);
        Assert.Equal(1, _effect.SimulationSpeed);

        // Asking for a set that is already on must not start the quick phase again.
        _fades.ShowEffects([_effect], true);
        Assert.Equal(1, _effect.SimulationSpeed);

        _fades.ShowEffects([_effect], false);
        Assert.Equal((5f, false), (_effect.SimulationSpeed, _effect.IsEmitting));
    }

    [Fact]
    public void A_set_switched_on_again_while_it_runs_out_goes_on_at_its_own_pace()
    {
        _fades.ShowEffects([_effect], true);
        Stage.StepFor(0.5f);
        _fades.ShowEffects([_effect], false);
        // At five times the speed, 0.2 s uses up one second of the three-second lifetime, so
        // particles are still alive when the set is switched on again.
        Stage.StepFor(0.2f);
        Assert.True(_effect.IsPlaying);

        _fades.ShowEffects([_effect], true);
        Stage.StepFor(0.5f);
        Assert.Equal((1f, true), (_effect.SimulationSpeed, _effect.IsEmitting));
    }

    private sealed class Runner : Component;
}

/*
 * Plays the weapon level-up animation on a bench of bare nodes and checks that it returns to rest
 * by each way out. The constructor wires the nodes, labels and effects into
 * WeaponLevelUpTransitions and sets the starting state. The test then runs LevelUpTransition and
 * FinishLevelUpTransition as routines in simulated time, and AssertIdle compares the bench with
 * its state at rest. The lists of nodes and labels are filled while the bench is built, so that
 * this check covers them all.
 */
using Brask.Shared.Transitions;
using Brask.Views.WeaponLevelUp;

namespace Brask.Client.Tests.Gunshop;

/// <summary>However the level-up show ends, the bench is back where it was.</summary>
public class LevelUpShowTests : AppOnStageTest
{
    private readonly List<UiNode> _rects = [];
    /// <summary>
    /// Labels that are visible at rest; those in _hidden appear only during the show.
    /// </summary>
    private readonly List<Label> _shown = [];
    private readonly List<Label> _hidden = [];
    private readonly WeaponLevelUpTransitions _show;

    public LevelUpShowTests()
    {
        UiParticles Effect(float scale) =>
            Rect().Attach(new UiParticles(new ParticleEmitter { Style = new(), Duration = 0.5f }) { Scale = scale });
        _show = new WeaponLevelUpTransitions
        {
            centerShift = 384,
            nextShift = 362,
            nameRtx = Rect(),
            currentStatsRtx = Rect(),
            weaponImageRtx = Rect(),
            nextStatsRtx = Rect(),
            ufRtx = Rect(),
            costsRtx = Rect(),
            levelUpButtonRtx = Rect(),
            weaponInventoryRtx = Rect(),
            weaponBlurBackgroundRtx = Rect(),
            backgroundParticlesRtx = Rect(),
            foregroundParticlesRtx = Rect(),
            newLevelText = Text(_hidden),
            newLevelNumber = Text(_hidden),
            nextText = Text(_shown),
            levelText = Text(_shown),
            damageText = Text(_shown),
            rateOfFireText = Text(_shown),
            precisionText = Text(_shown),
            fireworks = [Effect(170)],
            backgroundParticles = Effect(75),
            foregroundParticles = Effect(125),
        };
        // Begin sets a transition's first state without playing it. The level-up's Begin comes
        // second, so its starting state is the one that remains.
        _show.FinishLevelUpTransition(null).Begin();
        _show.LevelUpTransition().Begin();
    }

    [Fact]
    public void The_bench_comes_back_when_the_show_is_finished_skipped_or_left()
    {
        var newValues = 0;
        Start(_show.LevelUpTransition().Play());
        Stage.StepFor(2);
        // The weapon moves sideways by centerShift and grows to one and a half times its size.
        Assert.Equal(
            (new Vector2(384, -100), new Vector3(1.5f, 1.5f, 1)),
            (Weapon.AnchoredPosition, Weapon.LocalScale)
        );
        // The two scales start from 75 and 125.
        Assert.Equal((150, 200), (_show.backgroundParticles.Scale, _show.foregroundParticles.Scale));
        Assert.All(_hidden, label => Assert.Equal(1, label.Alpha));

        // The new level's values stay in sight beside the grown weapon; only their "next" headings give way.
        Assert.Equal(
            (new Vector2(362, 0), 1f, 0f, 0f),
            (
                _show.nextStatsRtx.AnchoredPosition,
                _show.nextStatsRtx.Find<GroupFader>()?.Alpha ?? 1,
                _show.nextText.Alpha,
                _show.levelText.Alpha
            )
        );
        Start(_show.FinishLevelUpTransition(() => newValues++).Play());
        Stage.StepFor(2);
        AssertIdle();

        // The skip path: the routine is stopped in the middle so that it no longer moves anything,
        // End jumps to the final state, and the finish plays on from there.
        var skipped = Start(_show.LevelUpTransition().Play());
        Stage.StepFor(0.25f);
        skipped.Stop();
        _show.LevelUpTransition().End();
        Start(_show.FinishLevelUpTransition(() => newValues++).Play());
        Stage.StepFor(2);
        AssertIdle();
        // The callback has run once for each of the two finishes that were played.
        Assert.Equal(2, newValues);

        // The leaving path plays no finish. The two Begin calls, in the constructor's order, must
        // undo a show broken off at 0.35 s at once, with no further step of the stage.
        var left = Start(_show.LevelUpTransition().Play());
        Stage.StepFor(0.35f);
        left.Stop();
        _show.FinishLevelUpTransition(null).Begin();
        _show.LevelUpTransition().Begin();
        AssertIdle();
    }

    private UiNode Weapon => _show.weaponImageRtx;

    private void AssertIdle()
    {
        // The nodes that carry the particle effects are in this list too, since Effect also takes
        // them from Rect.
        Assert.All(_rects, rect => Assert.Equal(Vector2.Zero, rect.AnchoredPosition));
        Assert.All(_rects.Select(rect => rect.Find<GroupFader>()?.Alpha ?? 1), alpha => Assert.Equal(1, alpha));
        Assert.Equal(Vector3.One, Weapon.LocalScale);
        Assert.Equal((75, 125), (_show.backgroundParticles.Scale, _show.foregroundParticles.Scale));
        Assert.All(_shown, label => Assert.Equal(1, label.Alpha));
        Assert.All(_hidden, label => Assert.Equal(0, label.Alpha));
    }

    private UiNode Rect()
    {
        var rect = Surface.Add(new UiNode());
        _rects.Add(rect);
        return rect;
    }

    private Label Text(List<Label> group)
    {
        var label = Surface.Add(new UiNode()).Attach(new Label());
        group.Add(label);
        return label;
    }

    /// <summary>
    /// A routine needs a component to run on, so each call attaches a new Runner to the surface.
    /// </summary>
    private Routine Start(IEnumerator<Wait> steps) => Surface.Attach(new Runner()).StartRoutine(steps);

    private sealed class Runner : Component;
}

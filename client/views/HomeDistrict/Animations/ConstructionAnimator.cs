using Brask.Core.Services.Home;
using Brask.Core.System;

namespace Brask.Views.HomeDistrict.Animations;

/// <summary>The construction site, which stands from the start of an upgrade until it has been collected.</summary>
public sealed class ConstructionAnimator : Component
{
    public const string StartTrigger = "startConstruction";
    public const string EndTrigger = "endConstruction";
    public const string SkipTrigger = "skipStart";

    public ShakeParams shakeParams = new();
    public required List<Shaker> elementsToShake;
    public required Animator anim;
    public required ParticleEmitter startEffect;
    public required ParticleEmitter endEffect;

    /// <summary>Puts up scaffolding of the size of a stage.</summary>
    public required Action<int> fitToStage;

    // A model's timer runs out by itself, so what counts is noted when the model comes.
    private (int Level, bool IsBusy)? _previous;
    private bool _isFinishing;

    public void Refresh(BuildingModel building)
    {
        var isBusy = building.IsUpgrading || building.UpgradeCompleted;
        var wasBusy = _previous is { IsBusy: true };
        var hasRisen = building.Level > _previous?.Level;
        _previous = (building.Level, isBusy);
        if (!wasBusy && (isBusy || hasRisen))
        {
            fitToStage(building.Stage);
        }

        if (isBusy && wasBusy)
        {
            Skip();
        }
        else if (isBusy)
        {
            Begin();
        }
        else if (hasRisen)
        {
            End();
        }
    }

    public void Begin()
    {
        _isFinishing = false;
        Node.SetActive(true);
        elementsToShake.ForEach(shaker => shaker.Save());
        anim.SetOnlyTrigger(StartTrigger, EndTrigger, SkipTrigger);
        startEffect.Play();
        Shake().Done(() => elementsToShake.ForEach(shaker => shaker.Restore()));
    }

    public void Skip() => anim.SetOnlyTrigger(SkipTrigger, StartTrigger);

    public void End()
    {
        _isFinishing = true;
        Node.SetActive(true);
        anim.SetOnlyTrigger(EndTrigger, StartTrigger, SkipTrigger);
    }

    public Promise Shake() =>
        App.PromiseTimer.WaitUntil(time =>
        {
            var share = time.Elapsed / shakeParams.duration;
            var magnitude = shakeParams.magnitude * (shakeParams.damper?.Evaluate(share) ?? 1);
            var phase = (float)Time.Now * shakeParams.speed;
            var noise = new Vector3(Noise.At(phase, 0), Noise.At(0, phase), Noise.At(0.5f, phase * 0.5f));
            foreach (var shaker in elementsToShake)
            {
                shaker.AddDisplacement(magnitude * (noise - new Vector3(0.5f)));
            }
            return share >= 1;
        });

    public void TriggerEndEffect() => endEffect.Play();

    /// <summary>Clears the site away, unless the next upgrade has begun while the dust was settling.</summary>
    public void Hide()
    {
        if (_isFinishing)
        {
            _isFinishing = false;
            Node.SetActive(false);
        }
    }

    // The end is not played again when the district returns, and the site would stand for good.
    protected override void OnDisabled() => Hide();

    public sealed class ShakeParams
    {
        public float magnitude = 0.032f;
        public float duration = 0.3f;
        public float speed = 10;
        public Curve? damper = new(
            new CurveKey(0, 1),
            new CurveKey(0.9f, 0.33f, -2, -2),
            new CurveKey(1, 0, -5.65f, -5.65f)
        );
    }

    public sealed class Shaker(Node transform)
    {
        private Vector3 _saved;

        public void Save() => _saved = transform.LocalPosition;

        public void Restore() => transform.LocalPosition = _saved;

        public void AddDisplacement(Vector3 displacement) => transform.LocalPosition = _saved + displacement;
    }
}

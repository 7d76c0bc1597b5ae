using Brask.Shared.CustomUi.InputHelpers;
using Brask.Shared.Transitions;

namespace Brask.Shared.Rewards;

/// <summary>The card of a reward. It lies face up until it is given an intro.</summary>
public sealed class RewardItem : UiComponent
{
    public required RewardTransitions transitions;
    public required Toucho toucho;
    public required IReadOnlyList<Image> backgroundLogos;
    public required IReadOnlyList<ARewardModule> rewardModules;

    private IReward? _reward;

    /// <summary>0 for a card that does not count.</summary>
    private int _countUpMaxValue;
    private Vector3 _endPos;
    private int _offsetFromCenter;

    public event Action<RewardItem>? Selected;

    public IReward Reward => _reward ?? throw new InvalidOperationException($"{this} has no reward yet.");

    public void SetReward(IReward reward)
    {
        _reward = reward;
        rewardModules.ForEach(module => module.SetReward(reward));
    }

    public void SetTransitionAmount(int amount)
    {
        if (amount != 0)
        {
            _countUpMaxValue = amount;
            transitions.MaybePlayCountUp(amount).Begin();
        }
    }

    public void SetBackgroundLogoSprite(Sprite sprite) => backgroundLogos.ForEach(logo => logo.Sprite = sprite);

    /// <summary>Puts the card at its start at once, and gives the routine of its flight.</summary>
    public IEnumerator<Wait> PlayIntro(Vector3 startPos, Vector3 endPos, int offsetFromCenter, int orderIndex)
    {
        (_endPos, _offsetFromCenter) = (endPos, offsetFromCenter);
        var intro = transitions.IntroTransition(startPos, endPos, offsetFromCenter, orderIndex);
        intro.Begin();
        return intro.Play();
    }

    public IEnumerator<Wait> PlayHoverLoop() => transitions.HoverTransition(_endPos, _offsetFromCenter).PlayLoop();

    public IEnumerator<Wait> PlayTurnAround() => transitions.TurnAroundTransition(_endPos, _countUpMaxValue).Play();

    public IEnumerator<Wait> PlayOutro() => transitions.OutroTransition(_endPos).Play();

    /// <summary>Only about that of the outro that is played, since each starts after a random wait.</summary>
    public float OutroLength() => transitions.OutroTransition(_endPos).Duration();

    public void MaybePlayCountUpInstant() => transitions.MaybePlayCountUp(_countUpMaxValue).End();

    public ATransition FadeOutReward() => transitions.FadeOut();

    public ATransition FadeInReward() => transitions.FadeIn();

    protected override void OnEnabled() => toucho.Touch += OnTouch;

    protected override void OnDisabled() => toucho.Touch -= OnTouch;

    private void OnTouch() => Selected?.Invoke(this);
}

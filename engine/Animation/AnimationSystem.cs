namespace Brask.Engine;

/// <summary>Steps the running clip players and animators of a stage.</summary>
internal sealed class AnimationSystem
{
    public AnimationSystem() => Stage.Current.On(FramePhase.Animation, Step);

    public List<ClipPlayer> Players { get; } = [];
    public List<Animator> Animators { get; } = [];

    private void Step()
    {
        ForEach(Players, static player => player.Advance(Time.Delta));
        ForEach(Animators, static animator => animator.AdvancePose(Time.Delta));

        // Limbs reach last, when everything they may be holding on to has moved.
        ForEach(Animators, static animator => animator.Reach());
    }

    private static void ForEach<T>(List<T> components, Action<T> step)
        where T : Component
    {
        using var snapshot = new ScratchList<T>();
        snapshot.Items.AddRange(components);
        foreach (var component in snapshot.Items)
        {
            if (component.IsRunning)
            {
                EngineLog.Guard(component, step);
            }
        }
    }
}

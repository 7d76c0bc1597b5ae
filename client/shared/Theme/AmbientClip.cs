namespace Brask.Shared;

/// <summary>Plays a clip from its start whenever the node is shown.</summary>
internal sealed class AmbientClip(Clip clip) : Component
{
    private readonly ClipPlayer _player = new();

    protected override void OnAttached() => Node.Attach(_player);

    protected override void OnEnabled()
    {
        _player.Play(clip);
        _player.Evaluate(0);
    }
}

namespace Brask.Art.Characters;

/// <summary>Shuts the eyes now and then. It belongs on <see cref="Bone.Eyes"/>.</summary>
public sealed class Blink : Component
{
    private const float ShutSeconds = 0.11f;
    private const float ShutHeight = 0.12f;

    private static int _count;

    // Each figure has a rhythm of its own, taken from a count so that the game's generator is left alone.
    private readonly float _period = 2.9f + _count++ % 7 * 0.37f;
    private float _elapsed;

    protected override void OnUpdate()
    {
        _elapsed += Time.Delta;
        var isShut = _elapsed % _period > _period - ShutSeconds;
        var scale = new Vector3(1, isShut ? ShutHeight : 1, 1);
        if (Node.LocalScale != scale)
        {
            Node.LocalScale = scale;
        }
    }
}

namespace Brask.Engine;

/// <summary>
/// A staged sequence that is played as a whole: one clip, usually of <see cref="CameraTracks"/>. One that is cut
/// short jumps to its end, so that it never keeps hold of the camera.
/// </summary>
public sealed class Timeline(Clip clip) : ClipPlayer
{
    /// <summary>In seconds.</summary>
    public float Duration => clip.Length;

    public void Play() => Play(clip);

    public override void Stop()
    {
        if (IsPlaying)
        {
            base.Stop();
            Evaluate(Duration);
        }
    }

    protected override void OnAttached() => Clip = clip;
}

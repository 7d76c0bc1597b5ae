/*
 * In the follow phase Step first advances the cameras and then hands each blender the foremost one
 * of its own scene, so that blenders show poses already moved on for this frame. Cameras and
 * blenders add and remove themselves as they are enabled and disabled.
 */
namespace Brask.Engine;

/// <summary>The running virtual cameras and blenders of a stage, stepped in that order.</summary>
internal sealed class CameraCrew
{
    private readonly List<VirtualCamera> _cameras = [];
    private readonly List<CameraBlender> _blenders = [];
    private int _activations;

    public CameraCrew() => Stage.Current.On(FramePhase.Follow, Step);

    /// <summary>Returns the camera's activation number.</summary>
    public int Add(VirtualCamera camera)
    {
        _cameras.Add(camera);
        // A camera switched off and on again gets a new number, by which a blender knows to begin
        // a fresh blend.
        return ++_activations;
    }

    public void Remove(VirtualCamera camera) => _cameras.Remove(camera);

    public void Add(CameraBlender blender) => _blenders.Add(blender);

    public void Remove(CameraBlender blender) => _blenders.Remove(blender);

    private void Step()
    {
        for (var index = 0; index < _cameras.Count; index++)
        {
            if (!_cameras[index].IsMixed)
            {
                _cameras[index].Advance(Time.Delta);
            }
        }
        foreach (var blender in _blenders)
        {
            blender.Show(Foremost(blender.Node.Scene), Time.Delta);
        }
    }

    private VirtualCamera? Foremost(Scene? scene)
    {
        VirtualCamera? foremost = null;
        foreach (var camera in _cameras)
        {
            // The list is in order of activation and equals replace each other, so priorities 5,
            // 10, 10 give the third camera.
            if (
                !camera.IsMixed
                && camera.Node.Scene == scene
                && camera.Priority >= (foremost?.Priority ?? int.MinValue)
            )
            {
                foremost = camera;
            }
        }
        return foremost;
    }
}

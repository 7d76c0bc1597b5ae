using Brask.Art.Kit;
using Brask.Core.Utilities;
using Brask.Shared.Character;
using Brask.Shared.Frames.UnitFrames;

namespace Brask.Views.HuntMap;

/// <summary>
/// A boss who stands on a stage of a screen's own, far from everything else, and whose camera films him into a
/// picture of the screen's interface.
/// </summary>
public sealed class BossFigure
{
    private readonly Node _spawnPoint;
    private readonly int _size;
    private CharController? _figure;
    private RenderTexture? _texture;

    /// <param name="place">Where the stage stands; each screen needs a place of its own.</param>
    public BossFigure(Node screenRoot, Vector3 place, int size)
    {
        _size = size;
        _spawnPoint = new Node("Char3DContainer");
        screenRoot.Add(new Node("BossStage").Placed(place).With(Daylight.Studio()).Containing(_spawnPoint));
    }

    public CharController? Figure => _figure;
    public bool IsFilming => _figure is { CharCamera: { Enabled: true, Target: not null } };

    /// <summary>Puts this boss on the stage, taking over the pose of the one before if it is the same figure.</summary>
    public CharController Show(TextureImage picture, Look look, PortraitStyle framing, ViewMode mode)
    {
        var setting = AssetBundleUtils.GetPortraitCamSetting(framing);
        if (_figure is { } previous)
        {
            CharacterManager.TakeSnapshot(previous);
            CharacterManager.Release(previous);
        }
        var figure = CharacterManager.Create(_spawnPoint, look, setting.StrippedSlots);
        figure.SetViewMode(mode);
        figure.SetShadowBlobAllowed(false);
        CharacterManager.MaybeApplySnapshot(figure);
        _figure = figure;

        figure.CharCamera.Node.Placed(setting.LocalPosition, setting.LocalRotation);
        figure.CharCamera.FieldOfView = setting.FieldOfView;
        Resume(picture);
        return figure;
    }

    /// <summary>Films the figure on the stage again, after the screen was hidden.</summary>
    public void Resume(TextureImage picture)
    {
        if (_figure?.CharCamera is not { } camera)
        {
            return;
        }
        _texture ??= new RenderTexture(_size, _size);
        camera.Target = _texture;
        camera.Enabled = true;
        picture.Texture = _texture;
    }

    /// <summary>Takes one last picture, which the screen keeps, and lets the camera rest.</summary>
    public void Still()
    {
        if (_figure is { } figure && _texture is not null)
        {
            figure.Photograph(_texture);
            figure.CharCamera.Target = null;
            figure.CharCamera.Enabled = false;
        }
    }

    /// <summary>When the screen is hidden: the camera rests and the picture is given back. The figure stays.</summary>
    public void Stop()
    {
        if (_figure?.CharCamera is { } camera)
        {
            camera.Target = null;
            camera.Enabled = false;
        }
        _texture?.ReleaseWhenUnused();
        _texture = null;
    }
}

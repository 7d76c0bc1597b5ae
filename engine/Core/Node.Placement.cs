namespace Brask.Engine;

public partial class Node
{
    private Vector3 _localPosition;
    private Matrix4x4 _localToWorld;
    private bool _worldIsStale = true;
    private int _placementVersion;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition != value)
            {
                PlaceLocally(value);
                OnLocalPositionSet();
            }
        }
    }

    public Quaternion LocalRotation
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                InvalidateWorld();
            }
        }
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                InvalidateWorld();
            }
        }
    } = Vector3.One;

    /// <summary>Degrees about x, y and z, applied in the order z, x, y.</summary>
    public Vector3 LocalEuler
    {
        get => LocalRotation.ToEuler();
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.PointToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set =>
            LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    /// <inheritdoc cref="LocalEuler"/>
    public Vector3 Euler
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The scales of the node and its ancestors multiplied; exact unless an uneven one is rotated.</summary>
    public Vector3 WorldScale
    {
        get => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;
        set => LocalScale = Parent is null ? value : value / Invertible(Parent.WorldScale);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>Scale, then rotation, then translation, for row vectors.</summary>
    public Matrix4x4 LocalMatrix
    {
        get
        {
            var matrix = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
            matrix.Translation = _localPosition;
            return matrix;
        }
    }

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (_worldIsStale)
            {
                _localToWorld = Parent is null ? LocalMatrix : LocalMatrix * Parent.LocalToWorld;
                _worldIsStale = false;
                _placementVersion++;
            }
            return ref _localToWorld;
        }
    }

    /// <summary>The inverse of <see cref="LocalToWorld"/>, in which a scale of 0 counts as 1.</summary>
    public Matrix4x4 WorldToLocal
    {
        get
        {
            var inverse =
                Matrix4x4.CreateTranslation(-_localPosition)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(LocalRotation))
                * Matrix4x4.CreateScale(Vector3.One / Invertible(LocalScale));
            return Parent is null ? inverse : Parent.WorldToLocal * inverse;
        }
    }

    /// <summary>Differs from an earlier reading if the node may have moved in the world since.</summary>
    public int PlacementVersion
    {
        get
        {
            _ = LocalToWorld;
            return _placementVersion;
        }
    }

    public Vector3 PointToWorld(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 PointToLocal(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public Vector3 DirectionToWorld(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 DirectionToLocal(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Turns the node so that its forward axis points at a place in the world.</summary>
    public void LookAt(Vector3 target) => Rotation = Rotations.Look(target - Position);

    /// <summary>The position was set from outside, directly or through the world position.</summary>
    protected virtual void OnLocalPositionSet() { }

    /// <summary>Moves the node without <see cref="OnLocalPositionSet"/>, for nodes that derive their position.</summary>
    protected void PlaceLocally(Vector3 position)
    {
        if (_localPosition != position)
        {
            _localPosition = position;
            InvalidateWorld();
        }
    }

    private static Vector3 Invertible(Vector3 scale) =>
        new(scale.X == 0 ? 1 : scale.X, scale.Y == 0 ? 1 : scale.Y, scale.Z == 0 ? 1 : scale.Z);

    private void InvalidateWorld()
    {
        // Reading a node's matrix refreshes its ancestors, so below a stale node all are stale already.
        if (_worldIsStale)
        {
            return;
        }
        _worldIsStale = true;
        foreach (var child in _children)
        {
            child.InvalidateWorld();
        }
    }
}

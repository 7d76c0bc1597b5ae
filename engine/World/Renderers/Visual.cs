namespace Brask.Engine;

/// <summary>Something that the cameras of its scene draw with a material.</summary>
public abstract class Visual : Component
{
    private Material _material = Material.Default;
    private bool _ownsMaterial;
    private bool _isAlive;

    /// <summary>The material, which other renderers may share.</summary>
    public Material Material
    {
        get => _material;
        set
        {
            if (_isAlive)
            {
                value.AddUser();
                _material.RemoveUser();
            }
            _ownsMaterial &= value == _material;
            _material = value;
        }
    }

    /// <summary>The material to change for this renderer alone: a copy is made on first use.</summary>
    public Material OwnMaterial
    {
        get
        {
            if (!_ownsMaterial)
            {
                Material = _material.Copy();
                _ownsMaterial = true;
            }
            return _material;
        }
    }

    /// <summary>Among see-through things, a higher order is drawn later; equal ones go from far to near.</summary>
    public int Order { get; set; }

    /// <summary>A box in the world that holds all it draws.</summary>
    public abstract Bounds Bounds { get; }

    protected override void OnAttached()
    {
        _isAlive = true;
        _material.AddUser();
    }

    protected override void OnEnabled() => WorldContents.Current.Visuals.Add(this);

    protected override void OnDisabled() => WorldContents.Current.Visuals.Remove(this);

    protected override void OnDetached()
    {
        _isAlive = false;
        _material.RemoveUser();
    }
}

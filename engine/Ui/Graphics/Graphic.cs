namespace Brask.Engine;

/// <summary>Something drawn in a rect. It only holds data; a node has one at most, drawn before the node's children.</summary>
public abstract class Graphic : UiComponent
{
    /// <summary>The preferred size of a graphic that takes whatever room it is given.</summary>
    public const float NoPreference = -1;

    /// <summary>Multiplies everything the graphic draws.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Recolours this graphic alone, or null to draw it as it is.</summary>
    public GraphicEffect? Effect { get; set; }

    /// <summary>Whether pointers stop here instead of reaching what lies behind.</summary>
    public bool BlocksPointers { get; set; }

    /// <summary>The size the graphic would like to have. Its height is asked for once the rect has its width.</summary>
    public virtual float PreferredSize(Axis axis) => NoPreference;

    /// <summary>Whether a point inside the rect, in the node's own space, counts as being on the graphic.</summary>
    public virtual bool Covers(Vector2 point) => true;
}

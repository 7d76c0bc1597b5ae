namespace Brask.Engine;

/// <summary>Draws a sprite, or a plain rectangle of its colour while it has none.</summary>
public class Image : Graphic
{
    public Image() => BlocksPointers = true;

    public Sprite? Sprite
    {
        get;
        set
        {
            value?.Texture.Hold();
            field?.Texture.Drop();
            field = value;
        }
    }

    public ImageMode Mode { get; set; }

    /// <summary>Shrinks a plain or filled sprite to its own proportions, around the pivot.</summary>
    public bool KeepsAspect { get; set; }

    /// <summary>Design units for each pixel of a sliced sprite's border.</summary>
    public float BorderScale { get; set; } = 1;

    public FillDirection FillDirection { get; set; }

    /// <summary>The share of a filled image that shows, from 0 to 1.</summary>
    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>Pointers pass through pixels whose alpha is below this.</summary>
    public float HitAlphaThreshold { get; set; }

    /// <summary>Where the sprite is drawn, in the node's own space.</summary>
    public Rect DrawnArea =>
        KeepsAspect && Mode != ImageMode.Sliced && Sprite is not null ? Node.FitInside(Sprite.Size) : Rect;

    /// <summary>Gives the rect the size of the sprite.</summary>
    public void SizeToSprite()
    {
        if (Sprite is not null)
        {
            Node.Size(Sprite.Size.X, Sprite.Size.Y);
        }
    }

    public override bool Covers(Vector2 point) => HitAlphaThreshold <= 0 || AlphaAt(point) >= HitAlphaThreshold;

    protected override void OnDetached() => Sprite = null;

    /// <summary>The sprite's alpha under a point of the node's own space.</summary>
    internal float AlphaAt(Vector2 point)
    {
        if (Sprite is null || Mode == ImageMode.Sliced)
        {
            return 1;
        }

        var area = DrawnArea;
        return area.Contains(point) ? Sprite.AlphaAt((point - area.Min) / area.Size) : 0;
    }
}

namespace Brask.Engine;

/// <summary>
/// A surface with values for its named colours, numbers and textures. A material has nothing on the GPU and needs no
/// release; it holds its textures for as long as a renderer uses it.
/// </summary>
public sealed class Material(Surface surface)
{
    public const string MainColorName = "_Color";
    public const string MainTextureName = "_MainTex";
    public const string MainTextureAreaName = "_MainTex_St";

    private readonly Dictionary<string, Vector4> _values = [];
    private readonly Dictionary<string, Texture?> _textures = [];
    private int _users;

    /// <summary>Lit vertex colours. It is shared: change a copy.</summary>
    public static Material Default { get; } = new(Surface.Plain);

    public Surface Surface => surface;

    public Blending Blending { get; set; }

    /// <summary>An unlit surface shows its own colours, whatever the light.</summary>
    public bool IsLit { get; set; } = true;

    public bool IsTwoSided { get; set; }

    public Color MainColor
    {
        get => Has(MainColorName) ? GetColor(MainColorName) : Color.White;
        set => SetColor(MainColorName, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(MainTextureName);
        set => SetTexture(MainTextureName, value);
    }

    /// <summary>An unlit, two-sided, see-through material, as effects use.</summary>
    public static Material Effect(Surface surface, Blending blending = Blending.Transparent) =>
        new(surface)
        {
            Blending = blending,
            IsLit = false,
            IsTwoSided = true,
        };

    /// <summary>Whether the property has been set on this material.</summary>
    public bool Has(string name) => _values.ContainsKey(name) || _textures.ContainsKey(name);

    public void SetNumber(string name, float value) => _values[name] = new(value, 0, 0, 0);

    public float GetNumber(string name) => GetVector(name).X;

    public void SetVector(string name, Vector4 value) => _values[name] = value;

    public Vector4 GetVector(string name) => _values.GetValueOrDefault(name);

    public void SetColor(string name, Color value) => _values[name] = new(value.R, value.G, value.B, value.A);

    public Color GetColor(string name)
    {
        var value = GetVector(name);
        return new(value.X, value.Y, value.Z, value.W);
    }

    public void SetTexture(string name, Texture? texture)
    {
        if (_users > 0)
        {
            texture?.Hold();
            GetTexture(name)?.Drop();
        }
        _textures[name] = texture;
    }

    public Texture? GetTexture(string name) => _textures.GetValueOrDefault(name);

    public Material Copy()
    {
        var copy = new Material(surface)
        {
            Blending = Blending,
            IsLit = IsLit,
            IsTwoSided = IsTwoSided,
        };
        foreach (var (name, value) in _values)
        {
            copy._values[name] = value;
        }

        foreach (var (name, texture) in _textures)
        {
            copy._textures[name] = texture;
        }

        return copy;
    }

    internal void AddUser()
    {
        if (_users++ > 0)
        {
            return;
        }

        foreach (var texture in _textures.Values)
        {
            texture?.Hold();
        }
    }

    internal void RemoveUser()
    {
        if (--_users > 0)
        {
            return;
        }

        foreach (var texture in _textures.Values)
        {
            texture?.Drop();
        }
    }

    /// <summary>Has the cameras fill the textures that are still owed, which must not happen in the middle of a pass.</summary>
    internal void PrepareTextures()
    {
        foreach (var texture in _textures.Values)
        {
            texture?.Prepare();
        }
    }

    /// <summary>The textures set on it, to paint aside or send to video memory before the first draw.</summary>
    internal Dictionary<string, Texture?>.ValueCollection Textures => _textures.Values;

    internal bool TryGetVector(string name, out Vector4 value) => _values.TryGetValue(name, out value);
}

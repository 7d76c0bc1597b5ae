namespace Brask.Engine;

/// <summary>Draws text, with the markup of <see cref="RichText"/>. It is laid out on demand, with or without a window.</summary>
public partial class Label : Graphic
{
    private const int AutoSizeSteps = 7;

    [ThreadStatic]
    private static TextLayout? _trialLayout;

    private readonly ParsedText _parsed = new();
    private readonly TextLayout _layout = new();
    private readonly Dictionary<int, Color> _linkColors = [];
    private bool _isParsed;
    private Vector2? _arrangedBox;
    private Vector2? _unwrappedSize;
    private (float Width, float Height)? _wrappedSize;

    public string Text
    {
        get;
        set
        {
            if (Change(ref field, value ?? ""))
            {
                _linkColors.Clear();
            }
        }
    } = "";

    public Font Font
    {
        get;
        set => Change(ref field, value);
    } = Font.Body;

    /// <summary>In design units. With auto-size, this is the size while there is room for it.</summary>
    public float FontSize
    {
        get;
        set => Change(ref field, value);
    } = 32;

    /// <summary>Switches auto-size on: text that is too much for its box shrinks, down to this size.</summary>
    public float? MinFontSize
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The spot of the rect that the text keeps to, such as <see cref="Anchor.TopLeft"/>.</summary>
    public Vector2 Alignment
    {
        get;
        set => Change(ref field, value);
    } = Anchor.Left;

    public bool Wraps
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>When false, tags show as they are written.</summary>
    public bool ReadsMarkup
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>Shows capitals, whatever <see cref="Text"/> holds.</summary>
    public bool IsUpperCase
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Whether inline sprites take the colour of the text around them.</summary>
    public bool TintsSprites
    {
        get;
        set => Change(ref field, value);
    }

    public TextOverflow Overflow
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Extra room between letters, as a share of the font size.</summary>
    public float LetterSpacing
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Extra room between lines, as a share of the font size.</summary>
    public float LineSpacing
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>How many characters are drawn. The rest keep their room, so typing a text out never reflows it.</summary>
    public int VisibleCharacters
    {
        get;
        set => ChangeLook(ref field, value);
    } = int.MaxValue;

    /// <summary>Bends the text around a circle: an arch above 0, a bowl below, straight at 0.</summary>
    public float CurveRadius
    {
        get;
        set => ChangeLook(ref field, value);
    }

    public TextGradient? Gradient { get; set; }
    public TextUnderlay? Underlay { get; set; }

    /// <summary>The text as the player reads it, without tags and sprites.</summary>
    public string PlainText => Parsed.ToString();

    /// <summary>The number of characters and inline sprites; tags do not count.</summary>
    public int CharacterCount => Parsed.Characters.Count;

    public int LineCount => Arranged.Lines.Length;

    /// <summary>The width of the text if no line had to wrap.</summary>
    public float PreferredWidth => UnwrappedSize.X;

    /// <summary>The height of the text at the rect's present width.</summary>
    public float PreferredHeight => HeightAt(Rect.Width);

    /// <summary>The room that the text takes as it is drawn.</summary>
    public Vector2 RenderedSize => Arranged.Size;

    /// <summary>The font size after auto-size.</summary>
    public float RenderedFontSize => FontSize * Arranged.Format.Scale;

    /// <summary>Whether a text that is meant to fit its box does not.</summary>
    public bool IsCutOff => Overflow == TextOverflow.Report && !Arranged.Fits(Rect.Size);

    /// <summary>What the renderer has made of the text. Dropped whenever the glyphs or their places change.</summary>
    internal IDisposable? Drawing { get; set; }

    internal TextLayout Arranged
    {
        get
        {
            if (_arrangedBox != Rect.Size)
            {
                Arrange(Rect.Size);
            }
            return _layout;
        }
    }

    private ParsedText Parsed
    {
        get
        {
            if (!_isParsed)
            {
                _isParsed = true;
                _parsed.TintsSprites = TintsSprites;
                _parsed.Parse(Text, ReadsMarkup, IsUpperCase);
            }
            return _parsed;
        }
    }

    private TextFormat Format => new(Font, FontSize, Wraps, LetterSpacing, LineSpacing);

    private Vector2 UnwrappedSize => _unwrappedSize ??= SizeAt(float.PositiveInfinity);

    public override float PreferredSize(Axis axis) => axis == Axis.Horizontal ? PreferredWidth : PreferredHeight;

    /// <summary>The height that the text would have at a width.</summary>
    public float HeightAt(float width)
    {
        if (!Wraps || width >= UnwrappedSize.X)
        {
            return UnwrappedSize.Y;
        }
        if (_wrappedSize?.Width != width)
        {
            _wrappedSize = (width, SizeAt(width).Y);
        }
        return _wrappedSize.Value.Height;
    }

    protected override void OnDetached()
    {
        base.OnDetached();
        DropDrawing();
    }

    private Vector2 SizeAt(float width)
    {
        _trialLayout ??= new TextLayout();
        _trialLayout.Arrange(Parsed.Characters, Format, width);
        return _trialLayout.Size;
    }

    private void Arrange(Vector2 box)
    {
        _arrangedBox = box;
        DropDrawing();
        if (!FitsAt(1, box) && MinFontSize is { } smallest && smallest < FontSize)
        {
            var fitting = smallest / FontSize;
            var tooLarge = 1f;
            for (var step = 0; step < AutoSizeSteps; step++)
            {
                var middle = (fitting + tooLarge) / 2;
                (fitting, tooLarge) = FitsAt(middle, box) ? (middle, tooLarge) : (fitting, middle);
            }
            FitsAt(fitting, box);
        }
        if (Overflow == TextOverflow.Ellipsis && !_layout.Fits(box))
        {
            _layout.Truncate(box);
        }
        _layout.Align(box, Alignment);
    }

    private bool FitsAt(float scale, Vector2 box)
    {
        _layout.Arrange(Parsed.Characters, Format with { Scale = scale }, box.X);
        return _layout.Fits(box) && !_layout.SplitsWord;
    }

    private bool Change<T>(ref T setting, T value)
    {
        if (!ChangeLook(ref setting, value))
        {
            return false;
        }
        _isParsed = false;
        _arrangedBox = null;
        _unwrappedSize = null;
        _wrappedSize = null;
        InvalidateLayout();
        return true;
    }

    private bool ChangeLook<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
        {
            return false;
        }
        setting = value;
        DropDrawing();
        return true;
    }

    private void DropDrawing()
    {
        Drawing?.Dispose();
        Drawing = null;
    }
}

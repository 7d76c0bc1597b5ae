namespace Brask.Engine;

/// <summary>
/// The pieces that layouts are declared with. Each fills its parent until <see cref="Placement"/> or <see cref="Sizing"/>
/// says otherwise, or a row, column or grid places it.
/// </summary>
public static class Ui
{
    /// <summary>The root of a screen: an overlay canvas.</summary>
    public static UiNode Canvas(string name, params IEnumerable<UiNode> children) =>
        Node(name, children).With(new Canvas());

    /// <summary>A bare rect. Its children go by their anchors and have no say in its size.</summary>
    public static UiNode Node(string name, params IEnumerable<UiNode> children) =>
        new UiNode(name).Containing(children);

    /// <summary>Children one over the other, by their anchors. It asks for the room that the largest needs.</summary>
    public static UiNode Stack(params IEnumerable<UiNode> children) => Node("Stack", children).With(new StackLayout());

    /// <summary>Children side by side from the left, centred vertically.</summary>
    public static UiNode Row(float spacing, params IEnumerable<UiNode> children) =>
        Node("Row", children).With(new LinearLayout(Axis.Horizontal) { Spacing = spacing, Alignment = Anchor.Left });

    /// <summary>Children one below the other from the top, centred horizontally.</summary>
    public static UiNode Column(float spacing, params IEnumerable<UiNode> children) =>
        Node("Column", children).With(new LinearLayout(Axis.Vertical) { Spacing = spacing, Alignment = Anchor.Top });

    /// <summary>Equal cells in as many columns as fit.</summary>
    public static UiNode Grid(Vector2 cellSize, float spacing, params IEnumerable<UiNode> children) =>
        Node("Grid", children).With(new GridLayout { CellSize = cellSize, Spacing = new Vector2(spacing) });

    /// <summary>Equal cells in a fixed number of columns.</summary>
    public static UiNode Grid(int columns, Vector2 cellSize, float spacing, params IEnumerable<UiNode> children) =>
        Grid(cellSize, spacing, children).Set((GridLayout grid) => grid.ColumnCount = columns);

    /// <summary>Takes up the room that is left in a row or column.</summary>
    public static UiNode Spacer() => Node("Spacer").Grow();

    /// <summary>Extra room between two children of a row or column.</summary>
    public static UiNode Gap(float size) => Node("Gap").Size(size);

    /// <summary>Content of fixed proportions, as large as fits. In a column it asks for the height that its width implies.</summary>
    public static UiNode Aspect(float ratio, UiNode content) =>
        Node("Aspect", content).With(new AspectLayout { Ratio = ratio });

    /// <summary>Content of fixed proportions that covers the whole rect and is cut off by it, as a backdrop is.</summary>
    public static UiNode Cover(float ratio, UiNode content) =>
        Node("Cover", content).With(new AspectLayout { Ratio = ratio, Covers = true }).Clipped();

    /// <summary>Content that has at least this much room, and is scaled down where the screen has less.</summary>
    public static UiNode Scaled(Vector2 designSize, UiNode content) =>
        Node("Scaled", Node("ScaledArea", content)).With(new ScaledContainer { DesignSize = designSize });

    /// <summary>A node of its own for a graphic, named after it.</summary>
    public static UiNode Draw(Graphic graphic) => Node(graphic.GetType().Name).With(graphic);

    /// <summary>A flat, optionally rounded, rectangle.</summary>
    public static UiNode Box(Color color, float cornerRadius = 0) =>
        Draw(new Shape { Color = color, CornerRadius = cornerRadius });

    /// <summary>A sprite stretched over the rect.</summary>
    public static UiNode Image(Sprite? sprite) => Draw(new Image { Sprite = sprite });

    /// <inheritdoc cref="Image(Sprite)"/>
    public static UiNode Image(out Image image, Sprite? sprite = null) => Image(sprite).Out(out image);

    /// <summary>A sprite in its own proportions inside a square. Pointers pass through it.</summary>
    public static UiNode Icon(Sprite? sprite, float size) =>
        Draw(
                new Image
                {
                    Sprite = sprite,
                    KeepsAspect = true,
                    BlocksPointers = false,
                }
            )
            .Named("Icon")
            .Size(size);

    /// <inheritdoc cref="Icon(Sprite, float)"/>
    public static UiNode Icon(out Image image, float size, Sprite? sprite = null) => Icon(sprite, size).Out(out image);

    /// <summary>A place for a texture that a controller supplies.</summary>
    public static UiNode Picture(out TextureImage picture) => Draw(picture = new TextureImage());

    /// <summary>An editable line, without a background. The label gives it its font, size and colour.</summary>
    public static UiNode TextField(out TextField field, Label label, Color accent)
    {
        var parts = new TextFieldParts(label, accent);
        return Node("TextField", parts.Root).With(new TextField { Parts = parts }, out field);
    }

    /// <summary>A masked window onto content that starts at the top or left, and is as long as it asks to be. It grows.</summary>
    public static UiNode Scroll(Axis axis, UiNode content)
    {
        var viewport = Node("Viewport", content.Dock(axis == Axis.Vertical ? Side.Top : Side.Left)).Clipped();
        return Node("Scroll", viewport)
            .Grow()
            .With(
                new ScrollView
                {
                    Axis = axis,
                    Viewport = viewport,
                    Content = content,
                }
            );
    }

    /// <inheritdoc cref="Scroll(Axis, UiNode)"/>
    public static UiNode Scroll(out ScrollView view, Axis axis, UiNode content) => Scroll(axis, content).Out(out view);
}

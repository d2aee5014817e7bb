namespace Corvelle.Engine.Text;

/// <summary>The parts of a text's <see cref="TextStyle"/> one by one, and short ways to dress a text as it is built.</summary>
public static class TextExtensions
{
    extension(IText text)
    {
        public Font Font { get => text.Style.Font; set => text.Style = text.Style with { Font = value }; }

        /// <summary>0 stands for the font's native size.</summary>
        public float FontSize { get => text.Style.Size; set => text.Style = text.Style with { Size = value }; }

        public FontStyle FontStyle { get => text.Style.FontStyle; set => text.Style = text.Style with { FontStyle = value }; }

        public float LineSpacing { get => text.Style.LineSpacing; set => text.Style = text.Style with { LineSpacing = value }; }

        public Anchor Alignment { get => text.Style.Alignment; set => text.Style = text.Style with { Alignment = value }; }

        /// <inheritdoc cref="TextStyle.AlignByGeometry"/>
        public bool AlignByGeometry
        {
            get => text.Style.AlignByGeometry;
            set => text.Style = text.Style with { AlignByGeometry = value };
        }

        public bool Wrap { get => text.Style.Wrap; set => text.Style = text.Style with { Wrap = value }; }

        /// <inheritdoc cref="TextStyle.Truncate"/>
        public bool Truncate { get => text.Style.Truncate; set => text.Style = text.Style with { Truncate = value }; }

        public bool RichText { get => text.Style.RichText; set => text.Style = text.Style with { RichText = value }; }

        /// <inheritdoc cref="TextStyle.BestFit"/>
        public (int Min, int Max)? BestFit
        {
            get => text.Style.BestFit;
            set => text.Style = text.Style with { BestFit = value };
        }

        /// <summary>The font size, with 0 resolved to the font's own.</summary>
        public float SizeInUse => text.Style.Size > 0 ? text.Style.Size : text.Style.Font.NativeSize;

        public float Alpha { get => text.Color.A; set => text.Color = text.Color.WithAlpha(value); }
    }

    /// <summary>Sets the size, and the font too when one is given.</summary>
    public static T Sized<T>(this T text, float size, Font? font = null)
        where T : class, IText
    {
        text.Style = text.Style with { Size = size, Font = font ?? text.Style.Font };
        return text;
    }

    public static T Outlined<T>(this T item, Color color, float width = 1)
        where T : Component
    {
        item.Node.Add(new OutlineEffect { Color = color, Width = width });
        return item;
    }

    public static T Shadowed<T>(this T item, Color color, float x = 1, float y = -1)
        where T : Component
    {
        item.Node.Add(new ShadowEffect { Color = color, Offset = new Vector2(x, y) });
        return item;
    }

    /// <summary>Adds a child that shows a text on the stage.</summary>
    public static StageText AddText(
        this Node parent, string text, float x = 0, float y = 0, Anchor anchor = Anchor.MiddleCenter) =>
        parent.AddChild("Text", x, y).Add(new StageText { Text = text, Alignment = anchor });
}

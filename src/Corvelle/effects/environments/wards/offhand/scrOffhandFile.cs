using Corvelle.Core;

namespace Corvelle.Effects;

/// <summary>One file in the folder of songs: its icon and its name.</summary>
public sealed class scrOffhandFile : Component
{
    private const float IconWidth = 9, IconHeight = 10, NameGap = 3, Height = 12, TextSize = 8;

    public RectNode rectTransform = null!;
    public Image iconImage = null!;
    public Label fileText = null!;

    /// <summary>An empty entry as wide as its parent, its top left at the parent's top left.</summary>
    public static scrOffhandFile Create(RectNode parent)
    {
        var entry = new RectNode("File", parent) { AnchorMin = Vector2.UnitY, AnchorMax = Vector2.One, Pivot = Vector2.UnitY };
        entry.Height = Height;
        Image icon = entry.AddImage(null, Color.White).Place(Anchor.MiddleLeft, 0, 0, IconWidth, IconHeight);
        Label name = entry.AddLabel("", Anchor.MiddleLeft, Swatches.Night1).Sized(TextSize);
        name.Box.Fill(new Insets(Left: IconWidth + NameGap));
        return entry.Add(new scrOffhandFile { rectTransform = entry, iconImage = icon, fileText = name });
    }
}

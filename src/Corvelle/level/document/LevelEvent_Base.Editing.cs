using System.Reflection;

namespace Corvelle.Levels;

public partial class LevelEvent_Base
{
    public bool isSpriteTabEvent => CVEditorConstants.OffersTab(type, Tab.Sprites);

    /// <summary>The event's own tab if that offers its type, else the first tab that does.</summary>
    public Tab defaultTab => CVEditorConstants.OffersTab(type, tab) ? tab : CVEditorConstants.FirstTabOf(type);

    /// <summary>Called when the editor makes a new event: switches off the optional properties that start off.</summary>
    public virtual void OnCreate()
    {
        foreach (BasePropertyInfo property in properties)
        {
            if (property is NullablePropertyInfo { offByDefault: true })
            {
                property.SetValue(this, null);
            }
        }
    }

    /// <summary>Called when the editor removes the event.</summary>
    public virtual void OnDelete()
    {
    }

    /// <summary>The kind of timeline block that shows the event; null for the plain one.</summary>
    public virtual string? CustomControlName() => null;

    public virtual string? GetTooltipText() => null;

    /// <summary>The opaque colours that the event takes from the editor's palette. Marks their indexes, if asked.</summary>
    public List<Color> GetPaletteColorsUsed(bool[]? usedIndexes = null)
    {
        List<Color> colors = [];
        foreach (int index in OwnProperties(this).Select(PaletteIndexIn).Where(CVEditorUtils.IsPaletteIndex).Cast<int>())
        {
            colors.Add(CVEditorUtils.HexOrPaletteIndexToColor(CVEditorUtils.PalettePrefix + index, useEditorPalette: true));
            usedIndexes?[index] = true;
        }
        return colors;
    }

    private int? PaletteIndexIn(PropertyInfo property)
    {
        if (property.PropertyType == typeof(ColorOrPalette) || property.PropertyType == typeof(ColorOrPalette?))
        {
            return (property.GetValue(this) as ColorOrPalette?)?.paletteIndex;
        }
        return property.PropertyType == typeof(string)
            && property.Name.Contains(nameof(Color), StringComparison.OrdinalIgnoreCase)
            && property.GetValue(this) is string text && CVEditorUtils.IsPaletteReference(text)
                ? CVEditorUtils.PaletteIndexOf(text)
                : null;
    }
}

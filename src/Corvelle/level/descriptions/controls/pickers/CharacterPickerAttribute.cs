/*
 * Holds what a character picker offers and which extra choices it has, all fixed where a property
 * is marked. The list of characters is settled once, in the field's initializer.
 */
using Corvelle.Core;

namespace Corvelle.Levels;

/// <summary>A picker of characters, portraits or expressions.</summary>
public sealed class CharacterPickerAttribute(
    Character[] availableCharacters,
    bool useDefaultCharacters = false,
    bool portraitPicker = false,
    bool returnsExpression = false,
    bool includesCustomChars = false,
    bool includesNew = false,
    bool includesNone = false,
    bool emptyIsIgnore = false,
    bool showFilePicker = false,
    bool multiline = false) : ControlAttribute(multiline)
{
    /// <summary>
    /// The flag wins over the argument: when it is true, an array passed beside it is ignored. The
    /// flag itself is not kept.
    /// </summary>
    public readonly Character[] availableCharacters =
        useDefaultCharacters ? CVEditorConstants.AvailableCharacters : availableCharacters;

    public readonly bool portraitPicker = portraitPicker;
    public readonly bool returnsExpression = returnsExpression;
    public readonly bool includesCustomChars = includesCustomChars;
    public readonly bool includesNew = includesNew;
    public readonly bool includesNone = includesNone;
    public readonly bool emptyIsIgnore = emptyIsIgnore;
    public readonly bool showFilePicker = showFilePicker;
}

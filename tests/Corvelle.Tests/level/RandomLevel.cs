/*
 * Builds one random but repeatable level for round-trip tests. Build creates one event per known
 * event type and one conditional per known kind, and Fill gives their described properties values
 * that Value chooses by declared type. All the helpers draw from one seeded generator, so the
 * order of the draws is part of the result: adding, removing or moving a draw changes everything
 * after it for the same seed.
 */
using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Levels;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests;

/// <summary>Makes levels that hold every event type and conditional kind, with random values and awkward texts.</summary>
internal sealed class RandomLevel(int seed)
{
    /// <summary>
    /// Pieces that strain quoting and escaping. "\\n" is a backslash and a letter while "\n" is a
    /// real line break, so a writer that confuses the two changes the text.
    /// </summary>
    private static readonly string[] Scraps =
    [
        "\"", "\\", "\\n", "\\u0041", "\n", "\r", "\r\n", "\t", "\0", " ", ", ", "}", "]", ":", "\"x\": true", "custom:", "é",
        "心", "💔", "{i0}", "a.ogg", "b.png", "Kick", "1E-05", "null",
    ];

    /// <summary>
    /// NaN and infinity have no JSON number form, and negative zero compares equal to zero though
    /// its sign can be written.
    /// </summary>
    private static readonly float[] OddFloats = [0, -0f, 1, 2, 1e-5f, -3e-9f, 1e7f, 12345678, float.NaN, float.PositiveInfinity];

    private readonly Random random = new(seed);

    public CVLevelData Build()
    {
        var level = new CVLevelData { colorPalette = [.. CVEditorConstants.defaultColorPalette] };
        level.settings = level.settings with
        {
            artist = Text(),
            description = Text(),
            customClass = Text(),
            inkFile = Text(),
            mods = [Text(), Text()],
            levelVolume = Float(),
            rankDescription = Many(6, Text),
        };
        // Sorting by name ties each draw to the same type whatever order the dictionary yields.
        level.levelEvents = [.. GC.levelEventsInfo.Values.OrderBy(info => info.name).Select(Event)];
        // Rows and sprites are picked out of the finished event list, so both lists share the same
        // instances and this must follow the line that fills it.
        level.rows = [.. level.levelEvents.OfType<LevelEvent_MakeRow>()];
        level.sprites = [.. level.levelEvents.OfType<LevelEvent_MakeSprite>()];
        // Select passes the position as the second argument, so ids run 0, 1, 2 in name order.
        level.conditionals = [.. GC.conditionalsInfo.Values.OrderBy(info => info.name).Select(Conditional)];
        level.bookmarks = [new BookmarkData(new BarAndBeat(random.Next(1, 99), 1 + random.NextSingle()), random.Next(4))];
        return level;
    }

    private LevelEvent_Base Event(LevelEventInfo info)
    {
        LevelEvent_Base made = info.CreateEvent();
        // Bars run from 1 to 3 and beats go in thirds: a draw of 4 gives 1 + 4/3, about 2.33, and
        // the highest, 23, gives about 8.67.
        made.barAndBeat = new BarAndBeat(random.Next(1, 4), 1 + random.Next(24) / 3f);
        (made.y, made.row, made.rooms) = (random.Next(4), random.Next(-1, 2), Many(random.Next(3), () => random.Next(5)));
        (made.tag, made.target, made.active, made.tagRunNormally) = (Text(), Text(), Coin(), Coin());
        made.conditionals = Coin() ? [random.Next(-3, 3)] : [];
        made.globalConditionals = Coin() ? ["~f"] : [];
        made.conditionalDuration = Float();
        // The range is -1 to 5; the cast does not check that the number names a tab.
        made.tab = (Tab)random.Next(-1, 6);
        Fill(made, info.propertiesInfo);
        // These cases come after Fill, so what they assign replaces anything it set on the same
        // members.
        switch (made)
        {
            case LevelEvent_MakeRow row:
                (row.character, row.customCharacterName) = (Coin() ? Character.Custom : row.character, Text());
                (row.mimicsRow, row.pulseSound.filename) = (Coin(), Text());
                break;
            case LevelEvent_ShowDialogue dialogue:
                dialogue.localizedText[nameof(Language.Polish)] = Text();
                break;
            case LevelEvent_FlipScreen flipScreen:
                flipScreen.flip = [Coin(), Coin()];
                break;
        }
        return made;
    }

    private Conditional Conditional(ConditionalInfo info, int id)
    {
        Conditional made = info.CreateConditional(id);
        (made.tag, made.description) = (Text(), Text());
        Fill(made, info.propertiesInfo.Values);
        return made;
    }

    private void Fill(object owner, IEnumerable<BasePropertyInfo> properties)
    {
        foreach (BasePropertyInfo property in properties.Where(property => !property.onlyUI))
        {
            property.SetValue(owner, Value(property.propertyInfo.PropertyType));
        }
    }

    /// <summary>
    /// Arms are tried in order. A nullable type is null one time in four, otherwise it is unwrapped
    /// and drawn again. The last arm takes whatever is left and gives a colour, so a property of a
    /// new type needs an arm above it.
    /// </summary>
    private object? Value(Type type) => type switch
    {
        _ when Nullable.GetUnderlyingType(type) is { } inner => random.Next(4) == 0 ? null : Value(inner),
        { IsEnum: true } => Enum.GetValues(type).GetValue(random.Next(Enum.GetValues(type).Length)),
        { IsArray: true } => ArrayOf(type.GetElementType()!),
        _ when type == typeof(bool) => Coin(),
        _ when type == typeof(int) => random.Next(-2, Coin() ? 9 : 400),
        _ when type == typeof(float) => Float(),
        _ when type == typeof(string) => Text(),
        _ when type == typeof(Vector2) => new Vector2(Float(), Float()),
        _ when type == typeof(Float2) => new Float2(Coin() ? Float() : null, Coin() ? Float() : null),
        _ when type == typeof(FloatExpression) => Expression(),
        _ when type == typeof(FloatExpression2) => new FloatExpression2(Expression(), Expression()),
        _ when type == typeof(SoundDataStruct) => new SoundDataStruct(Text(), random.Next(400), 100, random.Next(-9, 9)),
        _ => Coin() ? new ColorOrPalette(random.Next(21)) : new Color(random.NextSingle(), 0, 1, random.Next(7) / 4f),
    };

    /// <summary>
    /// The values arrive boxed in an object array; copying them into an array of the element type
    /// gives the property the exact type it declares, such as int[].
    /// </summary>
    private Array ArrayOf(Type element)
    {
        object?[] values = Many(random.Next(4), () => Value(element));
        var array = Array.CreateInstance(element, values.Length);
        values.CopyTo(array, 0);
        return array;
    }

    private bool Coin() => random.Next(2) == 0;

    /// <summary>
    /// Half the draws are odd values, the rest lie from -2 up to 10.
    /// </summary>
    private float Float() => Coin() ? OddFloats[random.Next(OddFloats.Length)] : random.NextSingle() * 12 - 2;

    private FloatExpression Expression() => Coin() ? new FloatExpression(Float()) : new FloatExpression(Text());

    /// <summary>
    /// Joins zero to four scraps, repeats allowed, so the text may be empty, or a lone backslash
    /// may land before a quote.
    /// </summary>
    private string Text() => string.Concat(random.GetItems(Scraps, random.Next(5)));

    private static T[] Many<T>(int count, Func<T> make) => [.. Enumerable.Range(0, count).Select(_ => make())];
}

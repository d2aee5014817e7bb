/*
 * Looks for texts missing from the game's language tables by making events describe themselves and
 * searching the tooltips for the "no key" marker. The broad sweep builds an instance of each event
 * type by reflection, wraps its enum and bool members as choices, writes each value in turn and
 * gathers the missing keys from the resulting tooltip. Two narrower tests cover the theme presets
 * and the characters' short names, and another checks that the sweep finds the member types it is
 * meant to find. The language is state shared through CVString, so each test sets it before asking
 * for a text.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Tests.Editor;

/// <summary>The words a block's tooltip shows name what the event does in the player's language, never a missing key.</summary>
public partial class TooltipTextTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the game is started before each language
    /// is tried.
    /// </summary>
    public TooltipTextTests() => TestGame.Start();

    /// <summary>
    /// Found by name through MemberData, and each entry becomes a test case of its own. A language
    /// left out of this list is not checked.
    /// </summary>
    public static TheoryData<Language> Languages() =>
    [
        Language.English, Language.Spanish, Language.Portuguese, Language.French, Language.German, Language.Polish,
        Language.ChineseSimplified, Language.ChineseTraditional, Language.Japanese, Language.Korean,
    ];

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryBackdropAndEffectPresetOfABlockHasItsName(Language language)
    {
        CVString.ChangeLanguage(language);
        List<string> missing = [];
        foreach (CVTheme theme in Enum.GetValues<CVTheme>())
        {
            // Only the preset is set here, and the rest of the event keeps the values its
            // constructor gave it. The search for "no key" is case-sensitive.
            string tooltip = new LevelEvent_SetTheme { preset = theme }.GetTooltipText();
            if (tooltip.Contains("no key", StringComparison.Ordinal))
                missing.Add($"{theme}: {tooltip}");
        }

        foreach (CVThemeFX effect in Enum.GetValues<CVThemeFX>())
        {
            string tooltip = new LevelEvent_SetVFXPreset { preset = effect }.GetTooltipText();
            if (tooltip.Contains("no key", StringComparison.Ordinal))
                missing.Add($"{effect}: {tooltip}");
        }

        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    /// <summary>
    /// Every event's tooltip, with each of its choices set to every value its type has and each switch turned the
    /// other way, names only texts that exist: the hands, sounds, characters and labels a block can show.
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryChoiceAnyBlockCanShowHasItsText(Language language)
    {
        CVString.ChangeLanguage(language);
        // A set, because many values of one event can lead to the same missing key. Sorting keeps
        // the failure message in the same order between runs.
        SortedSet<string> missing = [];
        foreach (LevelEvent_Base levelEvent in EveryEventType())
        {
            // The event is read once as constructed, before any choice is changed.
            Collect(levelEvent, missing);
            foreach (Choice choice in ChoicesOf(levelEvent))
            {
                // Choices vary one at a time, so the old value is kept to be put back.
                // Combinations of two changed choices are not tried.
                object? before = choice.Get();
                foreach (object value in choice.Values())
                {
                    choice.Set(value);
                    Collect(levelEvent, missing);
                }

                // Without this the next choice would be tested with this one stuck at its last
                // value. A nullable member that began as null gets null again.
                choice.Set(before);
            }
        }

        Assert.True(missing.Count == 0, $"{missing.Count} missing:\n" + string.Join("\n", missing));
    }

    /// <summary>A sprite's header and a row's label name its character in passing, whichever character it is.</summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryCharacterHasItsShortName(Language language)
    {
        CVString.ChangeLanguage(language);
        // These keys are built and looked up directly, without an event or a tooltip.
        string[] missing =
        [
            .. Enum.GetValues<Character>().Select(character => $"enum.Character.{character}.short")
                .Where(key => !HasText(key)),
        ];
        Assert.True(missing.Length == 0, string.Join("\n", missing));
    }

    /// <summary>The families the editor's tooltips are known to name are reached by the sweep above at all.</summary>
    [Fact]
    public void TheSweepReachesTheFamiliesTooltipsName()
    {
        CVString.ChangeLanguage(Language.English);
        // If reflection stopped finding these members, the sweep would pass with little to test. A
        // nullable member is counted under its underlying type.
        HashSet<Type> reached = [.. EveryEventType().SelectMany(ChoicesOf).Select(choice => choice.Type)];
        Type[] named =
        [
            typeof(GameSoundType), typeof(Character), typeof(PlayStyleChange), typeof(Hand), typeof(HandAction),
            typeof(RowType), typeof(WaveType), typeof(CVHeartType), typeof(GameVoiceSource), typeof(TagAction),
        ];
        string[] unreached = [.. named.Where(type => !reached.Contains(type)).Select(type => type.Name)];
        Assert.True(unreached.Length == 0, string.Join(", ", unreached));
    }

    /// <summary>
    /// Get and Set are bound to one event instance, so setting a choice changes the very event
    /// whose tooltip is read next.
    /// </summary>
    private sealed record Choice(Type Type, Func<object?> Get, Action<object?> Set)
    {
        /// <summary>
        /// An enum gives its declared values, without combinations of flags. A bool gives only the
        /// opposite of its value at the time of the call: false gives true, and null counts as
        /// false, so it also gives true.
        /// </summary>
        public IEnumerable<object> Values() =>
            Type.IsEnum ? Enum.GetValues(Type).Cast<object>() : [!(bool)(Get() ?? false)];
    }

    /// <summary>
    /// Takes only concrete types with a public constructor without parameters, since Activator has
    /// no arguments to pass. The query is lazy: enumerating it again makes new events.
    /// </summary>
    private static IEnumerable<LevelEvent_Base> EveryEventType() =>
        typeof(LevelEvent_Base).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && typeof(LevelEvent_Base).IsAssignableFrom(type)
                && type.GetConstructor(Type.EmptyTypes) is not null)
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (LevelEvent_Base)Activator.CreateInstance(type)!);

    /// <summary>The enum and bool fields and properties of an event that a level can set.</summary>
    private static IEnumerable<Choice> ChoicesOf(LevelEvent_Base levelEvent)
    {
        const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;
        Type eventType = levelEvent.GetType();
        foreach (FieldInfo field in eventType.GetFields(Public).Where(field => !field.IsInitOnly))
        {
            if (ValueType(field.FieldType) is { } type)
                yield return new Choice(type, () => field.GetValue(levelEvent), value => field.SetValue(levelEvent, value));
        }

        // Indexers are left out because reading them needs arguments that these delegates do not
        // pass.
        foreach (PropertyInfo property in eventType.GetProperties(Public)
            .Where(property => property is { CanRead: true, CanWrite: true } && property.GetIndexParameters().Length == 0))
        {
            if (ValueType(property.PropertyType) is { } type)
                yield return new Choice(type, () => property.GetValue(levelEvent), value => property.SetValue(levelEvent, value));
        }
    }

    /// <summary>
    /// Unwraps a nullable type first: bool? gives bool, while int or string gives null and the
    /// member is skipped.
    /// </summary>
    private static Type? ValueType(Type declared) =>
        (Nullable.GetUnderlyingType(declared) ?? declared) is { } type && (type.IsEnum || type == typeof(bool)) ? type : null;

    private static bool HasText(string key)
    {
        CVString.GetWithCheck(key, out bool exists);
        return exists;
    }

    private static void Collect(LevelEvent_Base levelEvent, SortedSet<string> missing)
    {
        // An event without a tooltip counts as an empty one, which has nothing missing.
        string tooltip = levelEvent.GetTooltipText() ?? "";
        foreach (Match match in MissingKey().Matches(tooltip))
            missing.Add($"{levelEvent.GetType().Name}: {match.Groups[1].Value}");
    }

    /// <summary>
    /// Group 1 is the key alone and ends at the first character outside the set: "no key: a.b_1, x"
    /// gives "a.b_1".
    /// </summary>
    [GeneratedRegex(@"no key: ([A-Za-z0-9_.]+)")]
    private static partial Regex MissingKey();
}

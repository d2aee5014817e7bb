using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Corvelle.Content.Stories;
using Corvelle.Ink;

namespace Corvelle.Content.Tests;

/// <summary>
/// A translation may say things in its own words, but the game drives each story by the same names in every language:
/// the knots it starts, the choices it offers, the functions it calls with their arguments, the variables it sets, the
/// speakers whose portraits it shows, and the markup and platform tokens that decide what shows where.
/// </summary>
public sealed partial class TranslatedStoryTests
{
    private const string EnglishFile = "English.ink";

    private static readonly string DialoguesFolder = Path.Combine(Kitchen.Repository, "content", "Dialogues");

    /// <summary>
    /// The stories whose translations are still being written, with the languages that play them in English until then:
    /// a new story may be written first in English, its translations following.
    /// </summary>
    private static readonly Dictionary<string, string[]> Untranslated = new(StringComparer.Ordinal);

    public static TheoryData<string> Stories() =>
        [.. Directory.GetFiles(DialoguesFolder, EnglishFile, SearchOption.AllDirectories).Select(file => Path.GetFileName(Path.GetDirectoryName(file)!)).Order(StringComparer.Ordinal)];

    [Theory]
    [MemberData(nameof(Stories))]
    public void EveryTranslationDrivesTheGameAsTheEnglishStoryDoes(string story)
    {
        string folder = Path.Combine(DialoguesFolder, story);
        Shape english = Shape.Of(Compile(folder, EnglishFile));
        List<string> differences = [];

        foreach (string file in Translations(folder))
            differences.AddRange(english.Differences(Shape.Of(Compile(folder, file))).Select(difference => $"{story}/{file}: {difference}"));

        Assert.Empty(differences);
    }

    /// <summary>The story builder gives a language without a translation the English story, so a missing file must fail here.</summary>
    [Theory]
    [MemberData(nameof(Stories))]
    public void EveryStoryIsWrittenInEveryLanguage(string story)
    {
        string folder = Path.Combine(DialoguesFolder, story);
        string[] missing = [.. StoryBaker.Languages.Where(language => !File.Exists(Path.Combine(folder, $"{language}.ink")))];

        if (Untranslated.TryGetValue(story, out string[]? pending))
            Assert.True(missing.Order(StringComparer.Ordinal).SequenceEqual(pending.Order(StringComparer.Ordinal)), $"{story} is missing {string.Join(", ", missing)}; the untranslated list says {string.Join(", ", pending)}");
        else
            Assert.True(missing.Length == 0, $"{story} has no story in {string.Join(", ", missing)}");
    }

    [Fact]
    public void AShapeSeesWhatATranslationMustKeep()
    {
        Shape english = ShapeOf(
            "VAR type = \"Active\"\nVAR name = \"the space bar\"\n=== a\n[DESKTOP] Zud: Hi {name}, <bold>press</bold>.\n~ flash()\n* [Yes] -> b\n* [No] -> END\n=== b\n= c\nZud: Bye.[flash]\n-> END");

        string[] same = ["VAR type = \"Active\"\nVAR name = \"die Leertaste\"\n=== a\n[DESKTOP] Zud: Hallo {name}, <bold>drück</bold>.\n~ flash()\n* [Ja] -> b\n* [Nein] -> END\n=== b\n= c\nZud: Tschüss.[flash]\n-> END"];
        string[] unlike =
        [
            "VAR type = \"Aktiv\"\nVAR name = \"x\"\n=== a\n[DESKTOP] Zud: {name}<bold>x</bold>\n~ flash()\n* [Ja] -> b\n* [Nein] -> END\n=== b\n= c\nZud: x[flash]\n-> END",
            "VAR type = \"Active\"\nVAR name = \"x\"\n=== a\nZud: {name}<bold>x</bold>\n~ flash()\n* [Ja] -> b\n* [Nein] -> END\n=== b\n= c\nZud: x[flash]\n-> END",
            "VAR type = \"Active\"\nVAR name = \"x\"\n=== a\n[DESKTOP] Zud: {name}<bold>x</bold>\n* [Ja] -> b\n* [Nein] -> END\n=== b\n= c\nZud: x[flash]\n-> END",
            "VAR type = \"Active\"\nVAR name = \"x\"\n=== a\n[DESKTOP] Zud: {name}<bold>x</bold>\n~ flash()\n* [Ja] -> b\n=== b\n= c\nZud: x[flash]\n-> END",
            "VAR type = \"Active\"\nVAR name = \"x\"\n=== a\n[DESKTOP] Zud: {name}<bold>x</bold>\n~ flash()\n* [Ja] -> b\n* [Nein] -> END\n=== b\nZud: x[flash]\n-> END",
            "VAR type = \"Active\"\nVAR name = \"x\"\n=== a\n[DESKTOP] Zud: <bold>x</bold>\n~ flash()\n* [Ja] -> b\n* [Nein] -> END\n=== b\n= c\nZud: x[flash]\n-> END",
            "VAR type = \"Active\"\nVAR name = \"x\"\n=== a\n[DESKTOP] Zud: {name}x\n~ flash()\n* [Ja] -> b\n* [Nein] -> END\n=== b\n= c\nZud: x[flash]\n-> END",
            "VAR type = \"Active\"\nVAR name = \"x\"\n=== a\n[DESKTOP] Zud: {name}<bold>x</bold>\n~ flash()\n* [Ja] -> b\n* [Nein] -> END\n=== b\n= c\nZud: x\n-> END",
            "VAR type = \"Active\"\nVAR name = \"x\"\n=== a\n[DESKTOP] Zud: {name}<bold>x</bold>\n~ flash()\n* [Ja] -> b\n* [Nein] -> END\n=== b\n= c\nZed: x[flash]\n-> END",
        ];

        Assert.All(same, source => Assert.Empty(english.Differences(ShapeOf(source))));
        Assert.All(unlike, source => Assert.NotEmpty(english.Differences(ShapeOf(source))));

        static Shape ShapeOf(string source) =>
            Shape.Of(InkCompiler.Compile("EXTERNAL flash()\n" + source, error => Assert.Fail(error.ToString()))!);
    }

    /// <summary>Every file beside the English story is a translation or a file that a story includes; none is passed over.</summary>
    private static IEnumerable<string> Translations(string folder)
    {
        string[] files = [.. Directory.GetFiles(folder, "*.ink").Select(Path.GetFileName).Order(StringComparer.Ordinal)!];
        HashSet<string> included = [.. files.SelectMany(file => IncludeLine().Matches(File.ReadAllText(Path.Combine(folder, file))).Select(match => match.Groups[1].Value.Trim()))];
        foreach (string file in files)
        {
            string language = Path.GetFileNameWithoutExtension(file);
            if (file == EnglishFile || included.Contains(file))
                continue;
            Assert.True(StoryBaker.Languages.Contains(language), $"{folder}/{file} is no language a story is baked for, and no story includes it");
            yield return file;
        }
    }

    private static string Compile(string folder, string file)
    {
        string? json = InkCompiler.Compile(File.ReadAllText(Path.Combine(folder, file)), error => Assert.Fail($"{folder}/{error}"), file, Include);
        return json!;

        string? Include(string name) =>
            new[] { Path.Combine(folder, name), Path.Combine(DialoguesFolder, "Auto", name) }.Where(File.Exists).Select(File.ReadAllText).FirstOrDefault();
    }

    [GeneratedRegex(@"^\s*INCLUDE\s+(.+)$", RegexOptions.Multiline)]
    private static partial Regex IncludeLine();

    /// <summary>
    /// What the game relies on in a compiled story, by container: in order, the calls, choices, diverts to named places
    /// and ends; as a bag, the variables read, the markup names and the platform tokens in the text (word order differs
    /// between languages, so their order does not count); and who speaks, once each (a translator may split a line).
    /// </summary>
    private sealed partial class Shape
    {
        private const string Global = "global decl";

        private readonly SortedDictionary<string, List<string>> _steps = new(StringComparer.Ordinal);
        private readonly SortedDictionary<string, List<string>> _marks = new(StringComparer.Ordinal);
        private readonly SortedDictionary<string, string> _variables = new(StringComparer.Ordinal);

        public static Shape Of(string json)
        {
            var shape = new Shape();
            shape.Walk(JsonNode.Parse(json)!["root"]!.AsArray(), "");
            return shape;
        }

        public IEnumerable<string> Differences(Shape other)
        {
            foreach (string path in _steps.Keys.Union(other._steps.Keys).Order(StringComparer.Ordinal))
            {
                string place = path.Length == 0 ? "the top" : path;
                if (!_steps.ContainsKey(path) || !other._steps.ContainsKey(path))
                {
                    yield return _steps.ContainsKey(path) ? $"{place} is missing" : $"{place} is not in the English story";
                    continue;
                }
                if (!_steps[path].SequenceEqual(other._steps[path]))
                    yield return $"{place} does [{string.Join(", ", other._steps[path])}], the English story [{string.Join(", ", _steps[path])}]";
                List<string> marks = [.. _marks[path].Order(StringComparer.Ordinal)], otherMarks = [.. other._marks[path].Order(StringComparer.Ordinal)];
                if (!marks.SequenceEqual(otherMarks))
                    yield return $"{place} has [{string.Join(" ", otherMarks)}], the English story [{string.Join(" ", marks)}]";
            }

            foreach (string name in _variables.Keys.Union(other._variables.Keys).Order(StringComparer.Ordinal))
            {
                if (!_variables.TryGetValue(name, out string? value) || !other._variables.TryGetValue(name, out string? otherValue))
                    yield return $"the variable {name} is in one story only";
                // A value with a space in it is words that a translation puts in its own; anything else is a name the game reads.
                else if (value != otherValue && !value.Contains(' ', StringComparison.Ordinal))
                    yield return $"the variable {name} starts as {otherValue}, in the English story as {value}";
            }
        }

        private void Walk(JsonArray container, string path)
        {
            List<string> steps = Steps(path);
            List<string> pushed = [];
            bool evaluating = false, inTag = false;
            string? lastPushed = null;

            foreach (JsonNode? item in container.Take(container.Count - 1))
            {
                switch (item)
                {
                    case JsonArray nested:
                        Walk(nested, NameOf(nested) is { } name ? Join(path, name) : path);
                        break;
                    case JsonObject entry when entry["x()"] is { } call:
                        int count = (int)entry["exArgs"]!;
                        steps.Add($"{call}({string.Join(", ", pushed.TakeLast(count))})");
                        break;
                    case JsonObject entry when entry["*"] is not null:
                        steps.Add($"choice {entry["flg"]}");
                        break;
                    case JsonObject entry when entry["->"] is { } target && Named((string)target!):
                        steps.Add($"-> {target}");
                        break;
                    case JsonObject entry when entry["VAR?"] is { } variable:
                        Marks(path).Add($"{{{variable}}}");
                        break;
                    case JsonObject entry when entry["VAR="] is { } variable && path == Global:
                        _variables[(string)variable!] = lastPushed ?? "";
                        break;
                    case JsonValue value when value.TryGetValue(out string? text):
                        if (text == "ev")
                            (evaluating, pushed) = (true, []);
                        else if (text == "/ev")
                            evaluating = false;
                        else if (text is "#" or "/#")
                            inTag = text == "#";
                        else if (text is "end" or "done" && path != Global)
                            steps.Add(text);
                        else if (text.StartsWith('^') && evaluating)
                            pushed.Add(lastPushed = text[1..]);
                        else if (text.StartsWith('^'))
                        {
                            Marks(path).AddRange(inTag ? [$"#{text[1..].Trim()}"] : MarkupIn(text[1..]));
                            if (!inTag)
                                AddSpeaker(path, text[1..]);
                        }
                        break;
                    case JsonValue value when evaluating:
                        pushed.Add(lastPushed = value.ToJsonString());
                        break;
                }
            }

            if (container[^1] is JsonObject named)
            {
                foreach ((string name, JsonNode? child) in named)
                {
                    if (child is JsonArray array)
                        Walk(array, Join(path, name));
                }
            }
        }

        private List<string> Steps(string path) => Ensure(path)._steps[path];

        private List<string> Marks(string path) => Ensure(path)._marks[path];

        private Shape Ensure(string path)
        {
            if (_steps.TryAdd(path, []))
                _marks[path] = [];
            return this;
        }

        private void AddSpeaker(string path, string text)
        {
            if (Speaker().Match(text) is { Success: true } match && !Marks(path).Contains(match.Groups[1].Value + ":"))
                Marks(path).Add(match.Groups[1].Value + ":");
        }

        private static IEnumerable<string> MarkupIn(string text) => Markup().Matches(text).Select(match => match.Value.Contains('=') ? match.Value[..match.Value.IndexOf('=')] + ">" : match.Value);

        private static string? NameOf(JsonArray container) => container.Count > 0 && container[^1] is JsonObject extras ? (string?)extras["#n"] : null;

        private static string Join(string path, string name) => path.Length == 0 ? name : $"{path}.{name}";

        // Diverts into the counted parts of a weave are numbered by position, which the wording changes.
        private static bool Named(string target) => !target.StartsWith('.') && !char.IsDigit(target[0]);

        // Angle tags (their values may be reworded), platform tokens, effects that a line sets off, and hidden lines.
        [GeneratedRegex(@"</?\w+(\s*=[^>]*)?>|\[!?(NX|XBOX|GAMEPAD|DESKTOP|MOBILE|BOOTH|CUSTOMBUTTON|1P|2P)\]|\[(flash|shout)\]|DOTHIS")]
        private static partial Regex Markup();

        // The name before the colon that opens a line, after any platform tokens, picks the portrait and name plate.
        [GeneratedRegex(@"^\s*(?:\[!?\w+\]\s*)*([A-Za-z]\w*):\s")]
        private static partial Regex Speaker();
    }
}

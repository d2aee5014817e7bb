using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Corvelle.Engine.Graphics;

/// <summary>
/// A GLSL program. Its source is a fragment stage that writes a premultiplied <c>fragColor</c>; what it can rely on is declared
/// in <c>Prelude.glsl</c>. A source with an <c>#ifdef VERTEX</c> section brings its own vertex stage.
/// </summary>
public sealed partial class Shader
{
    private const int MaxKeywords = 64;
    private const string GlslExtension = ".glsl";

    private static readonly string Prelude = ReadEmbedded("Prelude");
    private static readonly string DefaultVertexStage = ReadEmbedded("Vertex");

    // What each uniform starts as, and whether the source declares it, by the uniform's id; a name first used after the shader
    // was made lies beyond their ends. Arrays rather than a dictionary keyed by our own value type, whose code the first frame
    // would wait for the compiler to make.
    private readonly Vector4[] defaults;
    private readonly bool[] declares;
    private readonly List<string> keywords = [];
    private readonly List<(string Name, string Type)> declared = [];
    private readonly string source;

    /// <summary>Takes a source, and a way to read the files that its <c>#include "name"</c> lines ask for.</summary>
    public Shader(string name, string source, Func<string, string?>? readInclude = null)
    {
        Name = name;
        this.source = ResolveIncludes(source, readInclude, []);
        string code = WithoutComments(Prelude + this.source);
        HasVertexStage = VertexSection().IsMatch(WithoutComments(this.source));
        ReadsTextureSlots = TextureSlotsPragma().IsMatch(WithoutComments(source));
        SumsIntoField = FieldPragma().IsMatch(WithoutComments(source));
        MatchCollection uniforms = Uniform().Matches(code);
        int ids = 0;
        foreach (Match uniform in uniforms)
            ids = Math.Max(ids, new ShaderProperty(uniform.Groups["name"].Value).Id + 1);
        (defaults, declares) = (new Vector4[ids], new bool[ids]);
        foreach (Match uniform in uniforms)
        {
            string uniformName = uniform.Groups["name"].Value;
            int id = new ShaderProperty(uniformName).Id;
            if (!declares[id])
                declared.Add((uniformName, uniform.Groups["type"].Value));
            declares[id] = true;
            defaults[id] = ParseValue(uniform.Groups["value"].Value);
        }
    }

    /// <summary>Draws the main texture, tinted by the vertex colour.</summary>
    public static Shader Default { get; } = new("Default", ReadEmbedded("Default"));

    public string Name { get; }

    /// <summary>
    /// Whether the shader places vertices itself. It then gets them as the renderer gave them, with the transform in
    /// <c>_Model</c>.
    /// </summary>
    internal bool HasVertexStage { get; }

    /// <summary>
    /// Whether the shader reads its main texture only through the prelude's <c>mainTexel</c> and <c>mainTexSize</c>, so that
    /// shapes showing different textures may share a draw call, each reading the one of its slot. Its own source says so with
    /// <c>#pragma main_texture_slots</c>; a file it includes does not speak for it.
    /// </summary>
    internal bool ReadsTextureSlots { get; }

    /// <summary>
    /// Whether shapes that read the picture behind them may overlap and still share one copy and one draw: the shader's pass 1
    /// writes what each shape does to the picture, which the batch adds up in a field of half floats, and its pass 2 reads
    /// that field as <c>_MainTex1</c> at gl_FragCoord / <c>_MainTexSize1</c> and does it to the copy. Its own source says so with
    /// <c>#pragma picture_behind_field</c>.
    /// </summary>
    internal bool SumsIntoField { get; }

    public override string ToString() => Name;

    internal bool Declares(ShaderProperty property) => property.Id < declares.Length && declares[property.Id];

    /// <summary>Every uniform that the source declares, the prelude's included, with its GLSL type, in order.</summary>
    internal IReadOnlyList<(string Name, string Type)> Uniforms => declared;

    internal Vector4 DefaultOf(ShaderProperty property) => property.Id < defaults.Length ? defaults[property.Id] : default;

    internal ulong KeywordBit(string keyword)
    {
        int index = keywords.IndexOf(keyword);
        if (index < 0)
        {
            index = keywords.Count;
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, MaxKeywords, nameof(keyword));
            keywords.Add(keyword);
        }

        return 1UL << index;
    }

    /// <summary>The complete text of both stages for one choice of keywords and pass.</summary>
    internal (string Vertex, string Fragment) Assemble(ulong keywordBits, int pass)
    {
        var header = new StringBuilder($"#version 330 core\n#define PASS {pass}\n");
        for (int i = 0; i < keywords.Count; i++)
        {
            if ((keywordBits >> i & 1) != 0)
            {
                header.Append($"#define {keywords[i]} 1\n");
            }
        }

        return (
            $"{header}#define VERTEX 1\n{Prelude}#line 1\n{(HasVertexStage ? source : DefaultVertexStage)}",
            $"{header}#define FRAGMENT 1\n{Prelude}#line 1\n{source}");
    }

    private static string ReadEmbedded(string name)
    {
        using var reader = new StreamReader(typeof(Shader).Assembly.GetManifestResourceStream(name + ".glsl")!);
        return reader.ReadToEnd();
    }

    /// <summary>Reads an initial value: a number, a truth value, or a vector constructor of numbers.</summary>
    private static Vector4 ParseValue(string text)
    {
        Match vector = VectorConstructor().Match(text);
        string[] parts = (vector.Success ? vector.Groups["parts"].Value : text).Split(',', StringSplitOptions.TrimEntries);
        int size = vector.Success ? vector.Groups["size"].Value[0] - '0' : 1;
        // Set one by one through the vector's indexer, the components would need code compiled at start for this processor.
        Span<float> components = stackalloc float[4];
        components.Clear();
        for (int i = 0; i < size; i++)
        {
            string part = parts[Math.Min(i, parts.Length - 1)];
            components[i] = float.TryParse(part, CultureInfo.InvariantCulture, out float number) ? number : part == "true" ? 1 : 0;
        }

        return new Vector4(components[0], components[1], components[2], components[3]);
    }

    [GeneratedRegex(@"#\s*ifdef\s+VERTEX\b")]
    private static partial Regex VertexSection();

    [GeneratedRegex(@"^[ \t]*#\s*pragma\s+main_texture_slots\b", RegexOptions.Multiline)]
    private static partial Regex TextureSlotsPragma();

    [GeneratedRegex(@"^[ \t]*#\s*pragma\s+picture_behind_field\b", RegexOptions.Multiline)]
    private static partial Regex FieldPragma();

    [GeneratedRegex(@"\buniform\s+(?<type>\w+)\s+(?<name>\w+)\s*(=\s*(?<value>[^;]+))?;")]
    private static partial Regex Uniform();

    [GeneratedRegex(@"vec(?<size>[234])\s*\((?<parts>.*)\)", RegexOptions.Singleline)]
    private static partial Regex VectorConstructor();

    // The source's includes and comments are found by hand rather than with patterns: every shader passes through here, the
    // first as the game starts, where replacing by pattern would first have to be compiled.

    /// <summary>Puts each included file in place of the first line that asks for it.</summary>
    private string ResolveIncludes(string text, Func<string, string?>? read, HashSet<string> included)
    {
        StringBuilder? resolved = null;
        int copied = 0;
        for (int start = 0; start < text.Length;)
        {
            int end = text.IndexOf('\n', start);
            end = end < 0 ? text.Length : end;
            if (IncludedName(text, start, end) is { } name)
            {
                resolved ??= new StringBuilder(text.Length);
                resolved.Append(text, copied, start - copied);
                if (included.Add(name))
                {
                    string body = read?.Invoke(name)
                        ?? throw new FileNotFoundException($"Shader {Name} includes {name}, which is missing.");
                    int nextLine = text.AsSpan(0, start).Count('\n') + 2;
                    resolved.Append($"{ResolveIncludes(body, read, included)}\n#line {nextLine}");
                }

                copied = end;
            }

            start = end + 1;
        }

        return resolved?.Append(text, copied, text.Length - copied).ToString() ?? text;
    }

    /// <summary>
    /// The file that a line from <paramref name="start"/> to <paramref name="end"/> includes, without its ".glsl": a line of
    /// <c>#include "name"</c> after spaces or tabs, with anything after it.
    /// </summary>
    private static string? IncludedName(string text, int start, int end)
    {
        const string Directive = "#include";
        int at = start;
        while (at < end && text[at] is ' ' or '\t')
            at++;
        if (end - at < Directive.Length || string.CompareOrdinal(text, at, Directive, 0, Directive.Length) != 0)
            return null;

        int quote = at += Directive.Length;
        while (quote < end && text[quote] is ' ' or '\t')
            quote++;
        if (quote == at || quote == end || text[quote] != '"')
            return null;

        int close = text.IndexOf('"', quote + 1, end - quote - 1);
        if (close <= quote + 1)
            return null;

        string name = text[(quote + 1)..close];
        return name.Length > GlslExtension.Length && name.EndsWith(GlslExtension, StringComparison.Ordinal)
            ? name[..^GlslExtension.Length]
            : name;
    }

    /// <summary>The text without its comments: from <c>//</c> to the line's end, and from <c>/*</c> to the next <c>*/</c>.</summary>
    internal static string WithoutComments(string text)
    {
        StringBuilder? kept = null;
        int copied = 0;
        for (int at = text.IndexOf('/'); at >= 0 && at < text.Length - 1; at = text.IndexOf('/', at))
        {
            int end;
            if (text[at + 1] == '/')
            {
                end = text.IndexOf('\n', at + 2);
                end = end < 0 ? text.Length : end;
            }
            else if (text[at + 1] == '*' && text.IndexOf("*/", at + 2, StringComparison.Ordinal) is >= 0 and int close)
            {
                end = close + 2;
            }
            else
            {
                at++;
                continue;
            }

            kept ??= new StringBuilder(text.Length);
            kept.Append(text, copied, at - copied);
            copied = at = end;
        }

        return kept?.Append(text, copied, text.Length - copied).ToString() ?? text;
    }
}

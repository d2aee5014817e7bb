/*
 * Turns compiled JSON into the tree of containers that CompiledStory holds. Read parses the text
 * and hands it to ReadStory, which checks the version and has Fill build the tree from the root,
 * with ReadItem calling Fill again for each nested array. Paths are not followed on the way, since
 * their goals may not be read yet: AddressOf wraps them in an Address that looks them up on first
 * use. A path that leads nowhere is therefore reported only then, after Read has returned.
 */
using System.Text.Json;

namespace Corvelle.Ink.Format;

/// <summary>Reads ink's compiled JSON.</summary>
internal sealed class StoryReader
{
    private static readonly Dictionary<string, Command> Commands = Spelling.Commands.ToDictionary(c => c.Value, c => c.Key);

    /// <summary>
    /// Absolute paths are looked up from here, so it exists before anything is read and each story
    /// needs a reader of its own.
    /// </summary>
    private readonly Container root = new();

    public static CompiledStory Read(string json)
    {
        try
        {
            // A byte order mark is not valid JSON, so it is trimmed first. Nested containers can
            // go deeper than the library's default limit of 64, which is why the depth is set;
            // beyond it a JsonException becomes an InkException below.
            using var document = JsonDocument.Parse(json.TrimStart('\uFEFF'), new() { MaxDepth = CompiledStory.MaxDepth });
            return new StoryReader().ReadStory(document.RootElement);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            throw new InkException($"This is not a compiled ink story: {e.Message}", e);
        }
    }

    private static ListItem[] ReadListDefinition(JsonProperty list) =>
        [.. list.Value.EnumerateObject().Select(item => new ListItem(list.Name, item.Name, item.Value.GetInt32()))];

    /// <summary>
    /// A number written with a point, such as 2.0, fails TryGetInt32 and stays a double, as does a
    /// whole number too large for an int.
    /// </summary>
    private static object ReadNumber(JsonElement number) => number.TryGetInt32(out int whole) ? whole : (object)number.GetDouble();

    /// <summary>
    /// The order of the arms matters. "^ev" is the text "ev", but "ev" is a command; a word that is
    /// neither text nor command, such as "+", becomes an operator without being checked here.
    /// </summary>
    private static object ReadWord(string word) => word switch
    {
        "\n" => word,
        ['^', .. var text] => text,
        Spelling.Intersection => new Operator("^"),
        _ => Commands.TryGetValue(word, out Command command) ? command : new Operator(word),
    };

    private static InkList ReadList(JsonElement items, JsonElement owner) => new(
        items.EnumerateObject().Select(item =>
        {
            // "Colors.red" splits into the origin "Colors" and the name "red". Without a dot the
            // index is -1, so the origin is empty and the name is the whole key.
            int dot = item.Name.IndexOf('.');
            return new ListItem(item.Name[..Math.Max(dot, 0)], item.Name[(dot + 1)..], item.Value.GetInt32());
        }),
        owner.TryGetProperty("origins", out JsonElement origins) ? origins.EnumerateArray().Select(o => o.ToString()) : null);

    /// <summary>
    /// Looks for the key alone and ignores its value.
    /// </summary>
    private static bool Has(JsonElement owner, string key) => owner.TryGetProperty(key, out _);

    /// <summary>
    /// The default serves only a missing key; a value that is no 32-bit integer throws, which Read
    /// reports as an InkException.
    /// </summary>
    private static int Number(JsonElement owner, string key, int otherwise) =>
        owner.TryGetProperty(key, out JsonElement value) ? value.GetInt32() : otherwise;

    private CompiledStory ReadStory(JsonElement story)
    {
        // Checked before the content, so that a story of an unsupported version is refused for
        // that reason and not for some instruction in it.
        int version = story.GetProperty("inkVersion").GetInt32();
        if (version is < Spelling.OldestVersion or > Spelling.Version)
            throw new InkException($"The story has version {version}; {Spelling.OldestVersion} to {Spelling.Version} can be played.");

        Fill(root, story.GetProperty("root"));
        Dictionary<string, ListItem[]> lists = new(StringComparer.Ordinal);
        if (story.TryGetProperty("listDefs", out JsonElement definitions))
        {
            foreach (JsonProperty list in definitions.EnumerateObject())
                lists[list.Name] = ReadListDefinition(list);
        }

        return new CompiledStory(root, lists);
    }

    // The last element of a container's array is not content: it is null, or holds the name, flags and side rooms.
    private Container Fill(Container container, JsonElement array)
    {
        // A nested container is filled, and so has its name and flags, before Add links it to this
        // one. Adopt relies on that to register a name that came from "#n".
        foreach (JsonElement item in array.EnumerateArray().SkipLast(1))
            container.Add(ReadItem(item, container));

        // For an empty array this is a default element of kind Undefined, which also returns here.
        if (array.EnumerateArray().LastOrDefault() is not { ValueKind: JsonValueKind.Object } extras)
            return container;

        foreach (JsonProperty extra in extras.EnumerateObject())
        {
            if (extra.Name == "#f")
                container.Counting = (Counting)extra.Value.GetInt32();
            else if (extra.Name == "#n")
                container.Name = extra.Value.GetString();
            else
                container.AddSideRoom(Fill(new Container(extra.Name), extra.Value));
        }

        return container;
    }

    /// <summary>
    /// An instruction is an object with one telling key and perhaps some modifiers. ReadInstruction
    /// gives null for a modifier, so the keys may come in any order: in {"ci":0,"^var":"x"} the
    /// first is passed over and the second makes the reference.
    /// </summary>
    private object ReadItem(JsonElement item, Container holder) => item.ValueKind switch
    {
        JsonValueKind.Array => Fill(new Container(), item),
        JsonValueKind.String => ReadWord(item.GetString()!),
        JsonValueKind.Number => ReadNumber(item),
        JsonValueKind.True or JsonValueKind.False => item.GetBoolean(),
        _ => item.EnumerateObject().Select(key => ReadInstruction(key, item, holder)).FirstOrDefault(found => found is not null)
            ?? throw new InkException($"Unknown instruction {item}."),
    };

    private object? ReadInstruction(JsonProperty key, JsonElement item, Container holder)
    {
        // Gives a string without its quotes. For "list" it is the raw text of an object, which
        // that arm leaves aside in favour of the element itself.
        string operand = key.Value.ToString();
        return key.Name switch
        {
            "->" => ReadDivert(CallKind.Jump),
            "f()" => ReadDivert(CallKind.Function),
            "->t->" => ReadDivert(CallKind.Tunnel),
            "x()" => new ExternalCall(operand, Number(item, "exArgs", 0)),
            "*" => new ChoicePoint(AddressOf(operand, holder), (ChoiceFlags)Number(item, "flg", 0)),
            "^->" => new DivertTarget(AddressOf(operand, holder)),
            "^var" => new VariableReference(operand, Number(item, "ci", -1)),
            "VAR?" => new VariableRead(operand),
            "CNT?" => new VisitCountRead(AddressOf(operand, holder)),
            "VAR=" or "temp=" => new Assignment(operand, IsGlobal: key.Name == "VAR=", IsDeclaration: !Has(item, "re")),
            "#" => new Tag(operand),
            "list" => ReadList(key.Value, item),
            _ => null,
        };

        // With "var" the operand names a variable whose value is the goal, so it must not be
        // treated as a path.
        Divert ReadDivert(CallKind kind) => Has(item, "var")
            ? new Divert(null, kind, Has(item, "c"), operand)
            : new Divert(AddressOf(operand, holder), kind, Has(item, "c"));
    }

    // A relative path starts from the instruction, so its first step up arrives at the container that holds it.
    private Address AddressOf(string path, Container holder) => new(() =>
        (path.StartsWith(".^", StringComparison.Ordinal) ? holder.Follow(path[2..]) : root.Follow(path))
        ?? throw new InkException($"The story has no \"{path}\"."));
}

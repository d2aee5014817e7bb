/*
 * Turns a finished CompiledStory into JSON text that StoryReader can read back. The public Write
 * builds a tree of JSON nodes, in which Write(Container) and WriteItem call each other for nested
 * containers, and then prints it. Addresses are resolved along the way, because an instruction is
 * written with its target's Path. Each target must by then be joined to the story's root, and one
 * that leads to no container throws an InkException.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Corvelle.Ink.Format;

/// <summary>Writes ink's compiled JSON.</summary>
internal static class StoryWriter
{
    /// <summary>
    /// The default encoder would escape the angle brackets in words such as "-&gt;" and "&lt;&gt;".
    /// The depth limit is the one the reader uses.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        MaxDepth = CompiledStory.MaxDepth,
    };

    public static string Write(CompiledStory story) => new JsonObject
    {
        ["inkVersion"] = Spelling.Version,
        ["root"] = Write(story.Root),
        ["listDefs"] = ObjectOf(story.Lists, list => list.Key, list => ObjectOf(list.Value, item => item.Name, item => item.Value)),
    }.ToJsonString(Options);

    private static JsonArray Write(Container container)
    {
        // Named also holds the named children that stand in the content. Only those with index -1
        // are taken, or the others would be written twice.
        JsonObject extras = ObjectOf(container.Named.Values.Where(child => child.Index < 0), child => child.Name!, Write);
        if (container.Counting != Counting.None)
            extras["#f"] = (int)container.Counting;
        // A side room has its name as its key in the parent's extras, but a child in the content
        // is known there only by position and must carry its name itself.
        if (container is { Name: not null, Index: >= 0 })
            extras["#n"] = container.Name;
        // The last element is written even when it is null, because the reader never takes the
        // last one for content.
        return new JsonArray([.. container.Content.Select(WriteItem), extras.Count > 0 ? extras : null]);
    }

    /// <summary>
    /// The newline arm must come before the one for strings. Other texts get a "^", so that the
    /// text "ev" is written "^ev" and not read back as a command. A type without an arm throws, so
    /// a new instruction needs one here and a counterpart in the reader.
    /// </summary>
    private static JsonNode? WriteItem(object item) => item switch
    {
        Container container => Write(container),
        "\n" => "\n",
        string text => "^" + text,
        int whole => whole,
        bool truth => truth,

        // The point is what keeps a whole number from being read back as an integer.
        double number => JsonNode.Parse(number.ToString("0.0################", CultureInfo.InvariantCulture)),
        Command command => Spelling.Commands[command],
        Operator { Symbol: var symbol } => symbol == "^" ? Spelling.Intersection : symbol,
        Divert divert => new JsonObject { [Spelling.Calls[divert.Kind]] = divert.Variable ?? divert.Target!.Container.Path }
            .Flagged("var", divert.Variable is not null).Flagged("c", divert.IsConditional),
        ExternalCall call => new JsonObject { ["x()"] = call.Name, ["exArgs"] = call.ArgumentCount },
        ChoicePoint choice => new JsonObject { ["*"] = choice.Target.Container.Path, ["flg"] = (int)choice.Flags },
        DivertTarget target => new JsonObject { ["^->"] = target.Target.Container.Path },
        VariableReference reference => new JsonObject { ["^var"] = reference.Name, ["ci"] = reference.Frame },
        VariableRead read => new JsonObject { ["VAR?"] = read.Name },
        VisitCountRead read => new JsonObject { ["CNT?"] = read.Target.Container.Path },
        Assignment set => new JsonObject { [set.IsGlobal ? "VAR=" : "temp="] = set.Name }.Flagged("re", !set.IsDeclaration),
        InkList list => WriteList(list),
        _ => throw new ArgumentException($"{item} has no written form.", nameof(item)),
    };

    private static JsonObject WriteList(InkList list)
    {
        var written = new JsonObject { ["list"] = ObjectOf(list.Items, item => item.FullName, item => item.Value) };
        // Items carry their origin in their full name, so only an empty set has to name its lists;
        // without them LIST_ALL and LIST_INVERT would find no members.
        if (list.IsEmpty && list.Origins.Count > 0)
            written["origins"] = new JsonArray([.. list.Origins.Select(origin => (JsonNode)origin)]);
        return written;
    }

    private static JsonObject ObjectOf<T>(IEnumerable<T> items, Func<T, string> key, Func<T, JsonNode?> value) =>
        new(items.Select(item => KeyValuePair.Create(key(item), value(item))));

    /// <summary>
    /// Changes the object it was given and returns it, so that calls can be chained. An unset flag
    /// is left out, not written as false, because the reader asks only whether the key is there.
    /// </summary>
    private static JsonObject Flagged(this JsonObject instruction, string flag, bool isSet)
    {
        if (isSet)
            instruction[flag] = true;
        return instruction;
    }
}

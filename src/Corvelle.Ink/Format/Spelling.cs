/*
 * Keeps the words of the compiled JSON in one place for both directions. StoryWriter looks
 * commands and calls up here, and StoryReader turns the command table round to read them back. The
 * version constants give the number that is written and the oldest one that is still read.
 */
namespace Corvelle.Ink.Format;

/// <summary>How the compiled JSON writes commands and calls.</summary>
internal static class Spelling
{
    public const int Version = 21;
    public const int OldestVersion = 18;
    public const string GlobalDeclarations = "global decl";

    /// <summary>The operator "^" needs another name in the file, where that character begins a text.</summary>
    public const string Intersection = "L^";

    /// <summary>
    /// Each spelling must be unique, or the reader's ToDictionary throws. As a bare word "#" begins
    /// a tag, while as the key of an object the reader takes it for a finished Tag.
    /// </summary>
    public static readonly Dictionary<Command, string> Commands = new()
    {
        [Command.BeginEvaluation] = "ev",
        [Command.EndEvaluation] = "/ev",
        [Command.Output] = "out",
        [Command.Duplicate] = "du",
        [Command.Discard] = "pop",
        [Command.ReturnFromFunction] = "~ret",
        [Command.ReturnFromTunnel] = "->->",
        [Command.BeginString] = "str",
        [Command.EndString] = "/str",
        [Command.BeginTag] = "#",
        [Command.EndTag] = "/#",
        [Command.Glue] = "<>",
        [Command.Void] = "void",
        [Command.Nothing] = "nop",
        [Command.ChoiceCount] = "choiceCnt",
        [Command.Turns] = "turn",
        [Command.TurnsSince] = "turns",
        [Command.ReadCount] = "readc",
        [Command.Random] = "rnd",
        [Command.SeedRandom] = "srnd",
        [Command.VisitIndex] = "visit",
        [Command.ShuffleIndex] = "seq",
        [Command.StartThread] = "thread",
        [Command.Done] = "done",
        [Command.End] = "end",
        [Command.ListFromInt] = "listInt",
        [Command.ListRange] = "range",
        [Command.ListRandom] = "lrnd",
    };

    /// <summary>
    /// ReadInstruction in StoryReader repeats these spellings as literals, so a change here must be
    /// made there too.
    /// </summary>
    public static readonly Dictionary<CallKind, string> Calls = new()
    {
        [CallKind.Jump] = "->",
        [CallKind.Function] = "f()",
        [CallKind.Tunnel] = "->t->",
    };
}

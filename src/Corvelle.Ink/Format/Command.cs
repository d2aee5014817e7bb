/*
 * Lists the instructions that are a single word in the compiled JSON; each needs an entry in
 * Spelling.Commands, which StoryWriter indexes and StoryReader turns round.
 */
namespace Corvelle.Ink.Format;

/// <summary>The instructions without operands.</summary>
internal enum Command
{
    BeginEvaluation,
    EndEvaluation,
    Output,
    Duplicate,
    Discard,
    ReturnFromFunction,
    ReturnFromTunnel,
    BeginString,
    EndString,
    BeginTag,
    EndTag,
    Glue,
    Void,
    Nothing,
    ChoiceCount,
    Turns,
    TurnsSince,
    ReadCount,
    Random,
    SeedRandom,
    VisitIndex,
    ShuffleIndex,
    StartThread,
    Done,
    End,
    ListFromInt,
    ListRange,
    ListRandom,
}

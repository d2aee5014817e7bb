namespace Corvelle.Ink.Compiler;

// The parsed form of a story's content. Expressions.cs has the other half of the tree.

/// <summary>Where something stands in the source.</summary>
internal readonly record struct Place(string File, int Line);

internal abstract record Statement;

/// <summary>A text, or a command such as glue, that goes into the story as it is.</summary>
internal sealed record Verbatim(object Item) : Statement;

internal sealed record Print(Expression Value) : Statement;

internal sealed record Evaluate(Expression Value) : Statement;

internal sealed record Assign(Place Place, string Name, Expression Value, bool DeclaresTemporary) : Statement;

internal sealed record Return(Place Place, Expression? Value) : Statement;

internal enum JumpKind { Divert, Tunnel, Thread }

internal sealed record Jump(Call Target, JumpKind Kind) : Statement;

/// <summary><c>->-></c>, perhaps with somewhere else to go than back.</summary>
internal sealed record LeaveTunnel(Call? Onward) : Statement;

/// <summary>Runs the first branch whose test holds or, given a subject, equals it. A branch without a test always does.</summary>
internal sealed record Branching(Expression? Subject, List<(Expression? Test, List<Statement> Body)> Branches) : Statement;

[Flags]
internal enum Ordering { None = 0, Stopping = 1, Cycle = 2, Once = 4, Shuffle = 8 }

internal sealed record Alternatives(Ordering Ordering, List<List<Statement>> Elements) : Statement;

/// <summary>A choice or a gather, nested as deeply as it has bullets.</summary>
internal abstract record WeavePoint(int Depth, Format.Container Container) : Statement;

internal sealed record Gather(int Depth, Format.Container Container) : WeavePoint(Depth, Container);

/// <summary><c>* {Condition} Start [ChoiceOnly] Rest</c>.</summary>
internal sealed record Option(
    int Depth, Format.Container Container, bool IsSticky, Expression? Condition,
    List<Statement> Start, List<Statement> ChoiceOnly, List<Statement> Rest, bool IsFallback) : WeavePoint(Depth, Container);

namespace Corvelle.Ink.Compiler;

// The parsed form of a story's logic.

internal abstract record Expression;

internal sealed record Literal(object Value) : Expression;

/// <summary>A quoted text, which may hold logic of its own.</summary>
internal sealed record Quoted(List<Statement> Content) : Expression;

/// <summary>A variable, a constant, a list item, or a knot's visit count. The name may have dots.</summary>
internal sealed record Name(Place Place, string Path) : Expression;

/// <summary><c>-> knot</c> as a value.</summary>
internal sealed record TargetOf(Name Name) : Expression;

internal sealed record ListOf(List<Name> Items) : Expression;

internal sealed record Operation(string Symbol, params Expression[] Operands) : Expression;

internal sealed record Call(Name Name, List<Expression> Arguments) : Expression;

namespace Corvelle.Ink.Format;

// The instruction set, apart from Command. Texts, numbers, truth values and lists stand in a container as themselves.

internal enum CallKind { Jump, Function, Tunnel }

/// <summary>Goes to an address, or to the one held by a variable.</summary>
internal sealed record Divert(Address? Target, CallKind Kind = CallKind.Jump, bool IsConditional = false, string? Variable = null);

internal sealed record ExternalCall(string Name, int ArgumentCount);

internal sealed record ChoicePoint(Address Target, ChoiceFlags Flags);

internal sealed record Operator(string Symbol);

internal sealed record VariableRead(string Name);

internal sealed record VisitCountRead(Address Target);

internal sealed record Assignment(string Name, bool IsGlobal, bool IsDeclaration);

/// <summary>A place in the story as a value.</summary>
internal sealed record DivertTarget(Address Target)
{
    public override string ToString() => Target.Container.Path;
}

/// <summary>A variable passed with <c>ref</c>. Its frame counts from 1; 0 is the globals and -1 not yet known.</summary>
internal sealed record VariableReference(string Name, int Frame = -1);

/// <summary>A finished tag: in stories of older versions, or on its way into a choice.</summary>
internal sealed record Tag(string Text);

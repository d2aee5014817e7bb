using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Corvelle.Architecture.Tests;

/// <summary>One place where a file names something declared in others of the project's files (several for a partial type).</summary>
internal readonly record struct Use(string File, int Line, string Symbol, IReadOnlyList<string> DeclaredIn)
{
    /// <summary>What the list of known uses holds: the file and what it uses, without the line, which moves with edits.</summary>
    public string Key => $"{File} uses {Symbol}";
}

internal static class Uses
{
    private static readonly SymbolDisplayFormat Format = new(
        typeQualificationStyle: SymbolDisplayTypeQualificationStyle.NameAndContainingTypes,
        genericsOptions: SymbolDisplayGenericsOptions.None,
        memberOptions: SymbolDisplayMemberOptions.IncludeContainingType);

    /// <summary>
    /// Every name in the project's files that binds to a type or member declared in another of its files: types, members,
    /// constructors (also of a bare <c>new()</c>), extension methods and attributes, through aliases and static imports alike.
    /// </summary>
    public static IEnumerable<Use> In(SourceModel model)
    {
        var sources = model.Sources.Select(tree => tree.FilePath).ToHashSet(StringComparer.Ordinal);
        foreach (var tree in model.Sources)
        {
            var semantics = model.Compilation.GetSemanticModel(tree);
            string file = model.RelativePath(tree);
            foreach (var node in tree.GetRoot().DescendantNodes())
            {
                if (node is not (SimpleNameSyntax or ImplicitObjectCreationExpressionSyntax))
                    continue;
                var info = semantics.GetSymbolInfo(node);
                var symbol = info.Symbol ?? info.CandidateSymbols.FirstOrDefault();
                foreach (var used in Declared(symbol))
                {
                    List<string> declaration = [.. used.DeclaringSyntaxReferences.Select(reference => reference.SyntaxTree.FilePath)
                        .Where(sources.Contains).Distinct()];
                    if (declaration.Count == 0 || declaration.Contains(tree.FilePath))
                        continue;
                    int line = node.GetLocation().GetLineSpan().StartLinePosition.Line + 1;
                    yield return new Use(file, line, used.ToDisplayString(Format), [.. declaration.Select(model.RelativePath)]);
                }
            }
        }
    }

    // A constructor stands for its type as well; an extension method called on a value, for its declaration.
    private static IEnumerable<ISymbol> Declared(ISymbol? symbol)
    {
        switch (symbol)
        {
            case null or INamespaceSymbol or IAliasSymbol or ILocalSymbol or IParameterSymbol or IRangeVariableSymbol or ILabelSymbol or IDiscardSymbol:
                yield break;
            // A tuple's element or an anonymous type's property belongs to the value, not to where its shape was written.
            case { ContainingType: { IsTupleType: true } or { IsAnonymousType: true } }:
                yield break;
            case IMethodSymbol { MethodKind: MethodKind.Constructor } constructor:
                yield return constructor.ContainingType.OriginalDefinition;
                if (!constructor.IsImplicitlyDeclared)
                    yield return constructor.OriginalDefinition;
                yield break;
            case IMethodSymbol { ReducedFrom: { } extension }:
                yield return extension.OriginalDefinition;
                yield break;
            default:
                yield return symbol.OriginalDefinition;
                yield break;
        }
    }
}

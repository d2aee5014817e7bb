namespace Corvelle.Inspector;

/// <summary>An empty data asset that marks an object as a template for the tools that lay out the editor's interface.</summary>
public sealed class TemplateMarker
{
}

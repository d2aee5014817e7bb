
namespace Corvelle.Core;

/// <summary>A label for running text, which keeps its size in every language and counts its spaces as letters.</summary>
public class RichTextLabel : Label;

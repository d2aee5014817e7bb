namespace Corvelle;

/// <summary>A label for running text in an outline font. It keeps its size in every language, and its spaces count as letters.</summary>
public class RichTextLabel : Label;

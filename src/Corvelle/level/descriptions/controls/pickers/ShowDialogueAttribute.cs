
namespace Corvelle.Levels;

/// <summary>The dialogue editor, with its portraits and text effects.</summary>
public sealed class ShowDialogueAttribute() : ControlAttribute(multiline: true, labelHeight: 0);


namespace Corvelle.Levels;

/// <summary>A picker of the rooms' heights.</summary>
public sealed class ShowRoomsAttribute() : ControlAttribute(multiline: true, labelHeight: 0);


namespace Corvelle.Levels;

/// <summary>A picker of one hand or both.</summary>
public sealed class HandAttribute() : ControlAttribute(multiline: true);

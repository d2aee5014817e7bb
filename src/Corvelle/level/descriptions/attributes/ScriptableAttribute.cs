
namespace Corvelle.Levels;

/// <summary>
/// Offers a member to level files and dialogue: a method to call, a field to read and assign, or a property to read.
/// Levels come from strangers, so nothing marked with this may reach files, saves or the engine, whatever it is given.
/// </summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Field | AttributeTargets.Property)]
public class ScriptableAttribute : Attribute;

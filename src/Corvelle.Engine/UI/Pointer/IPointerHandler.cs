namespace Corvelle.Engine.UI;

/// <summary>
/// A component that hears the pointer. An event climbs from the rectangle under the pointer to the first node that has a handler
/// of its kind, and goes to all such handlers there.
/// </summary>
public interface IPointerHandler;

namespace Corvelle.Engine.Backends;

/// <summary>Presses and releases read apart from the system's event library, oldest first.</summary>
internal interface IRawChangeSource
{
    bool TryTake(out RawChange change);
}

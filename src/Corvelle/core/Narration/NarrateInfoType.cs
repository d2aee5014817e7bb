
namespace Corvelle.Core;

/// <summary>The change to a row that is being announced.</summary>
public enum NarrateInfoType
{
    Connect,
    Update,
    Disconnect,
    Online,
    Offline,
}

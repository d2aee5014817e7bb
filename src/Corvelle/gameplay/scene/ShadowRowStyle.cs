
namespace Corvelle.Gameplay;

/// <summary>Which of a pair of rows names the other.</summary>
public enum ShadowRowStyle
{
    /// <summary>Story levels: a host names the row that becomes its copy for the second player.</summary>
    HostToShadowIf2P,

    /// <summary>Level files: a shadow names its host.</summary>
    ShadowToHost,
}

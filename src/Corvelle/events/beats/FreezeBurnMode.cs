
namespace Corvelle.Events;

/// <summary>Whether a one-shot's hit comes late (a freeze-shot) or early (a burnshot).</summary>
public enum FreezeBurnMode
{
    None,
    Zazovezizo,
    Burnshot,
}

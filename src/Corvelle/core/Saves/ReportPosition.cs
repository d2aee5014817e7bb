
namespace Corvelle.Core;

/// <summary>When narration tells an item's place in its menu.</summary>
public enum ReportPosition
{
    Always,
    Once,
    Never,
}

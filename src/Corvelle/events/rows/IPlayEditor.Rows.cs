using Corvelle.Events;

namespace Corvelle.Core;

public partial interface IPlayEditor
{
    /// <summary>The editor's records of its rows, in row order.</summary>
    IReadOnlyList<LevelEvent_MakeRow> rowsData { get; }
}

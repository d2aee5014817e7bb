/*
 * Lets classes derived from CVBase reach scnCLS.instance unqualified.
 */
using Corvelle.CustomLevels;

namespace Corvelle.Core;

public abstract partial class CVBase
{
    /// <summary>
    /// Read afresh on each use, so check for null every time.
    /// </summary>
    public static scnCLS? cls => scnCLS.instance;
}

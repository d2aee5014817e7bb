/*
 * Gives CVClass and its subclasses CVBase's conductor.
 */
using Corvelle.Timing;

namespace Corvelle.Core;

public abstract partial class CVClass
{
    /// <summary>
    /// Looked up again on each access, not cached.
    /// </summary>
    public static scrConductor conductor => CVBase.conductor;
}

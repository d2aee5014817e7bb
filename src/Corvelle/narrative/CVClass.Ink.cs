/*
 * Forwards to CVBase.ink, so both base classes give the same dialogue.
 */
using Corvelle.Levels;

namespace Corvelle.Core;

public abstract partial class CVClass
{
    public static CVInk? ink => CVBase.ink;
}

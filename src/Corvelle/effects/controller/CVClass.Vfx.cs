/*
 * Gives CVClass the same effects controller that CVBase looks up.
 */
using Corvelle.Effects;

namespace Corvelle.Core;

public abstract partial class CVClass
{
    public static scrVfxControl Vfx => CVBase.Vfx;
}

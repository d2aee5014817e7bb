/*
 * Forwards to CVBase.game, so both base classes share one lookup.
 */
using Corvelle.Gameplay;

namespace Corvelle.Core;

public abstract partial class CVClass
{
    public static scnGame game => CVBase.game;
}

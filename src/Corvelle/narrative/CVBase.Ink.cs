/*
 * Reaches the dialogue through the current game, so it is null while no game instance exists.
 */
using Corvelle.Levels;

namespace Corvelle.Core;

public abstract partial class CVBase
{
    public static CVInk? ink => scrGameManager.instance?.inkDialogue;
}

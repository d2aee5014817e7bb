/*
 * Reads scnGame.instance anew on each access; null passes through unchecked.
 */
using Corvelle.Gameplay;

namespace Corvelle.Core;

public abstract partial class CVBase
{
    public static scnGame game => scnGame.instance!;
}

/*
 * Casts scnBase.instance to scnMenu, giving null when it is another scene or null itself.
 */
using Corvelle.Menus;

namespace Corvelle.Core;

public abstract partial class CVBase
{
    public static scnMenu? menu => scnBase.instance as scnMenu;
}

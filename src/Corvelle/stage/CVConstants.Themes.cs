/*
 * Sets the theme to None unless a constructor chooses another.
 */
using Corvelle.Events;

namespace Corvelle.Core;

public sealed partial class CVConstants
{
    public readonly CVTheme theme = CVTheme.None;
}

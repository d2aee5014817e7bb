using Corvelle.Events;
using Corvelle.Stages;

namespace Corvelle.Core;

public sealed partial class CVConstants
{
    public readonly CVTheme theme = CVTheme.None;
}

using Corvelle.Core;
using Corvelle.Effects;

namespace Corvelle.Menus;

public partial class scnExpoMenu : scnBase
{
    public bool startAfreshSelected;
    public CVIntroMenu? introMenu;
    public string defaultInstructions = "";
}

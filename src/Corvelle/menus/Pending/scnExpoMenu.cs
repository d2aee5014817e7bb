namespace Corvelle;

public partial class scnExpoMenu : scnBase
{
    public bool startAfreshSelected;
    public CVIntroMenu? introMenu;
    public string defaultInstructions = "";
}

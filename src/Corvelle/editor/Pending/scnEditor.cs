namespace Corvelle;

public partial class scnEditor
{
    public static scnEditor? instance;

    public SoundSettingsPopup? soundSettingsPopup;
    public CVInk? inkEditor;
}

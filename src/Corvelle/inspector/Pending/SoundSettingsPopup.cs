namespace Corvelle;

public partial class SoundSettingsPopup
{
    public readonly List<Voice> audioSources = [];
}


/*
 * Keeps the popup's voices in one list, changed in place.
 */
namespace Corvelle.Inspector;

public partial class SoundSettingsPopup
{
    public readonly List<Voice> audioSources = [];
}

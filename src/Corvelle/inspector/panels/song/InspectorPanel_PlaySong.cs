namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the PlaySong event.</summary>
public partial class InspectorPanel_PlaySong : InspectorPanel
{
}

using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Puts the game's interface in the window on whose lane it sits.</summary>
[LevelEventInfo]
public sealed partial class LevelEvent_SetMainWindow : LevelEvent_Base
{
    [JsonProperty, Description("editor.SetMainWindow.description", height: 42)]
    public bool description => false;
}

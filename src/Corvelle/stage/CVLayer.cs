using GC = Corvelle.Core.GC;

namespace Corvelle.Stages;

/// <summary>The node layers by which cameras choose what they draw.</summary>
public static class CVLayer
{
    public const int Default = 0;
    public const int UI = 5;
    public const int Background = 9;
    public const int GameHUD = GC.GameHUDLayer;

    /// <summary>Planes that bend the picture of the room they stand in.</summary>
    public const int Effects = GC.EffectsLayer;

    public const int Blades = 15;
    public const int PauseMenu = 16;
    public const int WindowOverlay = 17;
    public const int HandsOnTop = 18;
    public const int VirtualWindowDance = 19;

    /// <summary>Seen only by cameras that film a scene of their own, such as a kaleidoscope.</summary>
    public const int Backdrop = 20;
}

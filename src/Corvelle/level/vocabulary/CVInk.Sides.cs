
namespace Corvelle.Levels;

// The sides of the screen and of the dialogue box that a level's dialogue events name.
public partial class CVInk
{
    /// <summary>Where on the screen the dialogue box opens.</summary>
    public enum PanelSide
    {
        Bottom,
        Top,
    }

    /// <summary>On which side of the dialogue box the speaker is shown.</summary>
    public enum PortraitSide
    {
        Left,
        Right,
    }
}

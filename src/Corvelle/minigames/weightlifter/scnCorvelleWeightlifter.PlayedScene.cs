using Corvelle.Timing;

namespace Corvelle.Minigames;

// A pad's presses lift; its cancel still goes back as in a menu.
public sealed partial class scnCorvelleWeightlifter : IPlayedScene
{
    bool IPlayedScene.padPressesAreHits => true;
}

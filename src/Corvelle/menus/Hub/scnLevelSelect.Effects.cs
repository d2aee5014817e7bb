using Corvelle.Effects;

namespace Corvelle.Menus;

// What the effects ask of the hub while it is up.
public partial class scnLevelSelect : IEffectsHub
{
    SoundListener? IEffectsHub.listener => listener;
}

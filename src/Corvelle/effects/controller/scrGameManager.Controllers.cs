using Corvelle.Effects;
using Corvelle.Timing;

namespace Corvelle.Core;

// As it is created, the game manager gives its scene a conductor and an effects controller unless it has them.
public sealed partial class scrGameManager
{
    protected override void OnCreate()
    {
        instance = this;
        LoadSavedVolumes();
        muteInBackground = Persistence.GetMuteInBackground();
        CreateIfNotFound("Conductor", node => node.Add<scrConductor>());
        CreateIfNotFound("VfxController", node => node.Add<scrVfxControl>());
    }

    protected override void OnStart()
    {
        Vfx?.SetSpriteMode(SpriteMode.None);
        Clock.Scale = 1;
        CVTime.fakePauseEverything = false;
    }
}

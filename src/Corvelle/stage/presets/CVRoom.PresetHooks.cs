using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Timing;

namespace Corvelle.Stages;

// The presets that answer to the music, to hits and to heartbeats. Their hooks stay for the whole level and are only gated.
public sealed partial class CVRoom
{
    private const int BeatShakeJitters = 3;
    private const int BeatShakeAmount = 2;
    private const float SmoothShakeSeconds = 0.3f;

    public scrVolumeTracker? fxVignetteFlicker;
    public scrExecuteOnHit? fxBassDrop;
    public scrExecuteOnEveryHB? fxSilhouetteChangeOnHB;
    public scrExecuteOnEveryHB? fxShakeOnHB;

    private static scrExecuteOnHit OnEveryHit(Action action) =>
        scrExecuteOnHit.Add(action, HitType.Hit, persistent: true, overwrite: false);

    private void PreloadHook(CVThemeFX fx)
    {
        switch (fx)
        {
            case CVThemeFX.VignetteFlicker:
                fxVignetteFlicker = scrVolumeTracker.Add(loudness => SetVignetteAlpha(1 - loudness), 0, 1);
                break;
            case CVThemeFX.BassDropOnHit:
                fxBassDrop = OnEveryHit(DropBass);
                break;
            case CVThemeFX.SilhouettesOnHBeat:
                fxSilhouetteChangeOnHB = scrExecuteOnEveryHB.Add(() => Vfx.CycleOverlayColor(index));
                break;
            case CVThemeFX.ShakeOnHeartBeat:
                fxShakeOnHB = scrExecuteOnEveryHB.Add(ShakesSmoothly() ? ShakeSmoothly : Jitter);
                break;
            case CVThemeFX.ShakeOnHit:
                // A level's own hook may replace it, but it must not replace that of another room.
                fxShakeOnHit = OnEveryHit(Jitter);
                fxShakeOnHit.overwritable = true;
                break;
        }
    }

    private void SwitchBassDrop(bool on)
    {
        if (on && fxBassDrop is null)
        {
            Log.Info("adding bassdroponhit for room index: " + index);
            fxBassDrop = OnEveryHit(DropBass);
        }

        fxBassDrop?.isActive = on;
    }

    private void DropBass() => Vfx.BassDropNew(index);

    private void Jitter() => camera.Shake(BeatShakeJitters, BeatShakeAmount);

    private void ShakeSmoothly()
    {
        // A shake that began inside another would take the shaken place for its home.
        cvCamera.ClearSmoothShake();
        cvCamera.smoothShake = camera.Node.ShakePosition(SmoothShakeSeconds, new Vector3(BeatShakeAmount, BeatShakeAmount, 0));
    }
}

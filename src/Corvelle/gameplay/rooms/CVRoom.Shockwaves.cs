using Corvelle.Gameplay;

namespace Corvelle.Stages;

// A heart that explodes in play sends its heat wave through the room that shows its row.
public sealed partial class CVRoom
{
    /// <summary>Sends a heat wave out from an exploding heart, unless all of the room's are still running.</summary>
    public void MakeShockwave(Vector3 position, RowEntity rowEnt)
    {
        if (!Vfx.hiResShockwaves)
            return;

        position.Z = rowEnt.heart.Node.Z - ShockwaveLift;
        if (mShockwaves.Find(wave => wave.dead) is { } wave)
        {
            LevelBase level = game.currentLevel;
            wave.Node.LocalScale = new Vector3(ShockwaveScale);
            wave.Node.Position = position;
            wave.durationMultiplier = level.shockwaveDurationMultiplier;
            wave.distortionMultiplier = level.shockwaveDistortionMultiplier;
            wave.sizeMultiplier = level.shockwaveSizeMultiplier;
            wave.Explode();
        }

        if (colorfulShockwaves && inverseShockwave is not null)
            SpreadRing(inverseShockwave, position);
    }
}

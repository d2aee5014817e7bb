/*
 * Starts each wave slot of the scene from the WaveAnimations entry that matches it. Assigning
 * another animation to a slot changes it for that scnGame instance alone and leaves the entry in
 * WaveAnimations as it was.
 */
namespace Corvelle.Gameplay;

// What the one-shot waves play in this scene. A level may swap them.
public partial class scnGame
{
    public CVWaveAnimation animationBoom = WaveAnimations.Boom;
    public CVWaveAnimation animationRush = WaveAnimations.Rush;
    public CVWaveAnimation animationBallBoom = WaveAnimations.BallBoom;
    public CVWaveAnimation animationBallRush = WaveAnimations.BallRush;
    public CVWaveAnimation animationSpringBoom = WaveAnimations.SpringBoom;
    public CVWaveAnimation animationSpringRush = WaveAnimations.SpringRush;
    public CVWaveAnimation animationSpikeBoom = WaveAnimations.SpikeBoom;
    public CVWaveAnimation animationSpikeHugeBoom = WaveAnimations.SpikeHugeBoom;
    public CVWaveAnimation animationRushSpecial = WaveAnimations.RushSpecial;
    public CVWaveAnimation animationSingle = WaveAnimations.Single;
}

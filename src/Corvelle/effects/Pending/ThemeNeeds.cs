/*
 * Adds four particle emitters and an embers factory to the kaleidoscope, and a flag to the space
 * background.
 */
namespace Corvelle;

public partial class CVKaleidoscope
{
    /// <summary>
    /// The first read adds four child nodes with an emitter each and keeps the array, so even a
    /// plain read can change the scene.
    /// </summary>
    public ParticleEmitter[] particleSystems => field ??= [.. Enumerable.Range(0, 4).Select(_ => Node.AddChild("System").Add<ParticleEmitter>())];

    public static CVKaleidoscope CreateEmbers(Node parent) => Create(parent);
}

public partial class CVSpaceBackground
{
    public bool isCloseup;
}

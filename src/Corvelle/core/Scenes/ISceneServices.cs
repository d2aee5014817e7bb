
namespace Corvelle.Core;

/// <summary>
/// What the layers above do for every scene at the turns of its life, which the scene base cannot name itself: the
/// players' input, the dialogue, the sound levels and the stage's entities. The application enters its own at start-up
/// as <see cref="scnBase.services"/>.
/// </summary>
public interface ISceneServices
{
    /// <summary>A scene's controller has just been created.</summary>
    void Created(scnBase scene);

    /// <summary>A scene starts; nothing of its own has run yet.</summary>
    void Starting(scnBase scene);

    /// <summary>A bar starts on screen.</summary>
    void NewBar();

    /// <summary>Silences the game while the window has no focus, if the player wants that, or puts the volume back.</summary>
    void MuteUnfocused(bool unfocused);

    /// <summary>Another scene has been asked for, and this one ends with the frame.</summary>
    void Leaving();
}

using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.Application;

/// <summary>What every scene gets from the layers above the scene base, entered as <see cref="scnBase.services"/>.</summary>
public sealed class SceneServices : ISceneServices
{
    public static SceneServices instance { get; } = new();

    private SceneServices()
    {
    }

    /// <summary>The players' input is read first in every frame; the game scene follows the window dance itself.</summary>
    public void Created(scnBase scene)
    {
        scene.Node.GetOrAdd<InputPoll>();
        if (scene is not scnGame)
        {
            scrVfxControl.CheckForWindowDanceChanges();
        }
    }

    /// <summary>No dialogue of the last scene is still showing or playing.</summary>
    public void Starting(scnBase scene)
    {
        if (CVBase.ink is { } dialogue)
        {
            dialogue.activeDialoguePresent = false;
            dialogue.isPlaying = false;
        }
    }

    /// <summary>Every entity of the scene hears of the bar.</summary>
    public void NewBar()
    {
        // By index, because an entity may add others.
        List<Entity>? entities = scrGameManager.instance?.entityPool;
        for (int i = 0; i < entities?.Count; i++)
        {
            entities[i].OnNewBar();
        }
    }

    public void MuteUnfocused(bool unfocused) => scrGameManager.ToggleFullMute(unfocused && scrGameManager.muteInBackground);

    /// <summary>Every sound of the game stops.</summary>
    public void Leaving() => AudioManager.DestroyAllAudioSources();
}

/*
 * Works out what the presence shows from whichever scene objects exist at the time of the call,
 * keeping no state of its own.
 */
using Corvelle.Core;
using Corvelle.CustomLevels;
using Corvelle.Editor;
using Corvelle.Gameplay;
using Corvelle.Menus;
using Corvelle.Minigames;

namespace Corvelle.Platforms;

// What the presence reads of the scenes, which only the application stands above.
public partial class CVRichPresence
{
    public static partial PresenceScene CurrentScene()
    {
        scnBase? scene = scnBase.instance;
        if (scene is scnCLS)
            return PresenceScene.CustomLevelSelect;
        if (scene is scnCorvelleWeightlifter)
            return PresenceScene.Weightlifter;
        if (scene is scnMenu)
            return PresenceScene.MainMenu;
        // Asked of the editor's own instance, not the current scene, so an open editor wins over
        // the level selects and the game below; the order of these tests matters.
        if (scnEditor.instance is not null)
            return PresenceScene.LevelEditor;
        if (scene is scnExpoMenu or scnLevelSelect)
            return PresenceScene.LevelSelect;
        if (scnGame.instance.IfAlive() is not null)
            return PresenceScene.Game;
        return PresenceScene.Other;
    }

    private static partial string EditorSongOrFile()
    {
        if (scnEditor.instance is not { } editor)
            return "";

        // Tags go before the length is tested, so a title made only of colour tags counts as empty
        // and the file's name is used.
        string song = WithoutColorTags(editor.levelSettings.song);
        return song.Length > 0 ? song : Path.GetFileName(editor.openedFilePath);
    }
}

using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Stages;
using GC = Corvelle.Core.GC;

namespace Corvelle.Events;

public sealed partial class LevelEvent_MakeSprite
{
    /// <summary>The player of the decoration on the stage, once there is one.</summary>
    public CustomAnimation? customAnimation;

    public override IEnumerable<Wait> Prepare()
    {
        UpdateCustomCharacter(justReturnErrors: false, editorRowHeader: false);
        UpdateCustomCharacter(justReturnErrors: false, editorRowHeader: true);
        prepared = true;
        CreateSprite();
        PlayExpression(GC.NeutralExpression);
        yield break;
    }

    /// <summary>Puts the decoration in the middle of its room. One whose file did not load is there, but shows nothing.</summary>
    public void CreateSprite()
    {
        if (level.sprites.ContainsKey(spriteId))
        {
            Log.Warning($"The id \"{spriteId}\" belongs to an earlier decoration, so this one is left out.");
            return;
        }

        if (RoomOrWarn(room) is not { } home)
            return;

        CustomAnimationData? data = character == Character.Custom
            ? level.customCharacterData.GetValueOrDefault(hasFile ? characterName : "")
            : scrChar.baseCharacterAnimations.GetValueOrDefault(character);
        if (data is null)
            Log.Warning($"The decoration \"{spriteId}\" could not load \"{(hasFile ? filename : character)}\".");

        CustomSprite decoration = level.sprites[spriteId] = CustomSprite.Create(spriteId, home.spriteContainer);
        customAnimation = decoration.customAnimation;
        customAnimation.data = data ?? new CustomAnimationData();
        decoration.Node.LocalXY = Stage.Size / 2;
        decoration.MakeMovesAhead();
        decoration.Node.Active = visible;
        decoration.renderer.SortingOrder = -depth;
    }

    public void PlayExpression(string expression, float speedMultiplier = 1)
    {
        if (customAnimation?.data.clips.GetValueOrDefault(expression) is { } clip)
            customAnimation.PlayFromClip(clip, speedMultiplier);
    }

    public override void Run()
    {
        if (hasFile && !failedLoadingCustomCharacter)
            customAnimation?.data.mainTexture?.Filter = sampling;
    }

    partial void LoadCustomCharacterForEditor() => UpdateCustomCharacter(justReturnErrors: false, editorRowHeader: true);

    /// <summary>Loads the record's file into the level's table of characters or the editor's, or only checks it.</summary>
    public void UpdateCustomCharacter(bool justReturnErrors, bool editorRowHeader)
    {
        if (!hasFile || (editorRowHeader && !PlaySession.editorMode))
            return;

        failedLoadingCustomCharacter = !(filename.HasImageFileExtension()
            ? LoadPicture(justReturnErrors, editorRowHeader)
            : LevelEvent_MakeRow.UpdateCustomCharacter(characterName, justReturnErrors, editorRowHeader, false));
    }

    /// <summary>Makes a character of one frame out of the picture.</summary>
    private bool LoadPicture(bool justReturnErrors, bool editorRowHeader)
    {
        Dictionary<string, CustomAnimationData>? table = justReturnErrors ? null
            : editorRowHeader ? PlaySession.editor!.customCharacterData : level.customCharacterData;
        // A table keeps the first character made of a file, so a later decoration of the same picture would only make one
        // to throw away: thousands of them stacked would each look the file up and read the description again.
        if (table is not null && table.TryGetValue(filename, out CustomAnimationData? made) && made.mainTexture is { } shared)
        {
            (shared.Filter, shared.Wrap) = (sampling, TextureWrap.Clamp);
            return true;
        }

        if (CVEditorUtils.LoadLevelTexture(scnGame.levelToLoadSource, filename) is not { } picture)
            return false;

        // The picture did load: without the description it simply has no character, which the level survives.
        if (AssetStore.TryText(defaultSpritePath) is not { } description)
        {
            Log.Error("Couldn't load default sprite data? :(");
            return true;
        }

        (picture.Filter, picture.Wrap) = (sampling, TextureWrap.Clamp);
        var data = new CustomAnimationData();
        data.Setup(description, picture);
        data.name = filename;
        table?.TryAdd(filename, data);

        if (data.jsonErrors.Count > 0)
            Log.Error("Failed loading image? :(");

        return true;
    }
}

using Corvelle.Core;
using Corvelle.Gameplay;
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
}

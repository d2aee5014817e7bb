using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Stages;
using GC = Corvelle.Core.GC;

namespace Corvelle.Narrative;

/// <summary>
/// A talking head in the interface. It keeps time with the beat and returns to "neutral" after short expressions.
/// </summary>
public sealed class CustomPortrait : InvisibleEntity
{
    private const int BeatsOfStillExpression = 2;

    public string customCharacter = "";
    public Character character;

    /// <summary>Ignores requests for other expressions.</summary>
    public bool keepAnimation;

    public int beatsOnThisExpression;

    /// <summary>The seconds of a beat, or 0 for the conductor's.</summary>
    public float customCrotchet;

    /// <summary>Plays a finished clip again instead of returning to "neutral".</summary>
    public bool forceLoop;

    public required CustomAnimation customAnimation { get; init; }

    /// <summary>Makes a rectangle of the interface show a portrait.</summary>
    public static CustomPortrait AddTo(RectNode box)
    {
        CustomAnimation player = box.Add(new CustomAnimation { renderMode = CustomAnimation.RenderMode.RawImage });
        CustomPortrait portrait = box.Add(new CustomPortrait { customAnimation = player });
        player.onAnimationCompleted = portrait.OnCustomAnimEnd;
        return portrait;
    }

    public bool Setup(Character character, string expression = GC.NeutralExpression) =>
        Show(scrChar.baseCharacterAnimations[character], character, expression);

    /// <summary>
    /// Shows a custom character of the editor or of the current level. Without one of that name, nothing changes.
    /// </summary>
    public bool Setup(string customCharacter, string expression = GC.NeutralExpression, bool checkEditorCharData = false)
    {
        Dictionary<string, CustomAnimationData>? known =
            checkEditorCharData ? PlaySession.editor?.customCharacterData : scnGame.instance?.currentLevel?.customCharacterData;
        if (known?.GetValueOrDefault(customCharacter) is not { } data)
            return false;

        this.customCharacter = customCharacter;
        return Show(data, Character.Custom, expression);
    }

    public bool PlayExpression(string? expression, bool ignoreKeep = false, float speedMultiplier = 1)
    {
        if (string.IsNullOrEmpty(expression) || (keepAnimation && !ignoreKeep) || customAnimation.data.clips.Count == 0)
            return false;

        if (!customAnimation.data.clips.TryGetValue(expression, out CustomAnimationClip? clip))
        {
            Log.Error($"animation {expression} for character {customCharacter} was not found");
            return false;
        }

        customAnimation.PlayFromClip(clip, speedMultiplier, customCrotchet);
        beatsOnThisExpression = 0;
        return true;
    }

    public void OnCustomAnimEnd(CustomAnimation animation, CustomAnimationClip clip)
    {
        if (clip.name != GC.NeutralExpression && clip.type != AnimationType.LoopOnBeat)
            PlayExpression(forceLoop ? clip.name : GC.NeutralExpression);
    }

    public override void OnBeat()
    {
        if (customAnimation.currentClip is not { } clip)
            return;

        int beats = beatsOnThisExpression++;
        if (customAnimation.isLoopOnBeat)
            customAnimation.AttemptLoopOnBeat(customCrotchet);
        else if (beats == BeatsOfStillExpression && clip.fps == 0 && !forceLoop)
            PlayExpression(GC.NeutralExpression);
    }

    private bool Show(CustomAnimationData data, Character shown, string expression)
    {
        (customAnimation.data, customAnimation.isNewData, customAnimation.Enabled) = (data, true, true);
        character = shown;
        return PlayExpression(expression);
    }
}

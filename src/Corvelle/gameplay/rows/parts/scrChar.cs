using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.Gameplay;

/// <summary>A character, on a row or by itself, that plays named expressions and returns to rest on the beat.</summary>
public sealed partial class scrChar : Entity
{
    public const int DefaultFramesPerBeat = CustomAnimation.DefaultFramesPerBeat;
    public const string Neutral = "neutral";
    public const string Happy = "happy";
    public const string Barely = "barely";
    public const string Missed = "missed";
    public const string Beep = "beep";
    public const string Prehit = "prehit";

    private const int BeatsOfStillExpression = 3;

    /// <summary>Every built-in character, read when first asked for.</summary>
    public static IReadOnlyDictionary<Character, CustomAnimationData> baseCharacterAnimations =
        new Dictionary<Character, CustomAnimationData>();
    public static readonly Dictionary<string, scrChar> namedCharacters = [];

    public string? charName;
    public Character character;

    /// <summary>Locks the current expression.</summary>
    public bool keepAnimation;

    public bool noHappy;
    public bool noMiss;

    /// <summary>The character ignores the beat, and its reactions are not cut short by others.</summary>
    public bool noBeat;

    public bool noBeep;
    public int beatsOnThisExpression;

    // The clips that play for the standard expressions.
    public string neutralAnimName = Neutral;
    public string barelyAnimName = Barely;
    public string missedAnimName = Missed;
    public string happyAnimName = Happy;
    public string beepAnimName = Beep;
    public string prehitAnimName = Prehit;

    /// <summary>Unless empty, goes before the name of every clip played, with an underscore.</summary>
    public string expressionPrefix = "";

    public bool setup;

    private string customName = "";
    private Tween? flashTween;

    public required CustomAnimation customAnimation { get; init; }

    public static scrChar? Named(string name) => namedCharacters.GetValueOrDefault(name).IfAlive();

    public static void FlushCharacters() => namedCharacters.Clear();

    /// <summary>A character that goes is named no more: kept by its name, it would keep its row and the whole scene alive.</summary>
    protected override void OnDestroy()
    {
        foreach ((string name, scrChar named) in namedCharacters.ToList())
        {
            if (named == this)
            {
                namedCharacters.Remove(name);
            }
        }

        base.OnDestroy();
    }

    /// <summary>A character on a node of its own.</summary>
    public static scrChar Create(Character character, string expression = Neutral)
    {
        scrChar created = AddTo(new Node(character.ToString()));
        created.Setup(character, expression);
        return created;
    }

    /// <summary>Gives a node a character, who is the first of the cast unless set up before the next frame.</summary>
    public static scrChar AddTo(Node node) => node.Add(new scrChar { customAnimation = CustomAnimation.AddTo(node) });

    /// <summary>Becomes a character. A custom one that the level does not have is replaced by the first of the cast.</summary>
    public void Setup(Character character, string expression = Neutral, string? customCharacterName = "")
    {
        Setup();
        customName = customCharacterName ?? "";
        CustomAnimationData? custom = character == Character.Custom
            ? scnGame.instance?.currentLevel?.customCharacterData.GetValueOrDefault(customName)
            : null;
        bool isBuiltIn = character != Character.Custom && baseCharacterAnimations.ContainsKey(character);
        this.character = isBuiltIn || custom is not null ? character : Character.Samurai;

        // The clip that was playing belongs to the old sheet.
        customAnimation.currentClip = null;
        customAnimation.renderer.Mesh?.Clear();
        customAnimation.data = custom ?? baseCharacterAnimations[this.character];
        if (!setup)
        {
            customAnimation.onAnimationCompleted += OnCustomAnimEnd;
            customAnimation.onAnimationCompleted += DoAnimationCompletedEvent;
            customAnimation.onClipFrameUpdate += DoAnimationFrameEvent;
        }

        customAnimation.Enabled = setup = true;
        PlayExpression(expression);
    }

    public void ChangeCharacter(Character newChar, string customName = "")
    {
        ResetExpressions();
        if (newChar == character && (newChar != Character.Custom || customName == this.customName))
            return;

        Setup(newChar, Neutral, customName);
        charName = newChar.ToString();
    }

    public void ResetExpressions()
    {
        (neutralAnimName, barelyAnimName, missedAnimName) = (Neutral, Barely, Missed);
        (happyAnimName, beepAnimName, prehitAnimName) = (Happy, Beep, Prehit);
        expressionPrefix = "";
        PlayExpression(Neutral);
    }

    /// <param name="disableOverride">Plays the clip of that very name, even if another has been put in its place.</param>
    /// <param name="speedMultiplier">Has no effect: expressions keep the song's pace.</param>
    /// <param name="time">The seconds into the clip to start at.</param>
    public void PlayExpression(
        string expression, bool disableOverride = false, bool ignoreKeep = false, float speedMultiplier = 1,
        bool alreadyPrefixed = false, float time = 0)
    {
        string name = ClipName(expression, disableOverride);
        if (!alreadyPrefixed && expressionPrefix.Length > 0)
            name = expressionPrefix + "_" + name;
        if (string.IsNullOrEmpty(name) || (keepAnimation && !ignoreKeep) || (name != neutralAnimName && IsFinishingReaction()))
            return;

        if (GetCustomExpression(name, disableOverride) is not null
            && GetCustomExpression(name, disableOverride: true) is { } clip)
            customAnimation.PlayFromClip(clip, timeStart: time);

        beatsOnThisExpression = 0;
    }

    public string ExpressionOverride(string expression) => expression switch
    {
        Neutral => neutralAnimName,
        Barely => barelyAnimName,
        Missed => missedAnimName,
        Happy => happyAnimName,
        Beep => beepAnimName,
        Prehit => prehitAnimName,
        _ => expression,
    };

    /// <summary>The field that names the clip of a standard expression.</summary>
    public ref string AnimName(OverrideExpression expression)
    {
        switch (expression)
        {
            case OverrideExpression.Happy: return ref happyAnimName;
            case OverrideExpression.Barely: return ref barelyAnimName;
            case OverrideExpression.Missed: return ref missedAnimName;
            case OverrideExpression.Prehit: return ref prehitAnimName;
            case OverrideExpression.Beep: return ref beepAnimName;
            default: return ref neutralAnimName;
        }
    }

    public bool ExpressionExists(string expression, bool disableOverride = false) =>
        GetCustomExpression(expression, disableOverride) is not null;

    public CustomAnimationClip? GetCustomExpression(string expression, bool disableOverride = false) =>
        customAnimation.data.clips.GetValueOrDefault(ClipName(expression, disableOverride));

    public bool IsCurrentExpression(string expression, bool disableOverride = false) =>
        customAnimation.currentClip?.name == ClipName(expression, disableOverride);

    /// <summary>Brightens the character towards white and lets it fade back.</summary>
    public void Flash(float duration, float alpha)
    {
        Material material = customAnimation.renderer.OwnMaterial;
        flashTween?.Kill();
        flashTween = Tween.Between(alpha, 0, duration, value => material.SetFloat(CVShaderProperties.FlashID, value))
            .WithTarget(this);
    }

    public override void OnBeat()
    {
        beatsOnThisExpression++;
        if (noBeat || customAnimation.currentClip is not { } clip)
            return;

        if (customAnimation.isLoopOnBeat)
            customAnimation.AttemptLoopOnBeat();
        else if (clip.fps == 0 && beatsOnThisExpression == BeatsOfStillExpression)
            PlayExpression(Neutral);
    }

    protected override void OnStart()
    {
        if (!setup)
            Setup(character);
    }

    private string ClipName(string expression, bool disableOverride) =>
        disableOverride ? expression : ExpressionOverride(expression);

    private bool IsFinishingReaction() =>
        noBeat && !customAnimation.isLoopOnBeat && customAnimation.currentClip is { } clip
        && (IsCurrentExpression(Happy) || IsCurrentExpression(Barely) || IsCurrentExpression(Missed))
        && (clip.fps != 0 || beatsOnThisExpression < BeatsOfStillExpression);

    /// <summary>Goes back to rest, as far into its loop as the song is.</summary>
    private void OnCustomAnimEnd(CustomAnimation animation, CustomAnimationClip clip)
    {
        if (clip.name == Neutral || animation.isLoopOnBeat || GetCustomExpression(Neutral) is not { } rest)
            return;

        int loopBeats = Math.Max(1, MathEx.CeilToInt(rest.frames.Length / (rest.fps > 0 ? rest.fps : DefaultFramesPerBeat)));
        float time = scrConductor.instance is { } song ? MathEx.Repeat(song.currentBeat, loopBeats) * song.crotchet : 0;
        PlayExpression(Neutral, time: time);
    }
}

using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.StoryMode;

/// <summary>
/// The metal band's night: four patients in armour they cannot take off. The level file brings the rows and the song;
/// this class keeps the drummer's moves in step with the singer's from the last chorus on, and slides each player's
/// portrait across the screen when the file calls for it.
/// </summary>
public sealed class Level_Ironclef(CVLevelData data) : LevelBase(data)
{
    /// <summary>From this bar the drummer copies whatever the singer does.</summary>
    public const int InStepBar = 59;

    /// <summary>The singer's row, and the drummer's, whose moves follow the singer's.</summary>
    public const int LeadRow = 3, FollowerRow = 4;

    /// <summary>The band's four portraits, beside the level file, in the order the file's calls number them.</summary>
    public static readonly string[] PortraitFiles = ["ulmoportrait.png", "beatportrait.png", "brixportrait.png", "fennportrait.png"];

    private const float PortraitStartX = 420, PortraitEndX = 295, PortraitY = 80, PortraitZ = 10;
    private const float SlideSeconds = 1.5f, FadeDelaySeconds = 0.7f, FadeSeconds = 1;

    public scrChar? brixChar, fennChar;
    public CVTiledBackground? slidingPortrait;
    public Texture?[] portraits = [];
    public bool loadedTextures;

    private scrExecuteOnUpdate? inStep;

    public override void Init()
    {
    }

    public override IEnumerable<Wait> LoadBigAssets()
    {
        if (slidingPortrait is not null)
            slidingPortrait.Node.Destroy();

        if (!loadedTextures)
        {
            portraits = [.. PortraitFiles.Select(file => CVEditorUtils.LoadLevelTexture(scnGame.levelToLoadSource, file))];
            loadedTextures = true;
        }

        slidingPortrait = CVTiledBackground.Create(gm.parentContainer);
        Node layer = slidingPortrait.Node;
        (layer.Name, layer.Layer, layer.LocalPosition) = ("SlidingPortrait", CVLayer.GameHUD, new Vector3(PortraitStartX, PortraitY, PortraitZ));
        layer.Active = false;
        yield return Wait.NextFrame;
    }

    public override void preactions()
    {
        brixChar = ScriptRow(FollowerRow)?.character;
        fennChar = ScriptRow(LeadRow)?.character;
    }

    public override void actions()
    {
        if (conductor.barNumber == InStepBar && inStep is null)
            inStep = scrExecuteOnUpdate.Add(CopyLeadsClip);
    }

    /// <summary>The drummer plays the clip of the singer's name. A clip the drummer lacks leaves the drummer as he is.</summary>
    private void CopyLeadsClip()
    {
        if (fennChar?.customAnimation.currentClip is not { } leads || brixChar is null)
            return;

        CustomAnimation follower = brixChar.customAnimation;
        if (follower.currentClip?.name != leads.name && follower.data.clips.TryGetValue(leads.name, out CustomAnimationClip? own))
            follower.currentClip = own;
    }

    /// <summary>Slides a band member's portrait in from the right, where it fades away.</summary>
    [Scriptable]
    public void ShowPortrait(int portrait)
    {
        if (slidingPortrait is not { } layer)
            return;

        Node node = layer.Node;
        node.KillTweens();
        Tweens.Kill(layer.material);
        layer.Show(
            [portraits.ElementAtOrDefault(portrait)], ContentMode.Center, Engine.Graphics.TextureFilter.Point, Color.White,
            CVSortingLayer.Foreground, sortingOrder: 0, scrollingSpeed: Vector2.Zero, fps: 0, duration: 0, ease: Ease.Linear,
            tileMovementIsScroll: true, dontSetSortingOrder: false, pulseIntervalBeats: 1, pulseStartBeat: 0);
        node.MoveX(PortraitStartX);
        node.TweenX(PortraitEndX, SlideSeconds).Eased(Ease.OutSine);
        layer.material.Color = Color.White;
        Tween.To(() => layer.material.Color, value => layer.material.Color = value, Color.White.WithAlpha(0), FadeSeconds)
            .Delayed(FadeDelaySeconds).WithTarget(layer.material);
        node.Active = true;
    }
}

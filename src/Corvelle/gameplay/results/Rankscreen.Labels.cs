using Corvelle.Core;
using Corvelle.Effects;
using GC = Corvelle.Core.GC;

namespace Corvelle.Gameplay;

// Two texts that share the screen's layer but are shown before and during a level: extra credits and the hint to skip.
public sealed partial class Rankscreen
{
    private const int NoRoom = -1;
    private const float CreditsY = -34, CreditsYTwoPlayers = -50;
    private const float SkipLabelSlideSeconds = 2;

    /// <summary>The room whose picture the skip label keeps to, or -1 for the whole screen.</summary>
    public int skippableTextRoom = NoRoom;

    private bool previousFrameWasSkippable;

    private static bool isSkippable => game.gameState == GameState.CutsceneSkippable;

    public void ShowExtraCredits(string text, float lineSpacing)
    {
        extraCredits.Node.Active = true;
        extraCredits.Box.AnchoredY = GC.twoPlayerMode ? CreditsYTwoPlayers : CreditsY;
        (extraCredits.Text, extraCredits.Font) = (text, CVString.GetAppropiateFontForString(text));
        (extraCredits.Color, extraCredits.LineSpacing) = (extraCredits.Color.WithAlpha(0), lineSpacing);
        Say(text);
        FadeExtraCredits(1);
    }

    public void HideExtraCredits() => FadeExtraCredits(0);

    /// <summary>Moves the skip label to a corner or side; the offsets are fractions of the screen.</summary>
    public void SetSkippableLabelAnchor(Anchor anchor, float offsetX = 0, float offsetY = 0)
    {
        SkippableLabel.Alignment = anchor;
        SkippableLabel.Box.AnchorMin = SkippableLabel.Box.AnchorMax = anchor.Fractions() + new Vector2(offsetX, offsetY);
        SkippableLabel.Box.Pivot = GetSkippableLabelPivot();
    }

    /// <summary>While there is nothing to skip, the pivot pushes the label off its side of the screen.</summary>
    public Vector2 GetSkippableLabelPivot()
    {
        Vector2 anchor = SkippableLabel.Box.AnchorMin;
        return isSkippable ? anchor : anchor with { X = anchor.X * -1.2f + 1.1f };
    }

    private void FadeExtraCredits(float alpha)
    {
        extraCredits.KillTweens();
        Tween.To(() => extraCredits.Color, color => extraCredits.Color = color, extraCredits.Color.WithAlpha(alpha), game.statusText.animDuration)
            .Eased(Ease.Linear).Unscaled().WithTarget(extraCredits);
    }

    private void UpdateSkippableLabel()
    {
        if (isSkippable != previousFrameWasSkippable)
            SlideSkippableLabel();

        float top = 0, bottom = 0;
        if (skippableTextRoom >= 0 && skippableTextRoom < game.renderTextureQuads.Count)
        {
            Node quad = game.renderTextureQuads[skippableTextRoom];
            (top, bottom) = (quad.Y + quad.WorldScale.Y / 2 - scrVfxControl.CVHeight, quad.Y - quad.WorldScale.Y / 2);
        }

        SkippableLabel.Box.AnchoredY = float.Lerp(bottom, top, Math.Clamp(SkippableLabel.Box.AnchorMin.Y, 0, 1));
    }

    private void SlideSkippableLabel()
    {
        previousFrameWasSkippable = isSkippable;
        RectNode box = SkippableLabel.Box;
        SkippableLabel.KillTweens();
        SkippableLabel.Enabled = true;
        Tween.To(() => box.Pivot, pivot => box.Pivot = pivot, GetSkippableLabelPivot(), SkipLabelSlideSeconds)
            .WithTarget(SkippableLabel).OnComplete(() => SkippableLabel.Enabled = isSkippable);
        if (isSkippable)
            game.statusText.SetStatusText("");
    }
}

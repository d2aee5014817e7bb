/*
 * Changes a row's tint, textures, opacity, heart and character, and puffs smoke over it. The
 * overlay and noise setters write to shaderData and turn on usesOwnShaderData, and the power
 * tweens run through those same setters. PlayFreezeAnimation restarts the frost's clock and sets
 * its power, while AdvanceFreezeAnimation moves the clock on and picks the texture. Smoke goes
 * through Puff, which sizes it by the row's own scale.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Stages;

namespace Corvelle.Gameplay;

public partial class RowEntity
{
    private const float CpuDarkness = 0.5f;

    /// <summary>The frost that stays once its animation is over.</summary>
    private const int RestingFrostFrame = 1;

    public RowEffect effect;
    public bool hideHeart;
    public Tween? overlayTween;
    public Tween? noiseTween;
    /// <summary>
    /// Time since the frost began, added up from Clock.Delta and turned into a frame number by
    /// AdvanceFreezeAnimation.
    /// </summary>
    public float tFreezeAnim;
    public bool playingFreezeAnim;

    /// <summary>Dims a row that plays itself, and brightens one that has been handed back.</summary>
    public void TintIfCPU(bool isEntrance)
    {
        if (cpuControlled)
        {
            Darken(CpuDarkness);
            row.isFlashing = false;
        }
        else if (!isEntrance)
        {
            // Undoes Darken on both the row and its player box. During an entrance, a row that a
            // player controls is left as it is.
            shaderData.black = playerBox.shaderData.black = 0;
        }
    }

    public void SetOverrideAdditiveColor(Color additiveColor)
    {
        SetAdditiveColor(additiveColor);
        foreach (InvisibleEntity part in tintableEntities)
            part.shaderData.additiveColor = additiveColor;

        ShareShaderData();
    }

    public void FlashChildren(float duration = 2, float alpha = 1)
    {
        foreach (Entity part in tintableEntities.OfType<Entity>())
        {
            if (part == character)
                character.Flash(duration, alpha);
            else
                SpriteFX.Flash(part.sprite, duration, alpha);
        }
    }

    public void SetMaterial(bool usesOwnShaderData, CVShaderProperties newMaterial)
    {
        playerBox.shaderData.CopyFrom(newMaterial);
        shaderData.CopyFrom(newMaterial);
    }

    public void PlayFreezeAnimation(float power)
    {
        (tFreezeAnim, playingFreezeAnim) = (0, true);
        SetOverlayTexturePower(power);
    }

    public void SetOverlayTextureAsZazovezizo(int frameIndex)
    {
        usesOwnShaderData = true;
        shaderData.overlayTexture = gc.zazovezizo_textures[frameIndex];
    }

    public void SetOverlayTexturePower(float power, bool killTween = true)
    {
        // A direct call stops the running tween, whose next step would overwrite the new power.
        // The tween's own steps pass false, or the first of them would kill the tween.
        if (killTween)
            overlayTween?.Kill();

        usesOwnShaderData = true;
        shaderData.overlayTexturePower = power;
    }

    public void SetNoiseTexturePower(float power, bool killTween = true)
    {
        if (killTween)
            noiseTween?.Kill();

        // The texture is set along with each power, so a noise tween needs no setup call before
        // it.
        usesOwnShaderData = true;
        (shaderData.noiseTexture, shaderData.noiseTexturePower) = (gc.burnshotTexture, power);
    }

    public void TweenOverlayTexturePower(float power, float dur)
    {
        overlayTween?.Kill();
        // Starts from the power reached so far, so replacing a tween midway causes no jump.
        overlayTween = Tween.To(() => shaderData.overlayTexturePower, value => SetOverlayTexturePower(value, false), power, dur)
            .WithTarget(this);
    }

    public void TweenNoiseTexturePower(float power, float dur)
    {
        noiseTween?.Kill();
        noiseTween = Tween.To(() => shaderData.noiseTexturePower, value => SetNoiseTexturePower(value, false), power, dur)
            .WithTarget(this);
    }

    /// <param name="alpha">What the character fades to.</param>
    public void FadeOutRowExceptChar(float alpha, float duration) => Fade(alpha, 0, duration);

    public void FadeInRow(float duration) => Fade(1, 1, duration);

    public void SetEffect(RowEffect effect)
    {
        // Setting the same effect again changes nothing, so the arcs aren't switched or sorted
        // anew.
        if (effect == this.effect)
            return;

        this.effect = effect;
        if (effect == RowEffect.Smoke)
            return;

        foreach (Node arc in smokes)
            arc.Active = effect == RowEffect.Electric;

        UpdateEffectSort();
    }

    public void SetHeart(CVHeartType heartType, bool smooth)
    {
        // Smoke covers a smooth change of heart; infection goes without it and plays
        // InfectAnimation instead.
        if (smooth && heartType != CVHeartType.Infected)
            ShowRowSmokes();

        hideHeart = heartType == CVHeartType.None;
        // A hidden row's heart stays hidden here. hideHeart remembers the choice, and
        // StartUnrolling reads it when the row next enters.
        heart.visible = !hideHeart && rowIsVisible;
        if (hideHeart)
            return;

        if (heartType == CVHeartType.Infected && smooth)
            heart.InfectAnimation();
        else if (heartType == CVHeartType.Infected)
            heart.QuickInfect();
        else if (HeartPrefix(heartType) is { } prefix)
            heart.ChangeSprite(prefix);
        else
            heart.Reset();
    }

    public void ShowIceBlock(bool show)
    {
        if (show)
            zazovezizoIceController.SetupBasic();
        else
            zazovezizoIceController.Explode();

        // The block shows only around a visible character, but the outline below follows show
        // alone.
        iceBlock.visible = show && character.visible;
        character.customAnimation.renderer.OwnMaterial.SetFloat(CVShaderProperties.HideOutlineID, show ? 1 : 0);
    }

    public void ChangeCharacter(Character newChar, bool showParticles = false) => ChangeCharacter(newChar, "", showParticles);

    public void ChangeCharacterCustom(string charName, bool showParticles = false) =>
        ChangeCharacter(Character.Custom, charName, showParticles);

    public void ChangeCharacterRandom() => ChangeCharacter(Dice.Pick(Enum.GetValues<Character>()));

    /// <summary>Lays puffs of smoke from the character to the heart.</summary>
    public void ShowRowSmokes()
    {
        // Counts from 1, so the first puff lies one step away from the character and the last on
        // the heart: five puffs would fall at 0.2, 0.4, 0.6, 0.8 and 1 of the way. Without the
        // cast to float, whole-number division would put all but the last on the character.
        for (int i = 1; i <= SmokesNumber; i++)
            Puff(Vector2.Lerp(character.Node.XY, heart.Node.XY, i / (float)SmokesNumber));
    }

    public void DoRemoveRowEffects()
    {
        // Takes its height from the row, raised by half the character's vertical scale, and only
        // its X from the character.
        var middle = new Vector2(character.Node.X, Node.Y + character.Node.LocalScale.Y / 2);
        foreach (float shift in (ReadOnlySpan<float>)[0, 2, 4])
            Puff(middle + new Vector2(shift, 0));

        if (heart.visible)
            Puff(heart.Node.XY);

        Vfx.ShakeCam(ShakeJitters, ShakeStrength, row.room);
    }

    private static string? HeartPrefix(CVHeartType heartType) => heartType switch
    {
        CVHeartType.Cracked => scrHeart.JoinedPrefix,
        CVHeartType.SplitLeft => scrHeart.LeftPrefix,
        CVHeartType.SplitRight => scrHeart.RightPrefix,
        CVHeartType.Halloween => scrHeart.PumpkinPrefix,
        CVHeartType.Ironclef => scrHeart.IronclefPrefix,
        _ => null,
    };

    private static void Darken(InvisibleEntity entity, float amount)
    {
        // An entity without a shaderDataSource first takes over the global values, so that
        // switching to its own data changes only the darkness and not the rest of its look.
        if (entity.shaderDataSource is null)
            entity.shaderData.CopyFrom(Vfx.globalShaderData);

        entity.usesOwnShaderData = true;
        entity.shaderData.black = amount;
    }

    private void Darken(float amount)
    {
        Darken(this, amount);
        Darken(playerBox, amount);
    }

    private void ChangeCharacter(Character newChar, string customName, bool showParticles)
    {
        character.ChangeCharacter(newChar, customName);
        if (showParticles)
            ShowRowSmokes();
    }

    private void Puff(Vector2 place) => Smoke.Add(place.X, place.Y, Node.LocalScale.XY(), RowArt.SmokeOrder);

    private void AdvanceFreezeAnimation()
    {
        tFreezeAnim += Clock.Delta;
        // At 12 frames a second, 0.25 seconds gives frame 3. Rounding gives frame 0 only half a
        // frame's time. Once the number reaches the count of textures, the animation is over and
        // RestingFrostFrame stays, which also keeps the index in range.
        int frame = MathEx.RoundToInt(tFreezeAnim * gc.zazovezizo_animationFPS);
        playingFreezeAnim = frame < gc.zazovezizo_textures.Length;
        SetOverlayTextureAsZazovezizo(playingFreezeAnim ? frame : RestingFrostFrame);
    }

    /// <summary>
    /// The character fades apart from the rest, through its own renderer's colour, which lets
    /// FadeOutRowExceptChar keep it in sight while the other parts go to 0.
    /// </summary>
    private void Fade(float characterAlpha, float otherAlpha, float duration)
    {
        MeshRenderer figure = character.customAnimation.renderer;
        Tween.To(() => figure.Color.A, alpha => figure.Color = figure.Color.WithAlpha(alpha), characterAlpha, duration)
            .WithTarget(this);
        // Only parts drawn by a QuillSprite fade here; parts with another kind of renderer keep
        // their opacity.
        foreach (QuillSprite sprite in tintableEntities.Select(part => part.shaderRenderer).OfType<QuillSprite>())
            Tween.To(() => sprite.Alpha, alpha => sprite.Alpha = alpha, otherAlpha, duration).WithTarget(this);
    }
}

using System.Globalization;
using Corvelle.Core;
using Corvelle.Timing;

namespace Corvelle.Menus;

// A change of the value by the arrows: refused at the ends, applied at once, heard, described and announced.
public sealed partial class PauseModeContentArrows : IPressHandler
{
    public const string ValueSound = "sndPagerValue";
    public const string BorderSound = "sndPagerCursorBorder";
    public const string GlitchSound = "sndError";

    private const float BumpDistance = 2;
    private const float BumpSeconds = 0.05f;
    private const string PressToConfirmKey = "pauseMenu.levelDetail.pressToConfirm";

    /// <summary>The last glitch sound, cut when the next one starts.</summary>
    public Voice? glitchAudioSource;

    /// <summary>Moves the item's choice one way and applies it, unless the item is at that end or may not change here.</summary>
    public void ChangeContentValue(int direction, bool shiftPressed)
    {
        if (direction > 0 ? !contentData.CanChangeRight() : !contentData.CanChangeLeft())
        {
            PlayMenuSound(BorderSound);
            return;
        }

        if (!canChangeContentValue)
        {
            PlayGlitchAnimation();
            return;
        }

        string? text = contentData.ChangeValue(direction, shiftPressed, out bool isKey);
        bool changed = contentData.changedValue;
        valueKey = text ?? "";
        ShowChangedValue(text, isKey);
        if (!ApplySetting(changed))
            Log.Error("contentData.name not found or set, check data: " + Node.Name);

        PreviewAudio(changed);
        PauseMenuMode.CheckCJKText(valueText);
        FitValue();
        PlayMenuSound(ValueSound, ValuePitch());
        string valueLine = UpdateLevelDetail();
        Announce(valueLine);
        if (!changed)
            return;

        BumpArrow(direction > 0 ? rightArrow : leftArrow);
        if (contentData.name != PauseContentName.Fullscreen)
            ShowArrowsThatCanMove();
    }

    public void SetValueText(string text, bool isKey)
    {
        valueKey = text;
        valueText.Text = isKey ? CVString.Get(text) : text;
    }

    /// <summary>Keeps <paramref name="key"/> as the raw value and shows <paramref name="text"/>, or the key when there is none.</summary>
    public void SetValueTextCustom(string key, string? text)
    {
        valueKey = key;
        valueText.Text = text ?? key;
    }

    public void SetValueTextPercent(int amount)
    {
        valueKey = amount.ToString(CultureInfo.InvariantCulture);
        valueText.Text = valueKey + "%";
    }

    /// <summary>The item's starting text for a stored value, without showing it.</summary>
    public string? GetStartValueText(object? value) => contentData.SetStartValue(value, out _);

    public void SetStartValueText(object? value)
    {
        string? text = contentData.SetStartValue(value, out bool isKey);
        SetValueText(text ?? "", isKey);
    }

    /// <summary>A press near either end of the display moves the value that way; Shift takes the finer step.</summary>
    public void OnPointerDown(PointerEvent pointer)
    {
        Rect area = rectTransform.Rect;
        float x = rectTransform.FromScreen(pointer.Position).X - area.X;
        int direction = x >= area.Width - arrowWidth ? +1 : x <= arrowWidth ? -1 : 0;
        if (direction == 0)
            return;

        skipNextInitialize = true;
        ChangeContentValue(direction, Keyboard.Held(Key.LeftShift) || Keyboard.Held(Key.RightShift));
    }

    private void ShowArrowsThatCanMove()
    {
        rightArrow.rect.Active = contentData.CanChangeRight();
        leftArrow.rect.Active = contentData.CanChangeLeft();
    }

    /// <summary>In the audio tabs a change is heard at once, with an example of what it changes.</summary>
    private void PreviewAudio(bool changed)
    {
        PauseModeName tab = pauseMenu.currentMode?.CurrentCategory.modeName ?? PauseModeName.None;
        if (!changed || tab is not (PauseModeName.AudioSettings or PauseModeName.AdvancedAudioSettings))
            return;

        scrGameManager.ApplyLoadedVolumes();
        PauseMenuAudioPreview.PlayPreviewAudio(contentData.name, "");
    }

    /// <summary>Higher the further along its range the value is; for on and off, high for on.</summary>
    private float ValuePitch()
    {
        float place = contentData.IndexPercentage;
        if (place is >= 0 and <= 1)
            return 0.5f + 0.5f * place;
        if (contentData.valueType == PauseContentValueType.Bool)
            return contentData.CurrentBoolValue ? 1 : 0.5f;
        return 1;
    }

    private string UpdateLevelDetail()
    {
        string key = "pauseMenu.levelDetail." + contentData.name;
        if (contentData.name == PauseContentName.WindowMovement && PauseMenuContentData.usesConsoleWindowMovement)
            key += "Console";
        string valueLine = pauseMenu.GetSettingDetailValue(contentData, this);
        pauseMenu.UpdateLevelDetail(CVString.Get(key), valueLine, contentData.needsConfirmation);
        return valueLine;
    }

    private void Announce(string valueLine)
    {
        string spoken = pauseMenu.usingOptionDetail ? valueLine.RemoveRichTextColorTags() : valueText.Text;
        if (contentData.needsConfirmation)
        {
            Narration.Say(
                spoken, NarrationCategory.Navigation, -1, -1, ElementType.None, null, CVString.Get(PressToConfirmKey), false,
                NarrationActionName.ToConfirm, NarrationActionName.ToChangeHorizontal, NarrationActionName.ToGoBack);
        }
        else
        {
            Narration.Say(
                spoken, NarrationCategory.Navigation, -1, -1, ElementType.None, null, "", false,
                NarrationActionName.ToChangeHorizontal, NarrationActionName.ToGoBack);
        }
    }

    /// <summary>The arrow of the pressed side jumps out and back.</summary>
    private static void BumpArrow(Arrow arrow)
    {
        RectNode rect = arrow.rect;
        Tweens.Kill(rect, complete: true);
        Tween.To(() => rect.AnchoredX, x => rect.AnchoredX = x, arrow.startPos.X + BumpDistance * arrow.direction, BumpSeconds)
            .Eased(Ease.Linear).Looped(2, LoopKind.Yoyo).Unscaled().WithTarget(rect);
    }

    private static Voice? PlayMenuSound(string sound, float pitch = 1) => scrConductor.PlayImmediately(
        sound, 1, CVUtils.GetMixerGroup(MixerPath.PauseMenu), pitch, ignoreListenerPause: true);
}

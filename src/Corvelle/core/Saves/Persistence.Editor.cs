/*
 * Keeps the level editor's preferences, a few one-time notices and the folder for downloaded
 * levels, all in generalPrefs and so shared by every save slot. Each getter supplies the value
 * that holds until the player makes a choice, without writing it to the file. Some setters use
 * SetAndSave to request a save at once, while the others leave the value in generalPrefs for a
 * later save.
 */
namespace Corvelle.Core;

public static partial class Persistence
{
    /// <summary>
    /// These texts are the stored names and mix two styles, as "acceptedAgreement" shows. Tidying
    /// one would make its stored value unreachable.
    /// </summary>
    public const string AcceptedAgreementKey = "acceptedAgreement";
    public const string SawWindowTabKey = "saw_window_tab_alert";
    /// <summary>
    /// SawWindowTabKey and WindowTabEnabledKey are easily confused: the first records that a notice
    /// was seen, the second whether the tab is shown.
    /// </summary>
    public const string UndoEnabledKey = "undo_enabled";
    public const string WindowTabEnabledKey = "show_window_tab";
    public const string CommentPlaybackEnabledKey = "comment_playback_enabled";
    public const string AdvancedEditorFeaturesKey = "level_editor_advanced_features";
    public const string LevelEditorScaleFactorKey = "level_editor_scale_factor";
    public const string LevelEditorGamePreviewScaleKey = "level_editor_game_preview_scale";
    public const string LevelEditorTimelineHeightKey = "level_editor_game_timeline_height";
    public const string LevelEditorAlwaysShowTooltipsKey = "level_editor_always_show_tooltips";
    public const string LevelEditorCollapseSoundEventListKey = "level_editor_collapse_sound_event_list";
    public const string LevelEditorCollapseActionEventListKey = "level_editor_collapse_action_event_list";
    public const string LevelEditorWindowMovementKey = "level_editor_window_movement";
    public const string DownloadedLevelsPathKey = "downloaded_levels_path";

    public static bool GetAcceptedAgreement() => generalPrefs.GetBool(AcceptedAgreementKey);
    /// <summary>
    /// Saved at once, so that an answer given once does not depend on a later save.
    /// </summary>
    public static void SetAcceptedAgreement(bool value) => SetAndSave(AcceptedAgreementKey, value);

    public static bool GetSawWindowTab() => generalPrefs.GetBool(SawWindowTabKey);
    public static void SetSawWindowTab(bool value) => SetAndSave(SawWindowTabKey, value);

    /// <summary>
    /// Undo is on unless it was switched off: the fallback is true, so a missing key and a stored
    /// true look the same to callers.
    /// </summary>
    public static bool GetUndoEnabled() => generalPrefs.GetBool(UndoEnabledKey, true);
    public static void SetUndoEnabled(bool value) => SetAndSave(UndoEnabledKey, value);

    public static bool GetWindowTabEnabled() => generalPrefs.GetBool(WindowTabEnabledKey);
    public static void SetWindowTabEnabled(bool value) => SetAndSave(WindowTabEnabledKey, value);

    public static bool GetCommentPlaybackEnabled() => generalPrefs.GetBool(CommentPlaybackEnabledKey, true);
    public static void SetCommentPlaybackEnabled(bool value) => generalPrefs.Set(CommentPlaybackEnabledKey, value);

    public static bool GetAdvancedEditorFeatures() => generalPrefs.GetBool(AdvancedEditorFeaturesKey);
    public static void SetAdvancedEditorFeatures(bool value) => generalPrefs.Set(AdvancedEditorFeaturesKey, value);

    /// <summary>
    /// Gives -1 while nothing is stored. That is no usable scale, so a caller must test for it
    /// before multiplying by the result.
    /// </summary>
    public static int GetLevelEditorScaleFactor() => generalPrefs.GetInt(LevelEditorScaleFactorKey, -1);
    public static void SetLevelEditorScaleFactor(int value) => generalPrefs.Set(LevelEditorScaleFactorKey, value);

    /// <summary>
    /// Falls back to 1, which leaves the preview at its unscaled size; no limits are applied to a
    /// stored number.
    /// </summary>
    public static float GetLevelEditorGamePreviewScale() => generalPrefs.GetFloat(LevelEditorGamePreviewScaleKey, 1);
    public static void SetLevelEditorGamePreviewScale(float value) => generalPrefs.Set(LevelEditorGamePreviewScaleKey, value);

    public static int GetLevelEditorTimelineHeight() => generalPrefs.GetInt(LevelEditorTimelineHeightKey, 4);
    public static void SetLevelEditorTimelineHeight(int value) => generalPrefs.Set(LevelEditorTimelineHeightKey, value);

    public static bool GetLevelEditorAlwaysShowTooltips() => generalPrefs.GetBool(LevelEditorAlwaysShowTooltipsKey, true);
    public static void SetLevelEditorAlwaysShowTooltips(bool value) => SetAndSave(LevelEditorAlwaysShowTooltipsKey, value);

    public static bool GetLevelEditorCollapseSoundEventList() => generalPrefs.GetBool(LevelEditorCollapseSoundEventListKey);
    public static void SetLevelEditorCollapseSoundEventList(bool value) =>
        generalPrefs.Set(LevelEditorCollapseSoundEventListKey, value);

    public static bool GetLevelEditorCollapseActionEventList() => generalPrefs.GetBool(LevelEditorCollapseActionEventListKey);
    public static void SetLevelEditorCollapseActionEventList(bool value) =>
        generalPrefs.Set(LevelEditorCollapseActionEventListKey, value);

    /// <summary>
    /// Has its own key, so the editor and the game can differ, but shares the reading rule: a
    /// stored Off comes back as Simulate and a missing value as Full.
    /// </summary>
    public static WindowMovement GetLevelEditorWindowMovement() => ReadWindowMovement(LevelEditorWindowMovementKey);
    public static void SetLevelEditorWindowMovement(WindowMovement value) =>
        generalPrefs.Set(LevelEditorWindowMovementKey, value);

    /// <summary>
    /// While no folder is stored, this follows CustomLevelsPath as it stands at the time of the
    /// call. Once SetDownloadedLevelsPath has stored a path, later changes to CustomLevelsPath no
    /// longer matter here.
    /// </summary>
    public static string GetDownloadedLevelsPath() =>
        generalPrefs.GetString(DownloadedLevelsPathKey, CustomLevelsPath);
    public static void SetDownloadedLevelsPath(string value) => generalPrefs.Set(DownloadedLevelsPathKey, value);
}

/*
 * Holds one static snapshot of the select screen: the library, the current level with its preview
 * data, the search text and the speed. SaveData copies these from the scene and sets hasSavedData,
 * which marks the other fields as filled. ClearData puts the defaults back and drops the mark.
 */
using GC = Corvelle.Core.GC;

namespace Corvelle.CustomLevels;

public partial class scnCLS
{
    /// <summary>What the select screen keeps while a level is played, so that it comes back as it was left.</summary>
    public static partial class CachedData
    {
        public static List<CustomLevelData> levelsData = [];
        public static string currentLevelPath = "";
        public static LevelPendingData? levelFileData;
        public static CustomLevelData currentLevelData = new();
        public static string searchInput = "";
        public static float levelSpeed = GC.NormalLevelSpeed;
        public static bool hasSavedData;
        public static bool selectedSearchedLevel;

        public static void SaveData(scnCLS scene)
        {
            // The cache shares the scene's list object, so ClearData assigns a new list instead of
            // emptying this one.
            levelsData = levelsDataOf(scene);
            currentLevelData = scene.CurrentLevelData ?? new CustomLevelData();
            currentLevelPath = currentLevelData.path;
            // The substitute entry has a picture but no clip, a state for which
            // SendLevelDataToLevelDetail loads just the song.
            levelFileData = scene.CurrentLevelPendingData ?? new LevelPendingData { hash = currentLevelData.Hash, previewImage = scene.detail.PreviewImage };
            searchInput = scene.showingSearchContent ? scene.lastSearchInput : "";
            levelSpeed = scene.detail.Speed;
            hasSavedData = true;
            selectedSearchedLevel = scene.showingSearchContent;
        }

        public static void ClearData()
        {
            levelsData = [];
            currentLevelPath = "";
            levelFileData = null;
            currentLevelData = new CustomLevelData();
            searchInput = "";
            levelSpeed = GC.NormalLevelSpeed;
            hasSavedData = false;
        }

        private static List<CustomLevelData> levelsDataOf(scnCLS _) => scnCLS.levelsData;
    }
}

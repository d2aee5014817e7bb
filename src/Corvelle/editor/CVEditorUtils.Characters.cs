using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Stages;

namespace Corvelle.Levels;

// Bringing a custom character into the open level: its description, sheet, effect sheets and voices are copied beside
// the level (or into a folder of the character's name), and missing effect sheets can be drawn from the sheet.
public static partial class CVEditorUtils
{
    private const string NeutralClip = "neutral";
    private static readonly string[] EffectSheetSuffixes = ["_outline", "_glow", "_freeze"];
    private static readonly string[] VoiceExtensions = [".wav", ".ogg"];

    private const int OutlineStrokeWidth = -1;
    private const float GlowRadius = 1;

    /// <summary>
    /// The most pixels of a sheet that effect sheets are drawn from: each is drawn whole in memory beside the sheet, and a
    /// file of a few kilobytes can state far more. A sheet of 4096 × 4096 holds hundreds of cells of any size a row shows.
    /// </summary>
    public const long MostSheetPixelsToDraw = 4096L * 4096;

    /// <summary>
    /// Copies a character whose description was chosen into the open level. True when the copy ran now and did not fail;
    /// false when it could not start, failed, or waits on the question whether to overwrite files already there.
    /// </summary>
    public static bool InitializeCustomCharacterFromPath(string sourceJsonPath, bool placeFilesInSubFolder,
        bool fromCustomCharactersFolder, bool askForSecondaryTextures)
    {
        if (string.IsNullOrEmpty(sourceJsonPath) || scnEditor.instance is not { } editor)
            return false;

        string sourceFolder = Path.GetDirectoryName(Path.GetFullPath(sourceJsonPath)) ?? "";
        string name = Path.GetFileNameWithoutExtension(sourceJsonPath);
        var description = new CustomAnimationData();
        description.LoadFromJson(ReadOrEmpty(sourceJsonPath));

        string sheet = Path.Combine(sourceFolder, name + ".png");
        if (!CVFile.Exists(sheet))
        {
            editor.dialog.Tell(CVString.Get("editor.MakeRow.customCharacter.textureNotFound").Replace("[image]", name + ".png"));
            return false;
        }

        string levelFolder = GetCurrentLevelFolderPath();
        string subFolder = Path.Combine(levelFolder, name);
        bool fromSubFolder = SameFolder(sourceFolder, subFolder);
        string destination = placeFilesInSubFolder ? Path.Combine(subFolder, name) : Path.Combine(levelFolder, name);
        var files = new List<(string source, string target, bool optional)>
        {
            (sourceJsonPath, destination + ".json", false),
            (sheet, destination + ".png", false),
        };
        files.AddRange(EffectSheetSuffixes.Select(suffix =>
            (Path.Combine(sourceFolder, name + suffix + ".png"), destination + suffix + ".png", true)));
        int mainFileCount = files.Count;

        foreach (string clip in description.clips.Keys)
        {
            string suffix = clip == NeutralClip ? "" : "_" + clip;
            if (!IsPathStep(name + suffix))
            {
                editor.dialog.Tell(CVString.Get("editor.dialog.openedCCWithInvalidChar").Replace("[clipName]", clip));
                Log.Error($"Initialize CC error: the clip name cannot be part of a file name. {sourceFolder}, {name} + {suffix}");
                return false;
            }

            files.AddRange(VoiceExtensions.Select(extension =>
                (Path.Combine(sourceFolder, name + suffix + extension), destination + suffix + extension, true)));
        }

        // Nothing goes through a link that leads out of the level's folder, neither a file's nor the sub-folder's.
        if (!fromSubFolder && files.Any(file => ConfinedPath.Resolve(levelFolder, Path.GetRelativePath(levelFolder, file.target)) is null))
        {
            Log.Warning("The character " + name + " was not copied: a file or folder of its name in the level's folder is a link that leads out of it.");
            ShowCopyError(editor);
            return false;
        }

        var copy = new CharacterCopy(editor, files, fromSubFolder, placeFilesInSubFolder ? subFolder : null,
            askForSecondaryTextures, sourceFolder, name, fromCustomCharactersFolder);
        if (fromSubFolder || placeFilesInSubFolder)
            return copy.Run();

        string[] inTheWay = [.. files.Where(file => InTheWay(file.source, file.target, file.optional)).Select(file => Path.GetFileName(file.target))];
        if (!files.Take(mainFileCount).Any(file => InTheWay(file.source, file.target, file.optional)))
            return copy.Run();

        editor.dialog.Show(CVString.Get("editor.dialog.overwriteFiles").Replace("[files]", string.Join(", ", inTheWay)),
            [CVString.Get("editor.dialog.overwrite"), CVString.Get("editor.PublishLevel.dialogCancel")],
            answer => editor.dialog.Hide(() =>
            {
                if (answer == 0)
                    copy.Run();
            }));
        return false;
    }

    /// <summary>A file already at the target would be replaced by a different one; an optional file counts only when it exists.</summary>
    private static bool InTheWay(string source, string target, bool optional) =>
        (!optional || CVFile.Exists(source)) && CVFile.Exists(target) && !SamePath(source, target);

    /// <summary>A name that stays one step of a path: no separator, no climbing, nothing a file name cannot hold.</summary>
    private static bool IsPathStep(string name) =>
        name.Length > 0 && name != "." && name != ".." && !name.Contains("..", StringComparison.Ordinal)
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 && !LevelValidation.InvalidFileNameChars.Any(name.Contains);

    private static bool SamePath(string a, string b) => SameFolder(a, b);

    private static string ReadOrEmpty(string path)
    {
        try
        {
            return CVFile.ReadAllText(path);
        }
        catch (Exception error) when (CVFile.IsFileError(error))
        {
            Log.Warning(error.Message);
            return "";
        }
    }

    /// <summary>The copy of one import, run at once or once the user agrees to overwrite.</summary>
    private sealed record CharacterCopy(scnEditor editor, List<(string source, string target, bool optional)> files,
        bool fromSubFolder, string? subFolderToCreate, bool askForSecondaryTextures, string sourceFolder, string name,
        bool fromCustomCharactersFolder)
    {
        public bool Run()
        {
            if (!fromSubFolder && !CopyFiles())
                return false;

            if (askForSecondaryTextures && !EffectSheetSuffixes.All(suffix => CVFile.Exists(Path.Combine(sourceFolder, name + suffix + ".png"))))
                OfferToDrawEffectSheets();
            return true;
        }

        private bool CopyFiles()
        {
            try
            {
                if (subFolderToCreate is not null && !CVDirectory.Exists(subFolderToCreate))
                    CVDirectory.CreateDirectory(subFolderToCreate);

                foreach ((string source, string target, bool optional) in files)
                {
                    if ((!optional || CVFile.Exists(source)) && !SamePath(source, target))
                        CVFile.Copy(source, target, overwrite: true);
                }

                return true;
            }
            catch (Exception error) when (CVFile.IsFileError(error))
            {
                Log.Warning("Could not copy the character " + name + ": " + error.Message);
                ShowCopyError(editor);
                return false;
            }
        }

        private void OfferToDrawEffectSheets() =>
            editor.dialog.Show(CVString.Get("editor.MakeRow.customCharacter.secondaryTexturesNotFound"),
                [CVString.Get("editor.MakeRow.customCharacter.autogenerate"), CVString.Get("editor.MakeRow.customCharacter.dontGenerate")],
                answer =>
                {
                    if (answer == 0)
                        MakeMissingCustomCharacterTextures(sourceFolder, name, fromCustomCharactersFolder, overwrite: false);
                    editor.dialog.Hide();
                });
    }

    /// <summary>
    /// Draws the outline, glow and freeze sheets that a character lacks from its sheet, into the level's folder (or the
    /// character's folder in it), and with <paramref name="alsoSaveToCharactersFolder"/> beside the sheet too.
    /// <paramref name="overwrite"/> changes nothing: a sheet that exists is never drawn again.
    /// </summary>
    public static void MakeMissingCustomCharacterTextures(
        string customCharacterDirectory, string customCharacterName, bool alsoSaveToCharactersFolder, bool overwrite)
    {
        string levelFolder = GetCurrentLevelFolderPath();
        string name = customCharacterName;
        bool inLevelSubFolder = SameFolder(customCharacterDirectory, Path.Combine(levelFolder, name));
        string output = inLevelSubFolder ? Path.Combine(levelFolder, name) : levelFolder;
        string SourceOf(string suffix) => Path.Combine(customCharacterDirectory, name + suffix + ".png");

        byte[]? bytes = TryRead(SourceOf(""), CVFile.ReadAllBytes);
        PictureResult decoded = Pictures.Decode(bytes, name, new PixelBudget(MostSheetPixelsToDraw));
        if (decoded.Error == PictureError.TooLarge)
        {
            (int width, int height) = decoded.StatedSize;
            Log.Warning($"The sheet {SourceOf("")} of {name} is too large: {width} × {height} is {(long)width * height} pixels, "
                + $"and effect sheets are drawn from {MostSheetPixelsToDraw} at most; none is drawn.");
            return;
        }
        if (!decoded.Succeeded)
        {
            Log.Warning($"The sheet of {name} cannot be read: {decoded.Error}.");
            return;
        }

        using Texture sheet = decoded.Texture;
        if (!CVFile.Exists(SourceOf("_outline")))
            WriteEffectSheet(QuillSpriteCollectionBuilderUtil.OutlineTexture(sheet, OutlineStrokeWidth), "_outline");
        if (!CVFile.Exists(SourceOf("_glow")))
            WriteEffectSheet(QuillSpriteCollectionBuilderUtil.GaussianBlur(sheet, GlowRadius), "_glow");
        if (CVFile.Exists(SourceOf("_freeze")))
            return;

        string description = alsoSaveToCharactersFolder || inLevelSubFolder ? Path.Join(name, name + ".json") : name + ".json";
        (int x, int y) cell = CustomAnimationData.GetSpriteSizeFromJson(
            LoadLevelText(LevelSource.ExternalPath, description, "", alsoSaveToCharactersFolder));
        WriteEffectSheet(QuillSpriteCollectionBuilderUtil.FreezeTexture(sheet, cell), "_freeze");

        void WriteEffectSheet(Texture drawn, string suffix)
        {
            string target = Path.Combine(output, name + suffix + ".png");
            if (ConfinedPath.Resolve(levelFolder, Path.GetRelativePath(levelFolder, target)) is null)
            {
                Log.Warning("The sheet " + Path.GetFileName(target) + " was not drawn: in the level's folder it is a link that leads out of it.");
                return;
            }

            QuillSpriteCollectionBuilderUtil.SaveTextureToPNG(drawn, target);
            if (alsoSaveToCharactersFolder && !CVFile.Exists(SourceOf(suffix)))
                CVFile.Copy(target, SourceOf(suffix));
        }
    }
}

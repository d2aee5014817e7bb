/*
 * Checks deletion at two levels. FolderDeletionRetryTests calls CVUtils.TryDeleteDirectory with
 * its own wait and delete functions, so that each try can be counted without touching the disk.
 * DeleteLevelTests goes through the select screen by keys: open a library, walk to a level, choose
 * Delete, confirm, then compare the folder, the level list and the wheel. Its helpers wait for the
 * scene to settle between steps, because keys and assertions depend on animations having ended.
 */
using Corvelle.Core;
using Corvelle.CustomLevels;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.CustomLevels;

/// <summary>The retried deletion of a level's folder, with its waits and its deletion in the test's hands.</summary>
public class FolderDeletionRetryTests
{
    // The tries read the game's clock.
    private readonly TestGame game = TestGame.Start();

    [Fact]
    public async Task AFolderHeldOpenIsTriedAgainAfterEachWaitUntilItGives()
    {
        int tries = 0;
        var waits = new List<TaskCompletionSource>();
        Task<string> deletion = CVUtils.TryDeleteDirectory("held", 10, () =>
        {
            // A plain TaskCompletionSource lets the waiting code go on inside SetResult, which is
            // why the next try can be asserted on the line straight after it.
            var wait = new TaskCompletionSource();
            waits.Add(wait);
            return wait.Task;
        }, _ =>
        {
            if (++tries < 3)
            {
                throw new IOException("in use " + tries);
            }
        });

        // The first try is made before any wait, so one failure and one open wait are already
        // there when the call returns.
        Assert.Equal((1, 1, false), (tries, waits.Count, deletion.IsCompleted));
        waits[0].SetResult();
        Assert.Equal((2, 2, false), (tries, waits.Count, deletion.IsCompleted));
        waits[1].SetResult();
        // The third try does not throw, so the task ends without asking for another wait.
        Assert.Equal((3, true), (tries, deletion.IsCompletedSuccessfully));
        Assert.Equal("", await deletion);
    }

    [Fact]
    public async Task AFolderThatNeverGivesIsTriedTenTimesAndTheLastFailureIsTheResult()
    {
        int tries = 0, waits = 0;
        Task<string> deletion = CVUtils.TryDeleteDirectory("held", 10, () =>
        {
            waits++;
            return Task.CompletedTask;
        }, _ => throw new UnauthorizedAccessException("denied " + ++tries));

        Assert.Equal("denied 10", await deletion);
        // Nine waits lie between ten tries: after the last failure there is nothing left to wait
        // for, and its message is returned instead of being thrown.
        Assert.Equal((10, 9), (tries, waits));
    }
}

/// <summary>Deleting a level from the library: the wheel closes the gap its syringe leaves.</summary>
public class DeleteLevelTests
{
    private readonly TestGame game = TestGame.Start();

    private scnCLS Scene => scnCLS.instance ?? throw new InvalidOperationException("The select screen is not up.");

    /// <summary>A library of opened levels, Song A, Song B and so on, opened on its first level.</summary>
    private void OpenLibraryOf(int count)
    {
        LevelPackages.OpenLibraryOfSongs(game, count);
        Settle();
    }

    /// <summary>
    /// The fixed wait comes first because the scene may still look ready just after a key. A
    /// missing scene also counts as settled, so that deleting the only level, which replaces the
    /// scene, does not hang here.
    /// </summary>
    private void Settle()
    {
        game.Wait(1.2);
        game.Until(() => scnCLS.instance is not { } scene || (scene.CanReceiveInput && (scene.canSelectLevel || !scene.hasLoadedAnyLevel)));
    }

    /// <summary>Selects the current level and chooses Delete on its delete row.</summary>
    private void DeleteCurrentLevel()
    {
        game.Tap(Key.Space);
        Settle();
        while (Scene.detail.CurrentOption != LevelDetail.DetailOptionName.DeleteLevel)
        {
            game.Tap(Key.DownArrow);
            game.Wait(0.1);
        }

        game.Tap(Key.Return);
        // The Delete row shows its pressed picture first; Left is sent only after that, when the
        // confirmation can take it.
        game.Wait(LevelDetail.PressedSpriteDuration + 0.05);
        game.Tap(Key.LeftArrow);
        game.Wait(0.1);
        // Checked before Return, so that a test cannot go on after choosing the wrong answer.
        Assert.True(Scene.detail.ConfirmOptionIsSelected);
        game.Tap(Key.Return);
        Settle();
    }

    /// <summary>
    /// Walks only downwards, one level per key, so an index that the list does not hold would keep
    /// this loop running for ever.
    /// </summary>
    private void GoTo(int levelIndex)
    {
        while (Scene.CurrentLevelIndex != levelIndex)
        {
            game.Tap(Key.DownArrow);
            game.Wait(0.3);
        }

        Settle();
    }

    /// <summary>Every syringe shows the level its index names and stands on its own slot of the arc.</summary>
    private void AssertTheWheelIsWhole(int count)
    {
        List<CustomLevelData> list = Scene.CurrentLevelsData;
        Assert.Equal(count, list.Count);
        Assert.Equal(Math.Min(count, scnCLS.MaxVisibleLevels), Scene.visibleLevels.Count);
        Assert.All(Scene.visibleLevels, syringe =>
        {
            Assert.Same(list[syringe.currentDataIndex], syringe.Level);
            Assert.Equal(CustomLevel.CirclePositions[syringe.currentPositionIndex], syringe.rect.AnchoredPosition);
            Assert.True(syringe.rect.Active);
        });
        // Two syringes on the same slot would each pass the position check above, so the slots are
        // also checked to be all different.
        Assert.Equal(Scene.visibleLevels.Count, Scene.visibleLevels.Select(syringe => syringe.currentPositionIndex).Distinct().Count());
        Assert.Equal(5, Scene.CurrentLevel!.currentPositionIndex);
        Assert.Same(Scene.CurrentLevelData, Scene.detail.CurrentLevelData);
    }

    [Theory]
    [InlineData(5, 4, 3, "Song D")]
    [InlineData(5, 1, 1, "Song C")]
    [InlineData(9, 0, 4, "Song F")]
    [InlineData(10, 3, 3, "Song E")]
    [InlineData(11, 5, 5, "Song G")]
    public void TheSyringesCloseTheGapAndTheWheelKeepsItsShape(int count, int deleted, int current, string currentSong)
    {
        OpenLibraryOf(count);
        GoTo(deleted);
        // Read before the deletion, because afterwards CurrentLevelData is another level.
        string folder = Scene.CurrentLevelData!.path;

        DeleteCurrentLevel();

        Assert.False(Directory.Exists(folder));
        Assert.DoesNotContain(scnCLS.levelsData, level => level.path == folder);
        Assert.Equal(current, Scene.CurrentLevelIndex);
        Assert.Equal(currentSong, Scene.CurrentLevelData!.name);
        AssertTheWheelIsWhole(count - 1);
    }

    [Fact]
    public void OfTwelveLevelsTheDeletedSyringeComesBackAtTheFarEndWithTheNextLevel()
    {
        OpenLibraryOf(12);
        CustomLevel syringe = Scene.CurrentLevel!;
        CustomLevel bottom = Scene.visibleLevels.MaxBy(other => other.currentPositionIndex)!;
        Assert.Equal("Song F", bottom.Level!.name);

        DeleteCurrentLevel();

        // The syringe that showed Song A in the middle is used again at slot 10. With Song B now
        // at index 0, slot 10 shows index 5, which is Song G.
        Assert.Equal(10, syringe.currentPositionIndex);
        Assert.Equal("Song G", syringe.Level!.name);
        Assert.Equal("Song B", Scene.CurrentLevelData!.name);
        AssertTheWheelIsWhole(11);
    }

    [Fact]
    public void TheLevelIsSaidToBeDeletedOnceItsFolderIsGone()
    {
        OpenLibraryOf(3);
        string folder = Scene.CurrentLevelData!.path;
        using var narration = new NarrationRecorder();

        DeleteCurrentLevel();

        Assert.False(Directory.Exists(folder));
        Assert.True(narration.Said(Deleted("Song A")), string.Join(" | ", narration.Heard));
    }

    /// <summary>
    /// Builds the sentence from the game's own text, so the test holds in whatever language is set.
    /// The level is named as artist and song, here "Band - Song A".
    /// </summary>
    private static string Deleted(string song) => CVString.Get("customLevelSelect.deleted").Replace("[level]", "Band - " + song);

    [Fact]
    public void DeletingTheOnlyLevelOpensTheSelectAgainWithNoLevels()
    {
        OpenLibraryOf(1);
        scnCLS before = Scene;

        DeleteCurrentLevel();
        // Waits for a different scene object, since the old one could still meet the other
        // conditions.
        game.Until(() => scnCLS.instance is { } after && after != before && after.CanReceiveInput);

        Assert.Empty(Directory.GetDirectories(LevelValidation.CustomLevelsPath));
    }

    /// <summary>
    /// A read-only file outside the levels folder, reached through a link in the level's folder or through a level folder
    /// that is itself a link: deleting the level removes the link and leaves the file as it was.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DeletingALevelChangesNothingALinkLeadsTo(bool folderIsALink)
    {
        string outside = TestScope.TempFolder();
        string levelFolder = Path.Join(LevelValidation.CustomLevelsPath, "Song A");
        string kept;
        // With a linked folder, the kept file lies beside the real level's files. Otherwise only
        // the notes file is a link, made before its target is written below.
        if (folderIsALink)
        {
            string real = LevelPackages.WriteLevel(outside, "Song A", "Song A");
            kept = Path.Join(real, "notes.txt");
            Directory.CreateSymbolicLink(levelFolder, real);
        }
        else
        {
            LevelPackages.WriteLevel(LevelValidation.CustomLevelsPath, "Song A", "Song A");
            kept = Path.Join(outside, "notes.txt");
            File.CreateSymbolicLink(Path.Join(levelFolder, "notes.txt"), kept);
        }

        File.WriteAllText(kept, "mine");
        // Read-only, so that a deletion which clears that attribute through the link would show up
        // below.
        File.SetAttributes(kept, FileAttributes.ReadOnly);
        Persistence.SetCustomLevelRank(CVUtils.GetHash("Me", "Band", "Song A"), Rank.NotFinished, GC.NormalLevelSpeed);
        OpenLibraryOf(2);
        Assert.Equal(levelFolder, Scene.CurrentLevelData!.path);

        DeleteCurrentLevel();

        Assert.False(Path.Exists(levelFolder));
        Assert.Equal("mine", File.ReadAllText(kept));
        Assert.True(File.GetAttributes(kept).HasFlag(FileAttributes.ReadOnly));
        // Counts what is left beside the kept file: the notes and the two entries of the real
        // level, or the notes alone.
        Assert.Equal(folderIsALink ? 3 : 1, Directory.GetFileSystemEntries(Path.GetDirectoryName(kept)!).Length);
        Assert.Equal("Song B", Assert.Single(scnCLS.levelsData).name);
    }

    [Fact]
    public void AFolderThatCannotBeDeletedLeavesTheWheelAndSaysWhyInADialog()
    {
        OpenLibraryOf(3);
        string folder = Scene.CurrentLevelData!.path;
        int tries = 0;
        // Replaces the deletion itself, so every try fails with a numbered message and the dialog
        // can be seen to quote the last one, the tenth.
        Scene.detail.deleteFolder = _ => throw new IOException("held open " + ++tries);
        using var narration = new NarrationRecorder();

        DeleteCurrentLevel();
        Assert.False(narration.Said(Deleted("Song A")));

        Assert.Equal(LevelDetail.DeleteTries, tries);
        Assert.True(Directory.Exists(folder));
        Assert.True(Scene.dialog.Showing);
        Assert.Contains("held open 10", Scene.dialog.Message);
        // The level leaves the list even though its folder is still on the disk.
        Assert.DoesNotContain(scnCLS.levelsData, level => level.path == folder);
        AssertTheWheelIsWhole(2);
        // While the dialog is open the tablet takes no keys; closing it gives them back.
        Assert.False(Scene.detail.canReceiveInputs);

        game.Tap(Key.Return);
        game.Wait(0.1);
        Assert.False(Scene.dialog.Showing);
        Assert.True(Scene.detail.canReceiveInputs);
    }
}

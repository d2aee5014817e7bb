/*
 * Brings save data from earlier releases into the form the game now reads. Load opens the files,
 * reads the release number that the settings carry, and runs each step whose limit is at or above
 * it, so an old file passes through several steps in order. ConvertOldSave handles the older
 * single-file layout apart from that: it parses the whole file, spreads its entries over the
 * settings and the first slot, and moves it aside unless saving them failed.
 */
using System.Globalization;

namespace Corvelle.Core;

public static partial class Persistence
{
    // The last release whose files need each migration.
    private const int LastWithOneCalibration = 1;
    private const int LastWithUngradedBeansLeap = 8;
    private const int LastWithLockedExtras = 9;
    private const int LastWithCustomRanksInSlot = 11;
    private const int LastWithFullDefaultVolume = 26;
    private const int LastWithoutNarration = 39;

    private const string OldSaveName = "CVdata";
    private const string OldSlotKeySuffix = "_1";

    /// <summary>Opens the save files and brings those of earlier releases up to date.</summary>
    public static void Load()
    {
        // Must come first: the release number and all the steps below read from the opened files.
        PlayerPrefsJson.LoadAllFiles();
        int release = generalPrefs.GetReleaseVersion();
        Log.Info("releaseVersion: " + release);

        // The limits are inclusive and add up. Settings of release 10 skip the steps limited to 1,
        // 8 and 9, then go through those limited to 11, 26 and 39.
        if (release <= LastWithOneCalibration)
        {
            GiveP2TheCalibrationOfP1();
        }

        // Each sleeve is read when first shown.
        skins.Forget();
        if (release <= LastWithUngradedBeansLeap)
        {
            // Release 0 may only mean that the settings file was lost, which is no reason to take a rank away.
            GradeBeansLeap(mayLower: release > 0);
        }

        if (release <= LastWithLockedExtras)
        {
            UnlockExtras();
            generalPrefs.migratedFile = currentSlot;
        }

        if (release <= LastWithCustomRanksInSlot)
        {
            MoveCustomRanksToSettings();
        }

        // Keeps the loudness these players had without choosing it: an unset volume now reads as
        // 7, so 10 is stored. A volume the player did choose is left alone.
        if (release <= LastWithFullDefaultVolume && !generalPrefs.ContainsKey(GlobalVolumeKey))
        {
            SetGlobalVolume(FullVolume);
        }

        // Turns narration off for players who have already cleared this level in some slot, but
        // only if they never set it themselves. The slots are searched last, after the two cheaper
        // tests.
        if (release <= LastWithoutNarration && !generalPrefs.ContainsKey(NarrationKey)
            && GetLevelClearedByAnySlot(Level.DojoVirezarod))
        {
            SetNarration(false);
        }
    }

    /// <summary>Imports the single save file of the oldest layout, if there is one, and moves it aside.</summary>
    public static void ConvertOldSave()
    {
        string oldFile = Path.Join(DataPath, OldSaveName + PlayerPrefsJson.FileExtension);
        if (!CVFile.Exists(oldFile))
        {
            return;
        }

        // Only a failed save stops here, leaving the old file in place for another try. An
        // unreadable file gives null and is still moved aside, so it is not parsed again at each
        // start.
        if (TryReadOldSave(oldFile) is { } entries && !Import(entries))
        {
            return;
        }

        CVFile.Move(
            oldFile, CVUtils.GetAvailableFilename(Path.Join(DataPath, OldSaveName + "_old"), PlayerPrefsJson.FileExtension));
    }

    /// <summary>
    /// Copies only a value that was really measured: calibration must be marked done and the number
    /// must not be 999. The exact comparison is sound because the fallback is that same constant.
    /// </summary>
    private static void GiveP2TheCalibrationOfP1()
    {
        float input = generalPrefs.GetFloat(CalibrationIKey, CalibrationNotSet);
        if (GetDidCalibration() && input != CalibrationNotSet)
        {
            generalPrefs.Set(CalibrationIP2Key, input);
            Log.Info("Matching P2 Calibration with P1 if coming from r1");
        }
    }

    /// <summary>The rank that a score of the beans' bonus earns: the level is graded by its score, not its mistakes.</summary>
    public static Rank BeansLeapRank(int score) => score switch
    {
        < 11 => Rank.F,
        < 21 => Rank.Dplus,
        < 31 => Rank.Cplus,
        < 41 => Rank.Bplus,
        < 61 => Rank.Aplus,
        _ => Rank.Splus,
    };

    /// <summary>
    /// With mayLower the earned rank replaces the stored one even if it is worse: a score of 35
    /// gives Bplus whatever was there. Without it, only a better rank is stored.
    /// </summary>
    private static void GradeBeansLeap(bool mayLower)
    {
        Rank earned = BeansLeapRank(GetLevelScore(Level.BeansLeap));
        if (mayLower || IsBetterRank(earned, GetLevelRank(Level.BeansLeap)))
        {
            SetLevelRankInternal(Level.BeansLeap, earned);
        }
    }

    private static void UnlockExtras()
    {
        foreach (Level level in (Level[])[Level.AllTogether, Level.ArtExercise])
        {
            // Only locked levels are touched, so a rank already earned on an extra level is not
            // overwritten by NotFinished.
            if (level.Locked())
            {
                SetLevelRankInternal(level, Rank.NotFinished);
            }
        }
    }

    private static void MoveCustomRanksToSettings()
    {
        PlayerPrefsJson firstSlot = Slot(0);
        List<string> oldKeys = KeysStartingWith(firstSlot, CustomLevelPrefix);
        if (oldKeys.Count == 0)
        {
            return;
        }

        foreach (string key in oldKeys)
        {
            // A key whose speed part is not a number throws in TodaysCustomLevelKey; catching it
            // per key lets the other ranks still move.
            try
            {
                generalPrefs.Set(TodaysCustomLevelKey(key), new Rank((sbyte)firstSlot.GetInt(key)).ToString());
            }
            catch (FormatException error)
            {
                Log.Info($"CLS rank error at: {key}, {error.Message}");
            }
        }

        // The ranks leave the slot only once the settings file holds them.
        if (generalPrefs.TrySave())
        {
            oldKeys.ForEach(firstSlot.Remove);
            Log.Info($"moved {oldKeys.Count} ranks to general");
            Array.ForEach(slotPrefs, slot => slot.TrySave());
        }
    }

    /// <summary>
    /// After the prefix, "abc_1.5" becomes hash "abc" at speed 1.5, and plain "abc" gets the normal
    /// speed. Splitting at the last underscore keeps earlier ones in the hash, and the invariant
    /// culture reads the point as a decimal mark on any system.
    /// </summary>
    private static string TodaysCustomLevelKey(string oldKey)
    {
        string hashAndSpeed = oldKey[CustomLevelPrefix.Length..];
        int separator = hashAndSpeed.LastIndexOf('_');
        return separator < 0
            ? GetCustomLevelKey(hashAndSpeed, GC.NormalLevelSpeed)
            : GetCustomLevelKey(
                hashAndSpeed[..separator], float.Parse(hashAndSpeed[(separator + 1)..], CultureInfo.InvariantCulture));
    }

    // Everything is read before anything is stored, so that a bad entry leaves no half-imported values.
    private static List<(string Key, object? Value)>? TryReadOldSave(string path)
    {
        try
        {
            return Json.DeserializeObject(CVFile.ReadAllText(path))?.GetValueOrDefault("playerPrefKeyList")
                is List<object?> entries
                ? entries.ConvertAll(ReadOldEntry)
                : throw new FormatException("The old save file has no list of entries.");
        }
        catch (Exception error) when (error is FormatException or OverflowException || CVFile.IsFileError(error))
        {
            Log.Error(error.Message + "\n" + error.StackTrace);
            return null;
        }
    }

    /// <summary>
    /// Turns the text into the named type: "Bool" with "1" gives true, "Float" with "1.5" gives
    /// 1.5. Absent text gives 0 or false for the numeric types, and an unknown type gives null. A
    /// malformed or too large number throws, which makes TryReadOldSave reject the whole file.
    /// </summary>
    private static (string Key, object? Value) ReadOldEntry(object? entry)
    {
        if (entry is not Dictionary<string, object?> fields || fields.GetValueOrDefault("key") is not string key)
        {
            throw new FormatException("An entry of the old save file has no key.");
        }

        string? text = fields.GetValueOrDefault("value") as string;
        return (key, fields.GetValueOrDefault("type") switch
        {
            "String" => text,
            "Float" => Convert.ToSingle(text, CultureInfo.InvariantCulture),
            "Int" => Convert.ToInt32(text, CultureInfo.InvariantCulture),
            "Bool" => Convert.ToInt32(text, CultureInfo.InvariantCulture) == 1,
            _ => null,
        });
    }

    /// <summary>True when the entries are safely on disk.</summary>
    private static bool Import(List<(string Key, object? Value)> entries)
    {
        bool changedSlot = false;
        foreach ((string key, object? value) in entries)
        {
            if (key.EndsWith(OldSlotKeySuffix, StringComparison.Ordinal))
            {
                // The suffix marks a value of the first slot and is cut off: "x_1" becomes "x"
                // there, while "x" without it goes to the settings. A value already under the same
                // key is replaced.
                Slot(0).dict[key[..^OldSlotKeySuffix.Length]] = value;
                changedSlot = true;
            }
            else
            {
                generalPrefs.dict[key] = value;
            }
        }

        // The slot is saved only if an entry went into it, and only after the settings were saved.
        return generalPrefs.TrySave() && (!changedSlot || Slot(0).TrySave());
    }
}

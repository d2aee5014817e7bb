namespace Corvelle.Core;

public static partial class Persistence
{
    private static readonly CVPlayer[] HumanPlayers = [CVPlayer.P1, CVPlayer.P2];

    /// <summary>The hand skins by slot and player.</summary>
    public static readonly ArmSkinTable skins = new(SlotCount, HumanPlayers.Length);

    private static readonly string[] CutsceneKeys =
    [
        PlayedPassedLevelCutsceneKey, PlayedPostAct2CutsceneKey, PlayedPostAct3CutsceneKey, PlayedPostAct4CutsceneKey,
        PlayedPreAct5CutsceneKey, PlayedPreAct6CutsceneKey, PlayedZeveveDuetIntroductionKey, PlayedPreBitternessCutsceneKey,
        PlayedRooftopCutsceneKey, PlayedAct6IntroKey,
    ];

    public static ArmSkin p1Skin => skins[currentSlotIndex, (int)CVPlayer.P1];

    public static ArmSkin p2Skin => skins[currentSlotIndex, (int)CVPlayer.P2];

    public static void LoadArmSkin(int slotIndex, int playerIndex)
    {
        // Entered first, so that a picture that fails to load leaves the default colours.
        var skin = new ArmSkin(slotIndex, (CVPlayer)playerIndex);
        skins[slotIndex, playerIndex] = skin;
        skin.Load();
    }

    /// <summary>
    /// Makes one slot a copy of another and saves it. False when the target's file was not written: the target then
    /// keeps what it held, in memory and on disk. A write that fails with an error throws it, with the target kept too.
    /// </summary>
    public static bool Copy(int slotFrom, int slotTo, bool copySleeveSprites = true)
    {
        PlayerPrefsJson target = Slot(slotTo);
        var kept = new PlayerPrefsJson(target.fileType);
        kept.CopyFrom(target);
        target.CopyFrom(Slot(slotFrom));
        bool written;
        try
        {
            written = target.Save();
        }
        catch (Exception error) when (CVFile.IsFileError(error))
        {
            target.CopyFrom(kept);
            throw;
        }

        if (!written)
        {
            target.CopyFrom(kept);
            return false;
        }

        // The drawings follow only a copy that is on disk, so that a failed one leaves the target's as they were.
        if (copySleeveSprites)
        {
            foreach (CVPlayer player in HumanPlayers)
            {
                CopyOrDelete(ArmSkin.GetDrawingPath(player, slotFrom), ArmSkin.GetDrawingPath(player, slotTo));
                LoadArmSkin(slotTo, (int)player);
            }
        }

        return true;
    }

    /// <summary>Erases a slot: its file first, so that a failure there leaves the slot and its drawings as they were.</summary>
    public static void DeleteSlotData(int slot)
    {
        Slot(slot).Delete();
        foreach (CVPlayer player in HumanPlayers)
        {
            CVFile.Delete(ArmSkin.GetDrawingPath(player, slot));
            LoadArmSkin(slot, (int)player);
        }
    }

    public static void DeleteSavedData()
    {
        generalPrefs.Delete();
        for (int slot = 0; slot < SlotCount; slot++)
        {
            DeleteSlotData(slot);
        }
    }

    public static void DeleteSlotDataWithPrefix(int slotIndex, string prefix)
    {
        PlayerPrefsJson slot = Slot(slotIndex);
        KeysStartingWith(slot, prefix).ForEach(slot.Remove);
        slot.Save();
    }

    /// <summary>For developers: forgets the current slot's ranks, a kiosk's when the game runs as one.</summary>
    public static void DeleteRankLevelData()
    {
        KeysStartingWith(currentSlot, GetLevelRankPrefix())
            .FindAll(key => key.EndsWith(RankSuffix, StringComparison.Ordinal))
            .ForEach(currentSlot.Remove);
        SaveAll();
    }

    /// <summary>For developers and kiosks: gives the current slot every level and cutscene, or empties it.</summary>
    public static void ToggleLevelsState(bool unlock)
    {
        SetDidCalibration(unlock);
        if (unlock)
        {
            Array.ForEach(CutsceneKeys, key => currentSlot.Set(key, true));
            SetFirstTimePlaying(false);
            Array.ForEach(Enum.GetValues<Level>(), level => SetLevelRankInternal(level, Rank.A));
        }
        else
        {
            currentSlot.Clear();
        }

        SaveAll();
    }

    /// <summary>Opens every locked level; earned ranks stay.</summary>
    public static void UnlockAllLevels()
    {
        foreach (Level level in Enum.GetValues<Level>())
        {
            if (IsBetterRank(Rank.NotFinished, GetLevelRank(level)))
            {
                SetLevelRankInternal(level, Rank.NotFinished);
            }
        }

        SetIsGameDone(true);
        SaveCurrentSlot();
    }

    private static List<string> KeysStartingWith(PlayerPrefsJson file, string prefix) =>
        [.. file.dict.Keys.Where(key => key.StartsWith(prefix, StringComparison.Ordinal))];

    private static void CopyOrDelete(string source, string target)
    {
        if (CVFile.Exists(source))
        {
            CVFile.Copy(source, target, overwrite: true);
        }
        else
        {
            CVFile.Delete(target);
        }
    }
}

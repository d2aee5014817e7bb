using Corvelle;
using CVPluginsUtils = Corvelle.Core.CVPluginsUtils;
using Persistence = Corvelle.Core.Persistence;
using PlayerPrefsJson = Corvelle.Core.PlayerPrefsJson;

// Opens the four save files in the folder that the first argument names, as start-up does, then saves them over and over
// until it is killed. Every round writes its number into each file, together with a filler of the length that the second
// argument gives that ends in the same number, and prints the number once all four files hold it.
CVPluginsUtils.DataPath = args[0];
int fillerLength = int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture);

PlayerPrefsJson.LoadAllFiles();
PlayerPrefsJson settings = Persistence.generalPrefs;
for (int round = settings.GetInt(SaveRounds.RoundKey, 0) + 1; ; round++)
{
    foreach (PlayerPrefsJson.FileType type in PlayerPrefsJson.AllFileTypes)
    {
        PlayerPrefsJson file = PlayerPrefsJson.Get(type);
        file.Set(SaveRounds.RoundKey, round);
        file.Set(SaveRounds.FillerKey, SaveRounds.Filler(round, fillerLength));
    }

    PlayerPrefsJson.SaveAllFiles();
    Console.WriteLine(round);
}

/// <summary>What each round writes, so that a reader can tell a whole file of one round from a mixture.</summary>
public static class SaveRounds
{
    public const string RoundKey = "round";
    public const string FillerKey = "filler";

    public static string Filler(int round, int length)
    {
        string number = round.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return new string('~', Math.Max(0, length - number.Length)) + number;
    }
}

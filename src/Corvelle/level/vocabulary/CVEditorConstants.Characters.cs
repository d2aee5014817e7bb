using Corvelle.Core;
using static Corvelle.Core.Character;

namespace Corvelle.Levels;

// The characters that the editor's pickers offer, in their order.
public static partial class CVEditorConstants
{
    public static readonly Character[] AvailableCharacters =
    [
        Samurai, Boy, Girl, SamuraiBoss, Farmer, Veduz, HoodieBoy, BrewinBarista, Politician, MrHalvek, MrsHalvek, Miner,
        Athlete, Jorn, Cockatiel, Parrot, Owl, Oriole, Ovela, Bodybuilder, Barista, SamuraiBlue, SamuraiYellow, SamuraiGreen,
        SamuraiBaseball, SamuraiPirate, BoyTangzhuang, BoyRaya, GirlCNY, SamuraiBossAlt, HoodieBoyBlue, MrHalvekTango,
        MrsHalvekTango, AthleteAlt, Character.Beat, Ulmo, Fenn, Brix, Kiv, Dumo, Sefa, Wren, Canary, Yarrow, Pemma, Irsa, Noll,
    ];

    /// <summary>A new row starts as one of these.</summary>
    public static readonly Character[] AvailableRandomCharacters =
    [
        Samurai, Boy, Girl, SamuraiBoss, HoodieBoy, Veduz, Politician, Miner, Farmer, MrHalvek, MrsHalvek, BrewinBarista,
        Cockatiel, Parrot, Owl, Oriole, Ovela, Athlete, Jorn,
    ];

    /// <summary>Characters that only speak, each listed after the character it is filed under.</summary>
    public static readonly Dictionary<Character, Character[]> AvailableDialogueCharacters = new()
    {
        [Veduz] = [Zud, Doruv],
        [Barista] = [Janitor, CorvelleSecurity, CorvelleNurse, CorvelleJanitor],
    };

    /// <summary>Further choices for a decoration.</summary>
    public static readonly Character[] AvailableSpriteCharacters =
    [
        DancingCouple, MirelMints, MirelCigs, MirelCoffee, TavoGuitar, TavoSynth, Controller, RuskoBaseball, RuskoJersey,
        RuskoIce, RuskoBag, BookDoruv, BookEye, BookDiary,
    ];

    public static readonly Character[] AvailableCPUCharacters = [Dode, Zud, Veduz, Doruv, BlankCPU];
}

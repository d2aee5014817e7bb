using Corvelle.Events;

namespace Corvelle.Core;

public static partial class GC
{
    public const string NeutralExpression = "neutral";
    public const string HappyExpression = "happy";
    public const string BarelyExpression = "barely";
    public const string MissedExpression = "missed";
    public const string BeepExpression = "beep";
    public const string PrehitExpression = "prehit";

    public static readonly Dictionary<Character, string> defaultCharacterPulseSounds = new()
    {
        [Character.Farmer] = "sndPunch",
        [Character.FarmerAlternate] = "sndPunch",
        [Character.Samurai] = "sndKick",
        [Character.SamuraiGirl] = "sndKick",
        [Character.SamuraiBlue] = "sndKick",
        [Character.SamuraiYellow] = "sndKick",
        [Character.SamuraiGreen] = "sndKick",
        [Character.BrewinBarista] = "sndKick",
        [Character.Girl] = "sndSizzle",
        [Character.GirlCNY] = "sndSizzle",
        [Character.HoodieBoy] = "sndKickChroma",
        [Character.HoodieBoyAlternate] = "sndKickChroma",
        [Character.HoodieBoyBlue] = "sndKickChroma",
        [Character.Athlete] = "sndKickClean",
        [Character.Jorn] = "sndKickTight",
        [Character.MrHalvek] = "sndHatTight",
        [Character.MrsHalvek] = "sndClosedHat",
        [Character.Veduz] = "sndStick",
        [Character.Politician] = "sndHammer",
        [Character.Bodybuilder] = "sndHammer",
        [Character.Cockatiel] = "sndClavesLow",
        [Character.Parrot] = "sndClavesHigh",
        [Character.Owl] = "sndWoodblockLow",
        [Character.Oriole] = "sndWoodblockHigh",
    };

    /// <summary>The set of speech blips that each character talks with.</summary>
    public static readonly Dictionary<Character, string> defaultCharacterSpeechSounds = new()
    {
        [Character.Veduz] = "Veduz",
        [Character.Zud] = "Zud",
        [Character.ZudBubble] = "ZudMuffled",
        [Character.Doruv] = "Doruv",
        [Character.Janitor] = "Janitor",
        [Character.Farmer] = "Farmer",
        [Character.FarmerAlternate] = "Farmer",
        [Character.Samurai] = "Samurai",
        [Character.SamuraiGirl] = "Samurai",
        [Character.SamuraiBlue] = "Samurai",
        [Character.SamuraiYellow] = "Samurai",
        [Character.SamuraiGreen] = "Samurai",
        [Character.SamuraiPirate] = "Samurai",
        [Character.Boy] = "Denno",
        [Character.BoyTangzhuang] = "Denno",
        [Character.BoyRaya] = "Denno",
        [Character.Girl] = "Zeveve",
        [Character.GirlCNY] = "Zeveve",
        [Character.SamuraiBoss] = "Virezarod",
        [Character.SamuraiBossAlt] = "Virezarod",
        [Character.HoodieBoy] = "Tavo",
        [Character.HoodieBoyAlternate] = "Tavo",
        [Character.HoodieBoyBlue] = "Tavo",
        [Character.TavoGuitar] = "Tavo",
        [Character.TavoSynth] = "Tavo",
        [Character.BrewinBarista] = "Mirel",
        [Character.MirelCigs] = "Mirel",
        [Character.MirelCoffee] = "Mirel",
        [Character.MirelMints] = "Mirel",
        [Character.MrHalvek] = "MrHalvek",
        [Character.MrHalvekTango] = "MrHalvek",
        [Character.MrsHalvek] = "MrsHalvek",
        [Character.MrsHalvekTango] = "MrsHalvek",
        [Character.Politician] = "Orsolo",
        [Character.Miner] = "Miner",
        [Character.Athlete] = "Athlete",
        [Character.AthletePhysio] = "Athlete",
        [Character.AthleteAlt] = "Athlete",
        [Character.RuskoBaseball] = "Athlete",
        [Character.RuskoIce] = "Athlete",
        [Character.RuskoBag] = "Athlete",
        [Character.RuskoJersey] = "Athlete",
        [Character.Jorn] = "Jorn",
        [Character.BookDoruv] = "Jorn",
        [Character.BookEye] = "Jorn",
        [Character.BookDiary] = "Jorn",
        [Character.Ovela] = "Ovela",
        [Character.Beat] = "Ironclef",
        [Character.Ulmo] = "Ironclef",
        [Character.Fenn] = "Ironclef",
        [Character.Brix] = "Ironclef",
        [Character.Dumo] = "Dumo",
        [Character.Sefa] = "Sefa",
        [Character.Kiv] = "Kiv",
        [Character.Yarrow] = "Prismhold",
        [Character.Pemma] = "Prismhold",
        [Character.CorvelleSecurity] = "CorvelleSecurity",
        [Character.CorvelleJanitor] = "CorvelleJanitor",
        [Character.CorvelleNurse] = "CorvelleNurse",
        [Character.CorvelleJanitorReal] = "CorvelleJanitorReal",
        [Character.None] = "Generic",
    };

    public static readonly CharacterExpressionGroup neutralOnlyGroup =
        new(NeutralExpression, NeutralExpression, NeutralExpression, NeutralExpression);

    /// <summary>Start-up gives the default group to every character that is not listed here.</summary>
    public static readonly Dictionary<Character, CharacterExpressionGroup> characterExpressions = new()
    {
        [Character.Samurai] = new(),
        [Character.Zud] = new("sighing", "sighing", "explaining", "explaining"),
        [Character.SamuraiBoss] = new("headspin", "headspin"),
        [Character.SamuraiBossAlt] = new("headspin", "headspin"),
        [Character.BrewinBarista] = new("smokeLoop", "smokeLoop"),
        [Character.RuskoJersey] = new(NeutralExpression, NeutralExpression, "coach", "coach"),
        [Character.Yarrow] = new(NeutralExpression, NeutralExpression, "happyLoop", "happyLoop"),
        [Character.MrHalvekTango] = new(NeutralExpression, NeutralExpression, "pair_neutral", "pair_happy"),
        [Character.MrsHalvekTango] = new(NeutralExpression, NeutralExpression, null, null),
        [Character.Veduz] = neutralOnlyGroup,
        [Character.TavoGuitar] = neutralOnlyGroup,
        [Character.TavoSynth] = neutralOnlyGroup,
        [Character.MirelCigs] = neutralOnlyGroup,
        [Character.MirelCoffee] = neutralOnlyGroup,
        [Character.MirelMints] = neutralOnlyGroup,
        [Character.Controller] = neutralOnlyGroup,
        [Character.ZudBubble] = neutralOnlyGroup,
        [Character.RuskoBaseball] = neutralOnlyGroup,
        [Character.RuskoIce] = neutralOnlyGroup,
        [Character.RuskoBag] = neutralOnlyGroup,
    };
}

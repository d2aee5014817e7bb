using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Levels;
using Corvelle.Narrative;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;
using Timer = Corvelle.Core.Timer;

namespace Corvelle.StoryMode;

/// <summary>
/// The tutorial of the general edition: one classic row, and the nurse and Dr Zud teaching the seventh beat. Each bar
/// repeats until the player has done what it asks; hits and misses pick the next line. It also teaches two players
/// to share the row, and at an expo booth it leads to the samurai's master instead of the samurai.
/// </summary>
public sealed class Level_Tutorial_1 : TutorialLevel
{
    /// <summary>More presses than this in half a bar is pressing on every beat, not on the seventh.</summary>
    private const int MashingPresses = 7;

    private const float NoInputPromptSeconds = 8;
    private const float StripSaturationCap = 0.7f;

    public bool helpGiven;
    public string dialogueFile = "";
    public readonly Dictionary<string, object> inkParams = [];
    public int pressCount;
    public int shoutCount;

    private Character characterToShow => Character.Farmer;

    /// <summary>Dr Zud teaches, typing up the patient's notes between his lines.</summary>
    protected override (Character Who, string Pose) teacher => (Character.Zud, "typing");

    /// <summary>The story for this cabinet and player count.</summary>
    public static string StoryFor(bool booth, bool twoPlayers, bool customButton, bool mobile) => booth switch
    {
        true when twoPlayers => "diaExpoTwoPlayer",
        true when customButton => "diaTutorialExpo",
        true => "diaTutorialExpoButton",
        false when mobile => "diaTutorial.mobile",
        false => "diaExpoTwoPlayer",
    };

    /// <summary>A strip colour calmed down for the dialogue, as the #RRGGBB of a colour tag.</summary>
    public static string CappedStripColor(Color color)
    {
        (float hue, float saturation, float value) = color.ToHsv();
        Color capped = Color.FromHsv(hue, Math.Min(saturation, StripSaturationCap), value);
        return $"#{ToByte(capped.R):X2}{ToByte(capped.G):X2}{ToByte(capped.B):X2}";
    }

    public override void Init()
    {
        base.Init();
        levelToSkipTo = scnBase.isBooth ? Level.DojoVirezarod : Level.DojoTechno;
        dialogueFile = StoryFor(scnBase.isBooth, GC.twoPlayerMode, scnBase.isCustomButton, scnBase.isMobile);
        if (scnBase.isCustomButton)
        {
            foreach (string control in (string[])["P1ControlName", "P2ControlName", "AnyControlName"])
            {
                inkParams[control] = CVString.Get($"dialogue.{control}.customButton");
            }
        }

        inkParams["TopStripColor"] = CappedStripColor(CVConstants.data.player1StripColor);
        inkParams["BottomStripColor"] = CappedStripColor(CVConstants.data.player2StripColor);
    }

    public override IEnumerable<Wait> LoadBigAssets()
    {
        ink?.Load(dialogueFile);
        SetTheScene(Color.FromRgb(0xE2A21C), Color.FromRgb(0xE2BA1C));
        yield return Wait.NextFrame;
    }

    /// <summary>The cue sheet: what each bar asks of the player, set up a little before it.</summary>
    public override void preactions()
    {
        pressCount = 0;
        switch (conductor.barNumber)
        {
            case 1: Welcome(); break;
            case 2: WaitForTheFirstLine(); break;
            case 3: FirstCue(); break;
            case 4: RepeatUntilHit(callTextHit2); break;
            case 5: HandToSecondPlayer(); RepeatUntilHit(callTextHit3); break;
            case 6: RepeatUntilHit(callTextHit4); break;
            case 7: OnYourOwn(callTextHit5); break;
            case 8: Goodbye(); break;
        }
    }

    public override void actions()
    {
        pressCount = 0;
        if (conductor.barNumber == 3 && shoutCount == 0)
        {
            ink?.Run("expoTwoPlayer01Nurse", null, inkParams);
        }
    }

    protected override CVInk? SayLine(string node) => ink?.Run(node, null, inkParams);

    /// <summary>Bar 1: the nurse is ready to count, the sign says how to skip, and the doctor says hello.</summary>
    private void Welcome()
    {
        StageTheLesson();
        game.rooms[0].showTextAboveBeatboxes = true;
        scrExecuteOnUpdate.Add(WatchPresses);
        game.nurseCount = true;
        game.handController0.Show(false, instant: true);
        game.statusText.SetStatusText(CVString.Get("status.skipTutorial"));
        Timer.Add(spaceprompt, NoInputPromptSeconds);
        ink?.Run("expoTwoPlayer0", null, inkParams).Prolong(0).JumpOnEnd();
        conductor.SetBPM(Tempo);
        conductor.PlayNoSong();
        Vfx.SetSpriteMode(SpriteMode.Glow, Color.Black.WithAlpha(0.2f));
    }

    /// <summary>Bar 2: the music starts and the bar loops until the doctor has brought in the patient.</summary>
    private void WaitForTheFirstLine()
    {
        conductor.Freeze(PlayStyleChange.Loop);
        PlayMusic(Song);
        Timer.Add(callText2, FirstLineSeconds);
        game.nurseCount = true;
    }

    /// <summary>Bar 3: the first seventh beat, with an answer for every kind of press.</summary>
    private void FirstCue()
    {
        game.statusText.SetStatusText(CVString.Get("status.hitOnSeventhBeatP1"));
        ListenToTheFirstCue(callTextHit, callTextMiss, callTextMisscom);
    }

    /// <summary>Bar 5: with two players, the second takes the row over.</summary>
    private void HandToSecondPlayer()
    {
        if (GC.twoPlayerMode)
        {
            game.ChangeRowPlayers(singleplayer: false, [CVPlayer.P2], warningFlash: false);
        }
    }

    /// <summary>Bar 8: the patient goes home, the lights go down, and the first level opens.</summary>
    private void Goodbye() => Discharge(fadeBeat: 0, leaveBeat: 1);

    private void callText2() => ink?.Run("expoTwoPlayer1", () =>
    {
        game.MakeRow(RowType.Classic, Patient, tick: 1, characterToShow);
        game.handController0.SlideIn(1);
    }, inkParams).Freeze(PlayStyleChange.Prolong, PlayStyleChange.OnNextBar);

    private void callTextHit()
    {
        pressCount = 0;
        DiaTutorialHit(missedAny ? "expoTwoPlayer3" : "expoTwoPlayer1Perfect");
        conductor.SetPlayStyle(PlayStyleChange.OnNextBar);
    }

    private void callTextHit2() => DiaTutorialHit("expoTwoPlayer2");

    private void callTextHit3() => DiaTutorialHit("expoTwoPlayer3");

    private void callTextHit4() => DiaTutorialHit("expoTwoPlayer4");

    private void callTextHit5()
    {
        ink?.Run("expoTwoPlayer5", null, inkParams).Prolong(0).JumpOnEnd();
        game.OffBeat(Sevenths);
    }

    /// <summary>The first miss stops the beats for a word of help; later misses are left to the player.</summary>
    private void callTextMiss()
    {
        pressCount = 0;
        if (helpGiven)
        {
            return;
        }

        helpGiven = true;
        game.StopBeats(killHalfwayPlayingSounds: false);
        ink?.Run("expoTwoPlayer1Miss", () => game.OnBeat(Sevenths), inkParams).Prolong(0).BeatLoopOnlyOnEnd();
        game.OffBeat(Sevenths);
    }

    private void callTextMisscom()
    {
        pressCount = 0;
        ink?.Run("expoTwoPlayer1NoInput", null, inkParams);
    }

    /// <summary>A player who has not pressed at all after a while is told which button is theirs.</summary>
    private void spaceprompt()
    {
        if (!spacePressed && game.currentLevel == this)
        {
            ink?.Run("expoTwoPlayer0NoInput", null, inkParams).Prolong(0).JumpOnEnd();
        }
    }

    /// <summary>Counts presses while beats are pending, and tells off a player who presses on every beat.</summary>
    private void WatchPresses()
    {
        if (!CVInput.anyPlayerPress)
        {
            return;
        }

        spacePressed = true;
        if (game.beats.Count > 0)
        {
            pressCount++;
        }

        if (pressCount > MashingPresses && IsFirstCueHeard())
        {
            shoutCount++;
            pressCount = 0;
            game.StopBeats(killHalfwayPlayingSounds: false);
            Vfx.ShoutEffect();
            ink?.Run(shoutCount == 1 ? "expoTwoPlayerEveryBeat" : "expoTwoPlayerEveryBeat2", () => game.OnBeat(Sevenths), inkParams)
                .Prolong(0).BeatLoopOnlyOnEnd();
        }
    }

    // Only once the cue's bar sounds: just before that the player still hears the bar before it, and holding the bar
    // then would put the bar before it back on screen with the cue repeating in it.
    private bool IsFirstCueHeard() => conductor.barNumber == 3 && !conductor.betweenPrebarAndBar;

    private static int ToByte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}

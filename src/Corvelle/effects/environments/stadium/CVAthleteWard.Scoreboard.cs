/*
 * Keeps the running counts of a game and draws them on the scoreboard lights. A result enters
 * through UpdateScoreboard, raises one count, and that count's digits or lamps are drawn again
 * from the stored number. Every third strike shown also adds an out, and AdvanceScoreboardInning
 * turns the two sides' hits into runs and starts the next inning. The digits change only while
 * usingLights is true. While glitchyLights is on, a looping tween scrambles the lights, and new
 * results are counted without being drawn.
 */
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Effects;

/// <summary>Who took an inning.</summary>
public enum Winner
{
    Home,
    Guest,
    Tie,
}

// The park's scoreboards: a row of seven-segment digits for each side (one digit an inning, then runs, hits and an error light)
// and the lamps for balls, strikes and outs. Story levels feed them the players' results.
public sealed partial class CVAthleteWard
{
    /// <summary>
    /// One blink is this long lit and this long dark, 0.4 seconds in all.
    /// </summary>
    public const float blinkDur = 0.2f;
    public const int blinkLoopCount = 3;
    public const float glitchDur = 0.3846f;
    /// <summary>
    /// Indexes into homeLights and guestLights: 0 to 8 are innings, 9 and 10 runs, 11 and 12 hits,
    /// 13 the error light. They must follow the order of DigitColumns.
    /// </summary>
    public const int LAST_INNING_LIGHT_INDEX = 8;
    public const int RUN_LIGHTS_INDEX = 9;
    public const int HIT_LIGHTS_INDEX = 11;
    public const int ERR_LIGHT_INDEX = 13;

    /// <summary>
    /// Comes to 14, the number of entries in DigitColumns; SetScoreboardLightWithChar checks its
    /// index against this and not the array's length.
    /// </summary>
    public const int BoardLightCount = ERR_LIGHT_INDEX + 1;

    private const int BallLights = 3, StrikeLights = 2, OutLights = 2;
    /// <summary>
    /// Strikes begin at lamp 3 and outs at lamp 3 + 2 = 5.
    /// </summary>
    private const int FirstStrikeLight = BallLights, FirstOutLight = BallLights + StrikeLights;
    /// <summary>
    /// Two to the seventh power: one bit for each of a digit's seven segments, or for each of the
    /// seven lamps.
    /// </summary>
    private const int LampPatterns = 128;

    /// <summary>The first light, the number of lights and the counts in a full cycle of each row of lamps.</summary>
    private static readonly (int First, int Count, int Cycle)[] LampRows =
    [
        (0, BallLights, 4),
        (FirstStrikeLight, StrikeLights, 3),
        (FirstOutLight, OutLights, 3),
    ];

    /// <summary>
    /// Empty until the board is built, so loops over them do nothing before then.
    /// </summary>
    public SevSegLight[] homeLights = [], guestLights = [];
    public Node[] otherLights = [];
    public Node[] lightContainers = [];

    /// <summary>
    /// The scores are the hits of the current inning in a two-player game, set back to 0 when it
    /// closes; the runs carry on from inning to inning.
    /// </summary>
    public int currentHomeScore, currentHomeRuns, currentGuestScore, currentGuestRuns;
    public int currentInningIndex;
    /// <summary>
    /// These keep growing; ShowCount takes the remainder by the row's cycle only for display.
    /// </summary>
    public int ballCount, strikeCount, outCount;
    /// <summary>
    /// One slot for each lamp row, indexed by LampRow.
    /// </summary>
    public readonly Tween?[] lightBlinkingTweens = new Tween?[LampRows.Length];
    public Tween? glitchTween;

    /// <summary>
    /// The values index LampRows and lightBlinkingTweens, so the order here must match that table.
    /// </summary>
    private enum LampRow
    {
        Balls,
        Strikes,
        Outs,
    }

    public bool usingLights
    {
        get;
        set
        {
            field = value;
            foreach (Node container in lightContainers)
                container.Active = value;
        }
    }

    public bool trackingScore
    {
        get;
        set
        {
            field = value;
            // Lights that were off may hold old patterns, so they are cleared once they are on;
            // ClearAllLights skips the digits while usingLights is false. Lights already on keep
            // what they show.
            if (value && !usingLights)
            {
                usingLights = true;
                ClearAllLights();
            }

            ShowHits();
        }
    }

    public bool glitchyLights
    {
        get;
        set
        {
            field = value;
            // The old tween goes first, so two never scramble the lights together. Turning the
            // glitch off leaves the last pattern lit until something draws over it.
            glitchTween?.Kill();
            glitchTween = null;
            if (!value)
                return;

            usingLights = true;
            glitchTween = Tween.Sequence().AppendInterval(glitchDur).AppendCall(RandomizeLights).Looped().WithTarget(this);
        }
    }

    private static bool TwoPlayers => GC.twoPlayerMode;

    /// <summary>Counts one result of a row; the first player's row plays for home.</summary>
    public void UpdateScoreboard(HitType hitType, float beat, bool home)
    {
        // Other hit types change nothing.
        switch (hitType)
        {
            case HitType.BigMiss:
                AddBall();
                break;
            case HitType.JustMiss:
                AddStrike();
                break;
            case HitType.Hit:
                AddScore(home);
                break;
        }
    }

    public void AddScore(bool home)
    {
        if (home)
            currentHomeScore++;
        else
            currentGuestScore++;

        // The hit is counted even during a glitch and appears the next time ShowHits runs.
        if (!glitchyLights)
            ShowHits();
    }

    public void AddRun(bool home)
    {
        if (home)
            currentHomeRuns++;
        else
            currentGuestRuns++;

        if (!glitchyLights)
            ShowRuns();
    }

    public void AddBall()
    {
        ballCount++;
        ShowCountUnlessGlitchy(LampRow.Balls);
    }

    public void AddStrike()
    {
        strikeCount++;
        ShowCountUnlessGlitchy(LampRow.Strikes);
    }

    public void AddOut()
    {
        // Reached from outside, and from ShowCount when a cycle of strikes is full.
        outCount++;
        ShowCountUnlessGlitchy(LampRow.Outs);
    }

    public void SetScoreboardLightsWithString(bool home, string value, int startIndex, bool eraseLightsToRight)
    {
        if (!usingLights)
            return;

        SevSegLight[] board = Board(home);
        // With "07" at index 11, lights 11 and 12 take the characters, and erasing also clears 13.
        // Without erasing the end is 13, so light 13 keeps its pattern.
        int end = eraseLightsToRight ? board.Length : Math.Min(board.Length, startIndex + value.Length);
        // A negative start drops the leading characters: "12" at -1 puts the 2 on light 0.
        for (int index = Math.Max(startIndex, 0); index < end; index++)
        {
            int character = index - startIndex;
            if (character < value.Length)
                board[index].SetLightWithChar(value[character]);
            else
                board[index].ClearLight();
        }
    }

    public void SetScoreboardLightWithChar(bool home, int index, char value)
    {
        // A call with the lights off or an index outside 0 to 13 is ignored.
        if (usingLights && index is >= 0 and < BoardLightCount)
            Board(home)[index].SetLightWithChar(value);
    }

    /// <summary>Writes an inning's digit, which is at most 7.</summary>
    public void SetScoreboardLightWithInt(bool home, int index, int value)
    {
        const int HighestInningDigit = 7;
        if (value is >= 0 and <= HighestInningDigit)
            SetScoreboardLightWithChar(home, index, (char)('0' + value));
    }

    public void SetBallLight(int index, bool on) => SetLamp(LampRow.Balls, index, on);

    /// <summary>
    /// The index counts within the row, so strike light 1 is otherLights[4].
    /// </summary>
    public void SetStrikeLight(int index, bool on) => SetLamp(LampRow.Strikes, index, on);

    public void SetOutLight(int index, bool on) => SetLamp(LampRow.Outs, index, on);

    /// <summary>
    /// Sets the lamps but not ballCount, so the next ball shown draws over it.
    /// </summary>
    public void SetAllBallLights(bool on) => SetLamps(LampRow.Balls, on ? BallLights : 0);

    public void SetAllStrikeLights(bool on) => SetLamps(LampRow.Strikes, on ? StrikeLights : 0);

    public void SetAllOutLights(bool on) => SetLamps(LampRow.Outs, on ? OutLights : 0);

    /// <summary>Closes an inning in a two-player game: the side with more hits takes a run, both on equal hits.</summary>
    public void AdvanceScoreboardInning()
    {
        if (!TwoPlayers)
            return;

        Winner winner = currentHomeScore.CompareTo(currentGuestScore) switch
        {
            > 0 => Winner.Home,
            < 0 => Winner.Guest,
            _ => Winner.Tie,
        };
        // A tie passes both tests, which gives each side its run.
        if (winner != Winner.Guest)
            AddRun(home: true);
        if (winner != Winner.Home)
            AddRun(home: false);

        SetInningLights(winner);
        currentHomeScore = currentGuestScore = 0;
        // AddRun may have erased the hits while drawing the runs, so they are written again here,
        // after the reset, as 00.
        ShowHits();
    }

    public void SetInningLights(Winner winner)
    {
        // The winner's row gets 1 and the loser's 0; a tie writes 1 in both.
        SetScoreboardLightWithChar(true, currentInningIndex, winner == Winner.Guest ? '0' : '1');
        SetScoreboardLightWithChar(false, currentInningIndex, winner == Winner.Home ? '0' : '1');
        // After index 8 comes (8 + 1) % 9 = 0, so a tenth inning writes over the first.
        currentInningIndex = (currentInningIndex + 1) % (LAST_INNING_LIGHT_INDEX + 1);
    }

    public void RandomizeLights()
    {
        if (!usingLights)
            return;

        foreach (SevSegLight light in homeLights.Concat(guestLights))
            light.SetLight(Dice.Range(0, LampPatterns));

        int lamps = Dice.Range(0, LampPatterns);
        // Bit i drives lamp i: a value of 5 lights lamps 0 and 2 and puts out the others.
        for (int i = 0; i < otherLights.Length; i++)
            otherLights[i].Active = (lamps & (1 << i)) != 0;
    }

    public void ClearScoreboardLights(bool home)
    {
        if (!usingLights)
            return;

        foreach (SevSegLight light in Board(home))
            light.ClearLight();
    }

    /// <summary>Clears both boards; the lamps go off even while the boards are dark.</summary>
    public void ClearAllLights()
    {
        ClearScoreboardLights(true);
        ClearScoreboardLights(false);
        foreach (Node lamp in otherLights)
            lamp.Active = false;
    }

    private SevSegLight[] Board(bool home) => home ? homeLights : guestLights;

    private void ShowHits()
    {
        // Two digits are all there is room for, so 107 hits show as 07. Erasing to the right also
        // puts out the error light at 13.
        SetScoreboardLightsWithString(true, (currentHomeScore % 100).ToString("D2"), HIT_LIGHTS_INDEX, true);
        if (TwoPlayers)
            SetScoreboardLightsWithString(false, (currentGuestScore % 100).ToString("D2"), HIT_LIGHTS_INDEX, true);
    }

    /// <summary>Only a two-player game keeps runs. Writing them erases the hits, until those are shown again.</summary>
    private void ShowRuns()
    {
        if (!TwoPlayers)
            return;

        // Fills lights 9 and 10 and clears 11 to 13.
        SetScoreboardLightsWithString(true, (currentHomeRuns % 100).ToString("D2"), RUN_LIGHTS_INDEX, true);
        SetScoreboardLightsWithString(false, (currentGuestRuns % 100).ToString("D2"), RUN_LIGHTS_INDEX, true);
    }

    private void ShowCountUnlessGlitchy(LampRow row)
    {
        if (!glitchyLights)
            ShowCount(row);
    }

    /// <summary>Lights as many lamps as the count has gone into its cycle; a full cycle blinks them all, and three strikes are an out.</summary>
    private void ShowCount(LampRow row)
    {
        int count = row switch
        {
            LampRow.Balls => ballCount,
            LampRow.Strikes => strikeCount,
            _ => outCount,
        };
        (_, int lamps, int cycle) = LampRows[(int)row];
        int intoCycle = count % cycle;
        // Four balls make 4 % 4 = 0 and go on to the blink, while three make 3 and light three
        // lamps. A count of 0 also leaves no remainder, so it is caught here and just darkens the
        // row.
        if (count < 1 || intoCycle != 0)
        {
            // A blink still running would overwrite the new count.
            lightBlinkingTweens[(int)row]?.Kill();
            lightBlinkingTweens[(int)row] = null;
            SetLamps(row, intoCycle);
            return;
        }

        lightBlinkingTweens[(int)row]?.Kill();
        // Each round ends with the row dark, which is also how a cycle with nothing counted looks.
        lightBlinkingTweens[(int)row] = Tween.Sequence()
            .AppendCall(() => SetLamps(row, lamps)).AppendInterval(blinkDur)
            .AppendCall(() => SetLamps(row, 0)).AppendInterval(blinkDur)
            .Looped(blinkLoopCount).WithTarget(this);
        // The third strike blinks its row and adds one out; the ninth brings the third out, which
        // blinks the out row too. Outs add nothing further, so the chain ends there.
        if (row == LampRow.Strikes)
            AddOut();
    }

    private void SetLamp(LampRow row, int index, bool on)
    {
        (int first, int count, _) = LampRows[(int)row];
        // The index is checked against its own row, so a call cannot reach a neighbouring row's
        // lamps.
        if (usingLights && index >= 0 && index < count)
            otherLights[first + index].Active = on;
    }

    /// <summary>Lights the first lamps of a row and puts out the rest.</summary>
    private void SetLamps(LampRow row, int lit)
    {
        (int first, int count, _) = LampRows[(int)row];
        // With lit at 2, lamps 0 and 1 go on and the rest off; 0 darkens the row.
        for (int index = 0; index < count; index++)
            SetLamp(row, index, index < lit);
    }
}

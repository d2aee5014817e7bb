/*
 * Plays the introduction level from its opening through the dialogue and the tutorial to the next
 * level, and checks its story, its light and sound, and where its characters stand. PlayThrough
 * drives the whole level or stops at a given condition, while Press serves inside a wait to move
 * the dialogue on. The layout constants and ReflectionBottom feed AssertClearOfTheDialogue, which
 * tests call for characters standing in the open. The level, the dialogue and the effects are
 * reached through shared statics, so a test must start its game and run the level command before
 * it reads them.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.MultiWindow;
using Corvelle.Stages;
using Corvelle.StoryMode;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Story;

public class IntroTests
{
    /// <summary>Presses through the dialogue and answers each cue of the tutorial, until the next level opens.</summary>
    internal static Level_Intro PlayThrough(TestGame game, Func<bool>? until = null)
    {
        // The introduction must already be the current level, or the cast throws. The last one
        // seen is kept because callers examine it after the next level has taken its place.
        Level_Intro seen = (Level_Intro)game.Scene.currentLevel;
        // Holds the input times already answered, so a beat is not pressed again on a later turn,
        // and beats that share a time get a single press.
        HashSet<double> pressed = [];
        // Running out of time raises no error here: the loop just ends, and the caller's
        // assertions show how far the level came.
        double deadline = game.RealTime + 240;
        while (game.RealTime < deadline && scnGame.instance?.currentLevel is Level_Intro intro && until?.Invoke() != true)
        {
            seen = intro;
            // Cues come before dialogue: while the tutorial has beats, only their times bring a
            // press, since an extra press to move a line on could count as a wrong hit. With no
            // beats yet, the dialogue branch below applies even in the tutorial.
            if (intro.levelPhase is Level_Intro.LevelPhase.Tutorial && game.Scene.beats.Count > 0)
            {
                // Picks the earliest unanswered beat still ahead of the audio; one whose time has
                // passed is left alone.
                Beat? next = game.Scene.beats.Where(beat => beat.inputTime > game.AudioTime && !pressed.Contains(beat.inputTime))
                    .MinBy(beat => beat.inputTime);
                // The time is recorded before the approach, so a beat that could not be approached
                // is not tried again. After a press the loop goes round without the pause below,
                // which might otherwise run past a cue that follows closely.
                if (next is not null && pressed.Add(next.inputTime) && game.Approach(() => next.inputTime))
                {
                    game.Press(Key.Space);
                    continue;
                }
            }
            else if (CVBase.ink is { isPlaying: true })
            {
                game.Press(Key.Space);
            }

            // Gives the game a quarter of a second to react before its state is read again.
            game.Wait(0.25);
        }

        return seen;
    }

    [Fact]
    public void TheIntroductionTeachesTheSeventhBeatAndOpensTheFirstLevel()
    {
        TestGame game = TestGame.Start();
        game.Run("level Intro");
        Level_Intro intro = PlayThrough(game);
        // These read the introduction as it was when last seen, although PlayThrough returns only
        // once it is no longer the current level.
        Assert.Equal(Level_Intro.LevelPhase.AfterTutorial, intro.levelPhase);
        Assert.True(intro.hasHitOnce);
        Assert.Equal(6, intro.relativeBar);
        Assert.DoesNotContain(game.Messages(LogLevel.Warning), text => text.Contains("knot", StringComparison.OrdinalIgnoreCase));

        game.Until(() => scnGame.instance?.currentLevel is Level_DojoTechno, within: 10);
        // Reaching the next level ends the first-time state in the saved data and marks that level
        // as begun but not finished.
        Assert.False(Persistence.GetFirstTimePlaying());
        Assert.Equal(Rank.NotFinished, Persistence.GetLevelRank(Level.DojoTechno));
    }

    [Fact]
    public void TheWardComesOutOfTheDarkAndTheNotesDriftBehindTheTutorial()
    {
        TestGame game = TestGame.Start();
        game.Run("level Intro");
        var intro = (Level_Intro)game.Scene.currentLevel;
        scrQuad shade = CVBase.Vfx.GetRoomBackgroundOverlay(0);
        // The shade is checked twice, dark at the opening and clear after three and a half
        // seconds, so a shade that was never drawn fails as well.
        Assert.True(shade.sprite.Color.A > 0.4f, $"shade {shade.sprite.Color.A}");
        Assert.False(intro.backgroundNotes!.Node.Active);
        game.Wait(3.5);
        Assert.Equal(0, shade.sprite.Color.A, 0.01f);
        Assert.NotNull(intro.drZud!.Node.Find("ZudReflection"));

        // The tutorial phase is tested first, so no key is pressed once it has come. Until then, a
        // playing dialogue gets a press; Press returns false, so it never ends the wait itself.
        game.Until(() => intro.levelPhase == Level_Intro.LevelPhase.Tutorial || CVBase.ink is { isPlaying: true } && Press(game), within: 120);
        game.Wait(1);
        Assert.True(intro.backgroundNotes.Node.IsActive);
        Assert.True(intro.drZud.Node.IsActive, "the doctor stays at his desk");
        // The notes veil the cellar, never a face: the doctor and the patient's row stand in front of them.
        int notes = intro.backgroundNotes.tiledSprite.SortingOrder;
        // Together with the next check this fixes the drawing order from back to front: notes,
        // doctor, workstation.
        Assert.True(intro.drZud.customAnimation.renderer.SortingOrder > notes, "the notes are drawn over the doctor");
        Assert.True(intro.cvBasement!.workstation.Get<QuillSprite>()!.SortingOrder > intro.drZud.customAnimation.renderer.SortingOrder);
    }

    [Fact]
    public void ThePatientsRowIsAnnouncedAsItComesAndItsBeatsAreNumberedFromTheFirstCue()
    {
        TestGame game = TestGame.Start();
        game.Run("level Intro");
        // Narration must be on before the patient's row arrives, as the announcement is read from
        // the current speech right after.
        Persistence.SetNarration(true);
        Narration.IsEnabled = true;
        var intro = (Level_Intro)game.Scene.currentLevel;
        // The row exists from the start, but its ent is not alive until the patient comes; the
        // wait below watches for that.
        Row patient = game.Scene.rows[1];

        game.Until(() => patient.ent.IfAlive() is not null || CVBase.ink is { isPlaying: true } && Press(game), within: 120);
        // The expected line is built from the game's own texts, with the patient's short name put
        // in, so a change of wording does not break the test.
        string connect = CVString.Get("narration.patient.connect")
            .Replace("[patientName]", CVString.Get("enum.Character.Farmer.short"));
        Assert.Contains(connect, Narration.currentSpeech, StringComparison.Ordinal);
        Assert.Equal(Color.Black.WithAlpha(0.2f), CVBase.Vfx.globalShaderData.borderColor);
        // The text above the beatboxes is off when the row arrives and on at the first tutorial
        // bar, checked below.
        Assert.False(game.Scene.rooms[0].showTextAboveBeatboxes);

        // The field holds -1 until the tutorial's first bar is set; from that bar the relative
        // count starts at 1, not 0.
        game.Until(() => intro.firstBarOnTutorial != -1 || CVBase.ink is { isPlaying: true } && Press(game), within: 60);
        Assert.Equal(1, intro.relativeBar);
        Assert.True(game.Scene.rooms[0].showTextAboveBeatboxes);
    }

    /// <summary>
    /// The dialogue panel's top with the speaker's name plate on it, in stage units from the bottom: whoever stands in the
    /// cellar stands above it, or only a head shows over the plate.
    /// </summary>
    internal const float NamePlateTop = 4 + 44 + 13;

    /// <summary>
    /// The lowest point of someone's reflection on the floor, in stage units from the bottom: a third of their picture's
    /// height above the feet, hung below the feet.
    /// </summary>
    internal static float ReflectionBottom(scrChar person)
    {
        CustomAnimationClip clip = person.customAnimation.currentClip!;
        // A person's node is at the middle of the picture, and reflectionOffset is how far below
        // it the feet are. With the node at 100, an offset of 24 and a picture 60 high, the feet
        // are at 76, the picture reaches 30 + 24 = 54 above them, and the reflection ends at 76 -
        // 18 = 58.
        float feet = person.Node.Position.Y - clip.reflectionOffset;
        float above = person.customAnimation.data.spriteSize.y / 2f + clip.reflectionOffset;
        return feet - above / 3;
    }

    /// <summary>The dialogue panel's top without a name plate, in stage units from the bottom.</summary>
    internal const float PanelTop = 4 + 44;

    /// <summary>
    /// The name plates stand on the panel's ends beside the portrait and reach in towards the middle; between these
    /// reaches, given from the stage's middle, a name of the introduction never comes.
    /// </summary>
    internal const float NamePlatesReach = 46;

    /// <summary>Someone standing in the open is seen whole with their reflection, clear of the panel and of every name plate.</summary>
    internal static void AssertClearOfTheDialogue(scrChar person)
    {
        float bottom = ReflectionBottom(person);
        float halfWidth = person.customAnimation.data.spriteSize.x / 2f;
        // How far the person's outer edge is from the middle, on either side. Someone 20 wide
        // standing 30 from the middle reaches 40, within the 46 allowed; standing 40 away they
        // reach 50.
        float fromMiddle = MathF.Abs(person.Node.Position.X - Stage.Width / 2) + halfWidth;
        Assert.True(bottom >= PanelTop, $"{person.Node.Name}'s reflection reaches down to {bottom}, behind the dialogue panel");
        // Either condition is enough: a reflection ending at 58 is above the panel's 48 but below
        // the plate's 61, so it passes only if the person also keeps within the reach.
        Assert.True(bottom >= NamePlateTop || fromMiddle <= NamePlatesReach,
            $"{person.Node.Name} reaches {fromMiddle} from the middle and down to {bottom}, behind a name plate");
    }

    [Fact]
    public void EveryoneInTheCellarStandsInViewAboveTheDialogueAndTheDoctorTypesAtHisDesk()
    {
        TestGame game = TestGame.Start();
        game.Run("level Intro");
        var intro = (Level_Intro)game.Scene.currentLevel;
        game.Wait(2);
        // The doctor's reflection is behind his workstation; the patient stands in the open.
        Assert.All(new[] { intro.drZud!, intro.farmer! }, person =>
        {
            // Only the feet are held to the plate's height here, which suits the doctor too; the
            // stricter check of the whole reflection follows for the patient alone.
            float feet = person.Node.Position.Y - person.customAnimation.currentClip!.reflectionOffset;
            Assert.True(feet >= NamePlateTop, $"{person.Node.Name} stands at {feet}, under the dialogue panel");
            Assert.InRange(person.Node.Position.X, 0, Stage.Width);
        });
        AssertClearOfTheDialogue(intro.farmer!);

        // Each reflection meets its character at the feet, below them.
        Assert.All(new[] { intro.drZud_reflection!, intro.farmer_reflection! }, reflection =>
        {
            // The feet are this far below the character's node, and the reflection, upside down at
            // a third of the height, has its own feet a third of that above its middle. Its middle
            // therefore belongs at 4/3 of the offset: for 24, at -32, which is 24 down to the feet
            // and 8 more.
            float ground = reflection.customAnimation.currentClip!.reflectionOffset;
            Assert.Equal(-ground * 4 / 3, reflection.Node.LocalY, 0.01f);
        });

        // The doctor's hands are on the keys: his desk is in front of him, and the cellar's own desk is put away.
        CVBasement cellar = intro.cvBasement!;
        Assert.True(cellar.workstation.IsActive);
        Assert.False(cellar.desk.Active);
        Assert.True(cellar.workstation.Get<QuillSprite>()!.SortingOrder > intro.drZud!.customAnimation.renderer.SortingOrder);
    }

    [Fact]
    public void TheNurseWhoCountsIsOnScreenInFrontOfTheNotesAndGoesForTeaWhenTheCountingStops()
    {
        TestGame game = TestGame.Start();
        game.Run("level Intro");
        var intro = (Level_Intro)game.Scene.currentLevel;
        game.Until(() => game.Scene.nurseCount || CVBase.ink is { isPlaying: true } && Press(game), within: 180);
        // Turns a nurse who is absent or destroyed into a failure with a clear message, before her
        // node is read.
        scrChar nurse = intro.nurse.IfAlive() ?? throw new Xunit.Sdk.XunitException("the nurse counts but is nowhere");
        Assert.Equal(Character.CorvelleNurse, nurse.character);
        Assert.True(nurse.Node.IsActive);
        Assert.InRange(nurse.Node.Position.X, 0, Stage.Width);
        float feet = nurse.Node.Position.Y - nurse.customAnimation.currentClip!.reflectionOffset;
        Assert.InRange(feet, NamePlateTop, Stage.Height);
        AssertClearOfTheDialogue(nurse);
        Assert.True(nurse.customAnimation.renderer.SortingOrder > intro.backgroundNotes!.tiledSprite.SortingOrder);
        game.Until(() => game.Scene.beats.Count > 0, within: 30);
        // One more frame after the first beats appear, before the nurse's neutral animation is
        // read.
        game.Step();
        Assert.Equal(scrChar.Beep, nurse.neutralAnimName);

        // The tutorial has to be answered for the counting to stop. The condition ends the play as
        // soon as her animation is held, while she is still on screen and walking.
        PlayThrough(game, until: () => nurse.keepAnimation);
        Assert.False(game.Scene.nurseCount);
        Assert.Equal("walking", nurse.customAnimation.currentClip?.name);
        // Her place is taken when the walk has begun, so a larger value a second later means she
        // is moving to the right.
        float from = nurse.Node.LocalX;
        game.Wait(1);
        Assert.True(nurse.Node.LocalX > from, "she walks off");
    }

    [Fact]
    public void TheClosingLinesAreSaidInTheLitCellarWithThePatientOnScreen()
    {
        TestGame game = TestGame.Start();
        game.Run("level Intro");
        var intro = (Level_Intro)game.Scene.currentLevel;
        scrQuad fade = CVBase.Vfx.GetRoomOverlay(scrVfxControl.TopCameraIndex);
        PlayThrough(game, until: () => intro.levelPhase == Level_Intro.LevelPhase.AfterTutorial);
        // Counts the looks at which a line was visible, not separate lines; it only has to be
        // above zero, so that the checks in the wait cannot pass by never running.
        int linesSeen = 0;
        game.Until(() =>
        {
            if (CVBase.ink is { visible: true })
            {
                linesSeen++;
                // The screen and the patient are checked before the key is pressed, while the line
                // is still showing.
                Assert.True(fade.sprite.Color.A < 0.05f, $"the closing lines are said over a screen faded to {fade.sprite.Color.A}");
                scrChar patient = intro.farmer.IfAlive() ?? throw new Xunit.Sdk.XunitException("the patient speaks but is not on screen");
                Assert.True(patient.Node.IsActive);
                AssertClearOfTheDialogue(patient);
                game.Press(Key.Space);
            }

            // The wait ends on a dark screen or when the level is left. The last assertion accepts
            // only the dark, so leaving with the screen still lit fails.
            return scnGame.instance?.currentLevel is not Level_Intro || fade.sprite.Color.A > 0.95f;
        }, within: 60);
        Assert.True(linesSeen > 0, "no closing lines");
        Assert.True(fade.sprite.Color.A > 0.95f, "the screen goes dark before the next level");
    }

    [Fact]
    public void TheNightOpensInTheCellarWhoseHumGoesWhenTheTutorialsMusicComes()
    {
        TestGame game = TestGame.Start();
        game.Run("level Intro");
        var intro = (Level_Intro)game.Scene.currentLevel;
        Assert.Equal(GC.RoomsCount, game.Scene.rooms.Length);
        CVBasement cellar = intro.cvBasement!;
        Assert.True(cellar.Node.IsActive);
        Assert.False(cellar.typingZud.Active, "the level's own doctor is the one at the desk");
        Assert.Equal("typing", intro.drZud!.customAnimation.currentClip?.name);
        // As a child of the doctor's node the reflection moves with him, and its local height is
        // measured from him.
        Assert.Same(intro.drZud.Node, intro.drZud_reflection!.Node.Parent);
        Assert.Equal("FarmerReflection", intro.farmer_reflection!.Node.Name);

        // The scene comes down to the cellar from a room that shows neither its bars nor its black.
        CVBase.Vfx.ShowLetterbox(false);
        CVBase.Vfx.BgColor(Color.White);
        // Stops the hum without a fade, so that what is heard and seen afterwards comes from
        // ShowBasement and not from the level's opening.
        cellar.StopAmbiences(0);
        game.Wait(1.5);
        Assert.False(CVBase.Vfx.letterboxTop.Active);
        intro.ShowBasement();
        Assert.All(cellar.ambiences, source => Assert.Equal(3, source.fadeInDuration));
        game.Wait(1.5);
        Assert.True(CVBase.Vfx.letterboxTop.Active);
        Assert.Equal(Color.Black, CVBase.Vfx.GetCamera(0).camera.BackgroundColor);
        Assert.True(cellar.ambientSoundsContainer.Active);

        intro.PlayTutorialMusic();
        // The two looks stand either side of the three-second fade: at 2.5 seconds the container
        // is still active, at 3.5 it is off.
        game.Wait(2.5);
        Assert.True(cellar.ambientSoundsContainer.Active, "the hum fades over three seconds");
        game.Wait(1);
        Assert.False(cellar.ambientSoundsContainer.Active);
    }

    [Fact]
    public void AtTheBoothTheRoomAlsoComesOutOfTheDarkAndTheSignOffersToSkip()
    {
        TestGame game = TestGame.Start();
        // A static flag, set before the level command so that the level finds it when it is made.
        // The finally block clears it even when an assertion throws, or later tests would run as
        // if at the booth.
        CVC.booth = true;
        try
        {
            game.Run("level Intro");
            var intro = (Level_Intro)game.Scene.currentLevel;
            scrQuad shade = CVBase.Vfx.GetRoomBackgroundOverlay(0);
            Assert.Equal(Level.DojoVirezarod, intro.levelToSkipTo);
            Assert.Equal(Level_Intro.LevelPhase.TitleScreen, intro.levelPhase);
            game.Wait(1.5);
            // At the booth the title gives way to the first dialogue within a second and a half
            // without a key press.
            Assert.Equal(Level_Intro.LevelPhase.FirstDialogue, intro.levelPhase);
            Assert.Contains(CVString.Get("status.skipTutorial"), VisibleTexts.All());
            game.Wait(2);
            Assert.Equal(0, shade.sprite.Color.A, 0.01f);
        }
        finally
        {
            CVC.booth = false;
        }
    }

    /// <summary>
    /// The ratio is the screen's shape against that of 704 by 396: 2520 / 1080 is 2.3333, and
    /// divided by 1.7778 this gives 1.3125.
    /// </summary>
    [Theory]
    [InlineData(704, 396, 1)]
    [InlineData(2520, 1080, 1.3125f)]
    public void OnAScreenWiderThanTheStageTheLampAndTheNotesWidenWithIt(int width, int height, float ratio)
    {
        TestGame game = TestGame.Start(new Corvelle.Stepping.SteppingOptions { Width = width, Height = height });
        game.Run("level Intro");
        var intro = (Level_Intro)game.Scene.currentLevel;
        Assert.Equal(ratio, intro.extraRatio, 0.001f);
        Background notes = intro.backgroundNotes!;
        intro.PlayTutorialMusic();
        game.Wait(0.1);
        // The tiled notes cover the stage plus one whole picture each way. Only the width is
        // multiplied by the ratio; the height stays the same on a wider screen.
        Vector2 stage = notes.tiledSprite.Sprite!.Size + Stage.Size;
        Assert.Equal(new Vector2(stage.X * ratio, stage.Y), notes.tiledSprite.Size);
    }

    /// <summary>
    /// Made to stand after &amp;&amp; in a wait's condition: it presses, lets a quarter of a second
    /// pass so the dialogue can move on, and returns false so that the wait continues.
    /// </summary>
    internal static bool Press(TestGame game)
    {
        game.Press(Key.Space);
        game.Wait(0.25);
        return false;
    }
}

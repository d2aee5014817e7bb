/*
 * Drives the patients' wards and the props of the hoodie boy's story level, checking both object
 * state and captured pictures. Most tests open the ward through OpenHoodieBoysWard or
 * HoldUpThePhone, which start a one-row level and show the theme before any ward object is
 * fetched. They then call a method on the ward, phone, window, alert or particles, let game time
 * pass where a tween or fade must run, and compare the result. Lit reduces the bulbs to the
 * indices of the active ones, which the bulb tests rely on.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Stages;

namespace Corvelle.Tests;

/// <summary>The patients' own rooms and what story levels do in them.</summary>
public class WardTests : StageTest
{
    private const string OneRow = "{ 'bar': 1, 'beat': 1, 'type': 'AddClassicBeat', 'row': 0, 'tick': 1 }";

    private static CVRoom Room => Rooms[0];

    [Fact]
    public void TheHoodieBoysBulbsLightOneAfterAnotherAndWrapRound()
    {
        CVHoodieBoyWard ward = OpenHoodieBoysWard(CVTheme.TavoWardNight);
        var lit = new List<int>();
        // One step more than there are bulbs, so the last step has to come back to bulb 0.
        for (int step = 0; step < CVHoodieBoyWard.lightsNumber + 1; step++)
        {
            ward.IncrementLight(true);
            lit.Add(Assert.Single(Lit(ward)));
        }

        Assert.Equal([.. Enumerable.Range(0, 16), 0], lit);
        // Setting the counter also moves the light: 9 becomes the one bulb lit.
        ward.SetIncrementalLightCounter(9, turnOnLight: true);
        Assert.Equal([9], Lit(ward));
        // Index 16 is one past the last bulb and leaves the counter at 9. The next increment goes
        // to 10 without lighting it, and the one after lights 11, which shows that the counter
        // advances even when the bulb stays dark.
        ward.SetIncrementalLightCounter(16, turnOnLight: true);
        ward.IncrementLight(false);
        Assert.Empty(Lit(ward));
        ward.IncrementLight(true);
        Assert.Equal([11], Lit(ward));
    }

    [Fact]
    public void StoryLevelsSwitchTheBulbsByNumberAndNotPastTheLast()
    {
        CVHoodieBoyWard ward = OpenHoodieBoysWard(CVTheme.TavoWardNight);
        ward.ToggleAllLights(true, flash: false);
        Game.Wait(0.2);
        Keep("hoodie-ward-night");

        // A valid number lights that bulb alone, although all of them were on before. A number
        // past the end changes nothing, so bulb 3 stays lit, while -1 puts every bulb out.
        Room.TavoLight(3);
        Assert.Equal([3], Lit(ward));
        Room.TavoLight(16);
        Assert.Equal([3], Lit(ward));
        Room.TavoLight(-1);
        Assert.Empty(Lit(ward));
        // Bulbs go out by their nodes becoming inactive. Their alpha stays at 1, so the next
        // switch-on shows them at full strength.
        Assert.All(ward.lights, light => Assert.Equal(1, light.Get<SpriteRenderer>()!.Alpha));

        // With showLights off, neither the story call nor the ward's own toggle can light a bulb.
        ward.showLights = false;
        Room.TavoLight(5);
        ward.ToggleAllLights(true, flash: true);
        Assert.Empty(Lit(ward));
    }

    [Fact]
    public void AFlashingBulbDiesAwayAndShinesAgainOnceSwitchedOff()
    {
        CVHoodieBoyWard ward = OpenHoodieBoysWard(CVTheme.TavoWardSunrise);
        ward.ToggleAllLights(true, flash: true);
        // The flash fades over roughly a second: half a second in, the alpha is near the middle,
        // and after 1.1 seconds in all it has reached 0.
        Game.Wait(0.5);
        Keep("hoodie-ward-sunrise");
        float halfWay = ward.lights[0].Get<SpriteRenderer>()!.Alpha;
        Game.Wait(0.6);

        Assert.InRange(halfWay, 0.2f, 0.8f);
        Assert.All(ward.lights, light => Assert.Equal(0, light.Get<SpriteRenderer>()!.Alpha));
        // Switching off and on without a flash has to bring the alpha back to 1. The wait is
        // longer than a whole fade, so a fade left running from the flash would show up here.
        ward.ToggleAllLights(false, flash: false);
        ward.ToggleAllLights(true, flash: false);
        Game.Wait(1.1);
        Assert.All(ward.lights, light => Assert.Equal(1, light.Get<SpriteRenderer>()!.Alpha));
    }

    [Fact]
    public void TheMeterDancesOnlyOnceTheLevelHasBegunAndWhileItIsWanted()
    {
        CVHoodieBoyWard ward = OpenHoodieBoysWard(CVTheme.TavoWardNight);
        Game.Wait(0.1);
        Assert.True(ward.simpleSpectrum.Enabled);

        // The flag is read while the level runs, so clearing it stops the meter within the next
        // 0.1 seconds without the ward being opened again.
        ward.showSpectrum = false;
        Game.Wait(0.1);
        Assert.False(ward.simpleSpectrum.Enabled);
    }

    [Theory]
    [InlineData(CVTheme.BoyWard)]
    [InlineData(CVTheme.GirlWard)]
    public void TheOtherChildRunsPastTheWindowAndOutOfSight(CVTheme theme)
    {
        Play(OneRow, rows: TestLevel.Row(0));
        After(1);
        Show(theme);
        // Both wards go through the same steps; the theme picks which ward supplies the runner,
        // its animator and the method that starts the run.
        bool boys = theme == CVTheme.BoyWard;
        (Node runner, QuillAnimator animator, Action run) = boys
            ? (Room.boyWard!.Get<CVBoyWard>()!.windowGirl, Room.boyWard.Get<CVBoyWard>()!.windowGirlAnim, (Action)Room.boyWard.Get<CVBoyWard>()!.GirlRun)
            : (Room.girlWard!.Get<CVGirlWard>()!.windowBoy, Room.girlWard.Get<CVGirlWard>()!.windowBoyAnim, Room.girlWard.Get<CVGirlWard>()!.BoyRun);
        Assert.False(runner.IsActive);
        // Taken while the runner is inactive, this picture is the baseline for both comparisons
        // below.
        Texture before = Screen.Capture();

        run();
        // At 0.9 seconds the runner is in the window; 1.2 seconds later the run is over and the
        // node rests at x = 150.
        Game.Wait(0.9);
        Keep(boys ? "boy-ward-girl-runs" : "girl-ward-boy-runs");
        Texture running = Screen.Capture();
        Game.Wait(1.2);

        Assert.Equal(boys ? "BoyWard_Girl_Run" : "GirlWard_Boy_Run", animator.Clip?.Name);
        Assert.True(Difference(before, running) > 0.0005f, "The runner should be seen through the window.");
        Assert.Equal(150, runner.LocalX);
        // The last picture need not equal the first, just be closer to it than the one with the
        // runner, which leaves room for small changes elsewhere in the room.
        Assert.True(Difference(before, Screen.Capture()) < Difference(before, running), "The runner should have gone out of sight.");
    }

    [Fact]
    public void ThePhoneStreamsTheRoomItIsToldToWhileThatRoomIsSeen()
    {
        CVHoodiePhone phone = HoldUpThePhone();
        phone.streamRoomTarget = 1;
        Game.Step();
        Assert.Equal((Rooms[1].renderTexture, Color.White), (phone.streamImage.Texture, phone.streamImage.Color));

        // A room whose camera is off has nothing to stream, so the image drops its texture and
        // turns black on the next step.
        Rooms[1].camera.Enabled = false;
        Game.Step();
        Assert.Equal((null, Color.Black), (phone.streamImage.Texture, phone.streamImage.Color));

        // No room has index 7. Room 1's camera is switched back on first, so the missing texture
        // comes from the target and not from a disabled camera.
        phone.streamRoomTarget = 7;
        Rooms[1].camera.Enabled = true;
        Game.Step();
        Assert.Null(phone.streamImage.Texture);
    }

    [Fact]
    public void APressingFingerMeetsItsReflectionOnTheGlass()
    {
        CVHoodiePhone phone = HoldUpThePhone();
        phone.streamRoomTarget = 1;
        phone.SetWeather(sunny: false);
        // A duration of zero places the hand at once, and the second move then starts from (20,
        // 10). It lasts 0.5 seconds, and the two waits below add up to 0.6, so the hand has
        // arrived when its position is checked.
        phone.MoveHand(new Vector2(20, 10), 0, Ease.Linear);
        phone.MoveHand(new Vector2(-30, 0), 0.5f, Ease.OutQuad);
        // Hiding at once gives the fade-in a known start: 0.2 seconds into a 0.4 second fade the
        // alpha is about half.
        phone.ToggleStreamUI(false, 0);
        phone.ToggleStreamUI(true, 0.4f);
        Game.Wait(0.2);
        Assert.InRange(phone.streamUIImage.Color.A, 0.2f, 0.8f);

        phone.ToggleHandPress(true, 0.2f, Ease.InQuad);
        // A room shows on the phone the picture that its camera drew in the frame before.
        Rendering.DrawsEveryFrame = true;
        // Turned back on exit, so that later tests do not inherit the setting.
        TestScope.OnExit(() => Rendering.DrawsEveryFrame = false);
        Game.Wait(0.4);
        Keep("hoodie-phone-press");
        Assert.Equal(new Vector3(-30, 0, 0), phone.handPivot.LocalPosition);
        // The hand's pivot marks the glass. The finger stops fingerToReflectionDistance to its
        // left and the reflection the same distance to its right, so the two touch there.
        float glass = phone.handPivot.Position.X;
        Assert.Equal((glass, glass), (phone.handFinger.Position.X + CVHoodiePhone.fingerToReflectionDistance, phone.handReflection.Position.X - CVHoodiePhone.fingerToReflectionDistance));
        Assert.Equal(phone.weatherStorm, phone.weatherSprite.Sprite);

        // With no duration both return to x = 0 within the call, so no step is needed before the
        // check.
        phone.ToggleHandPress(false, 0, Ease.Linear);
        Assert.Equal((0f, 0f), (phone.handFinger.LocalX, phone.handReflection.LocalX));
        phone.ToggleStream(false);
        Assert.False(phone.streamPivot.Active);
    }

    [Fact]
    public void TheFolderOfSongsListsEveryLineTwiceTheSameWayEachTimeAndThinsOutItsLastFiles()
    {
        OpenHoodieBoysWard(CVTheme.TavoWardNight);
        Canvas desk = Canvas.Overlay("Desk");
        TestScope.OnExit(() => desk.Node.Destroy());
        scrOffhandWindow window = scrOffhandWindow.Create(desk.Box);
        // Gives the song lines as the window is expected to use them: blank lines dropped, outer
        // spaces and trailing commas removed.
        string[] lines = [.. window.lyrics.Split('\n').Where(line => line.Trim().Length > 0).Select(line => line.Trim().TrimEnd(','))];
        string[] names = [.. window.Files.Select(file => file.fileText.Text)];

        Assert.Equal(2 * lines.Length, names.Length);
        Assert.All(names.Select((name, i) => (name, i)), entry => Assert.StartsWith(lines[entry.i % lines.Length] + ".", entry.name));
        // The first icon requires the ending .bnn and the second .frt. For any other icon the
        // expected ending is the name's own extension, so those files are not tied to a particular
        // one.
        Assert.All(window.Files, file => Assert.EndsWith(
            Array.IndexOf(window.icons, file.iconImage.Sprite) switch { 0 => ".bnn", 1 => ".frt", _ => Path.GetExtension(file.fileText.Text) },
            file.fileText.Text));
        // A second window must come out with the same names in the same order, so their choice has
        // to be repeatable and not differ from one window to the next.
        scrOffhandWindow again = scrOffhandWindow.Create(desk.Box);
        Assert.Equal(names, again.Files.Select(file => file.fileText.Text));
        again.Node.Destroy();
        // Each file takes 12 units of height and the list 4 more: 20 files would make 244.
        Assert.Equal(names.Length * 12 + 4, window.contentTrans.Height);

        window.SetScrollPos(1);
        window.TweenScrollPos(0, 0.5f, Ease.InOutQuad);
        Game.Wait(0.6);
        Assert.Equal(0, window.scrollRect.VerticalPosition, 3);
        // Five removals are asked for among the last three files. The first three must each pick
        // one that is still shown, and the other two find none left and must not reach further up
        // the list.
        for (int removal = 0; removal < 5; removal++)
            window.RemoveRandomFileFromLast(3);

        Keep("offhand-window");
        // Removed files are deactivated but stay in Files, so their indices still match the names
        // read earlier.
        int[] hidden = [.. Enumerable.Range(0, names.Length).Where(i => !window.Files[i].Node.Active)];
        Assert.Equal(Enumerable.Range(names.Length - 3, 3), hidden);
    }

    /// <summary>
    /// The boxes ask and warn, and the folder names its songs, in the player's language; no word is cut off or wrapped
    /// onto a second line that the box has no room for.
    /// </summary>
    [Fact]
    public void TheAlertsAndTheFolderOfSongsReadWholeInEveryLanguage()
    {
        OpenHoodieBoysWard(CVTheme.TavoWardNight);
        List<string> faults = [];
        string[] englishNames = [];
        // False sorts before true, so English comes first and its file names are known before any
        // other language is compared with them.
        foreach (Language language in CVString.AvailableLanguages.OrderBy(language => language != Language.English))
        {
            // Language and fonts are set before the boxes are created, since their texts and sizes
            // are then read in that language.
            CVString.ChangeLanguage(language);
            CVString.UpdateFontPack();
            Canvas desk = Canvas.Overlay("Desk " + language);
            scrOffhandAlert asks = scrOffhandAlert.Create(desk.Box), warns = scrOffhandAlert.Create(desk.Box);
            // One box is turned into the warning while the other keeps the state it was created
            // in, which has to be the question. Both are moved apart so that one picture shows
            // them together with the window.
            warns.SetBox(1);
            warns.SetButtons(0, 1);
            asks.Node.LocalPosition += new Vector3(-100, 38, 0);
            warns.Node.LocalPosition += new Vector3(-100, -38, 0);
            scrOffhandWindow window = scrOffhandWindow.Create(desk.Box);
            window.Node.LocalX += 76;
            Game.Step();

            Assert.Equal(CVString.Get("offhand.alertQuestion"), asks.questionText.Text);
            Assert.Equal((true, false), (asks.questionText.Node.IsActive, asks.warningText.Node.IsActive));
            Assert.Equal((false, true), (warns.questionText.Node.IsActive, warns.warningText.Node.IsActive));
            foreach (Label label in desk.Node.GetAllInChildren<Label>().Where(label => label.IsVisible && label.Text != ""))
            {
                bool isFile = label.Node.Parent!.Get<scrOffhandFile>() is not null;
                // One unit of overshoot is allowed. Any label may wrap if its box is high enough,
                // but a file name must also fit the width of its box.
                if (label.PreferredHeight > label.Box.Height + 1 || (isFile && label.PreferredWidth > label.Box.Width + 1))
                    faults.Add($"{language}: \"{label.Text}\" needs {label.PreferredWidth}x{label.PreferredHeight} in {label.Box.Size}");
                if (label.Text.Contains("no key", StringComparison.Ordinal))
                    faults.Add($"{language}: \"{label.Text}\"");
            }

            string[] names = [.. window.Files.Select(file => Path.GetFileNameWithoutExtension(file.fileText.Text))];
            // A single name shared with English is tolerated; two or more suggest that the song
            // was left untranslated.
            if (language == Language.English)
                englishNames = names;
            else if (names.Intersect(englishNames).Count() > 1)
                faults.Add($"{language}: the folder lists {string.Join(", ", names.Intersect(englishNames))} as in English");

            Keep($"offhand-texts-{language}");
            desk.Node.Destroy();
        }

        Assert.True(englishNames.Length > 0, "English was never shown");
        // Faults are gathered over the whole loop, so one failure lists all the languages and
        // texts concerned.
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void TheAlertShowsItsButtonsForItsTypeAndLightsTheChosenOne()
    {
        OpenHoodieBoysWard(CVTheme.TavoWardNight);
        Canvas desk = Canvas.Overlay("Desk");
        TestScope.OnExit(() => desk.Node.Destroy());
        scrOffhandAlert alert = scrOffhandAlert.Create(desk.Box);
        (Color on, Color off) = (alert.selectedColor, alert.unselectedColor);

        // Type 1 has a single button with its own label, ok2Text; type 0 has a pair, ok1Text and
        // cancelText.
        alert.SetBox(1);
        Assert.Equal((false, true, false), (alert.ok1Text.Node.Active, alert.ok2Text.Node.Active, alert.cancelText.Node.Active));
        alert.SetBox(0);
        Assert.Equal((true, false, true), (alert.ok1Text.Node.Active, alert.ok2Text.Node.Active, alert.cancelText.Node.Active));
        Assert.Same(alert.boxSpr[0], alert.boxImg.Sprite);

        (int Mode, int Type, Sprite Buttons, Color Ok, Color Cancel)[] cases =
        [
            (0, 0, alert.buttonsNeutSpr[0], off, off),
            (1, 0, alert.buttonsYesSpr[0], on, off),
            (2, 1, alert.buttonsNoSpr[1], off, on),
            (1, 1, alert.buttonsYesSpr[1], on, off),
        ];
        foreach ((int mode, int type, Sprite buttons, Color ok, Color cancel) in cases)
        {
            alert.SetButtons(mode, type);
            // The mode picks the sprite set and the highlighted side, and the type picks the
            // sprite within the set. Both OK labels take the same colour, including the one hidden
            // for the current type.
            Assert.Equal((buttons, ok, ok, cancel), (alert.buttonsImg.Sprite, alert.ok1Text.Color, alert.ok2Text.Color, alert.cancelText.Color));
        }

        // Mode 3 is outside the known modes and is ignored, type included: the sprite is still the
        // one from the last case, mode 1 with type 1.
        alert.SetButtons(3, 0);
        Assert.Same(alert.buttonsYesSpr[1], alert.buttonsImg.Sprite);
        alert.SetButtons(1, 0);
        Game.Step();
        Keep("offhand-alert");
    }

    [Fact]
    public void TheTwoSwarmsMoveAlikeTakeTheirSymbolsAndFallAway()
    {
        OpenHoodieBoysWard(CVTheme.TavoWardNight);
        scrOffhandParticles music = scrOffhandParticles.Create(Room.tavoWard!);
        music.Node.LocalX = Stage.Width / 2;
        Game.Wait(2);
        ParticleEmitter[] swarms = [music.upperSystem, music.lowerSystem];
        Assert.NotEmpty(music.upperSystem.Particles.ToArray());
        // Particle positions have to agree exactly and in order, so both emitters must run from
        // the same random sequence.
        Assert.Equal(Positions(music.upperSystem), Positions(music.lowerSystem));

        // The swarm has six sprite slots. Index 2 puts its symbol into the slot of that number in
        // both swarms, while 9 is out of range and leaves the slots alone.
        music.ReplaceSwarmSprite(2);
        music.ReplaceSwarmSprite(9);
        Game.Wait(1);
        Keep("offhand-music");
        Assert.All(swarms, swarm => Assert.Equal([.. Enumerable.Repeat(music.musicSprites[0], 2), music.musicSprites[2], .. Enumerable.Repeat(music.musicSprites[0], 3)], swarm.Sprites));
        // Changing the sprites must not disturb the movement, so the two swarms are still in step.
        Assert.Equal(Positions(music.upperSystem), Positions(music.lowerSystem));

        music.DropSwarm(finalSpeed: 120, duration: 0.5f);
        // At 0.3 of 0.5 seconds the swarm has stopped emitting and its particles are falling, at
        // between a third and the whole of the final speed.
        Game.Wait(0.3);
        Assert.All(swarms, swarm => Assert.False(swarm.IsPlaying));
        Assert.All(music.upperSystem.Particles.ToArray(), particle => Assert.InRange(particle.Velocity.Y, -120, -40));
        // Now 0.6 seconds have passed, more than the drop lasts, so both swarms are inactive while
        // the rain goes on until it is switched off below.
        Game.Wait(0.3);
        Assert.All(swarms, swarm => Assert.False(swarm.Node.Active));
        Assert.True(music.rainSystem.Node.Active);

        music.ToggleAllSystemsActive(false);
        Assert.All(music.spiralSystems.Append(music.rainSystem), system => Assert.False(system.Node.Active));
    }

    private static Vector3[] Positions(ParticleEmitter swarm) => [.. swarm.Particles.ToArray().Select(particle => particle.Position)];

    /// <summary>The phone in the middle of the first room, the ward behind it and in the second room, seen below the first.</summary>
    private CVHoodiePhone HoldUpThePhone()
    {
        Play(OneRow + "\n{ 'bar': 1, 'type': 'ShowRooms', 'rooms': [0, 1], 'heights': [70], 'transitionTime': 0 }", rows: TestLevel.Row(0));
        After(1);
        foreach (CVRoom room in Rooms.Take(2))
        {
            // The theme is loaded before its backgrounds are shown, in both rooms, so the phone
            // has a ward to stream as well as one behind it.
            room.PreloadTheme(CVTheme.TavoWardNight);
            room.ShowThemeBackgrounds(CVTheme.TavoWardNight, true, true, false, false, true, 0);
        }

        // The phone is an asset of the current level, so a level has to be playing before it can
        // be loaded.
        CVHoodiePhone phone = CVBase.game.currentLevel.LoadLevelAsset<CVHoodiePhone>();
        phone.Node.LocalXY = Stage.Size / 2;
        return phone;
    }

    /// <summary>
    /// Starts a one-row level with a song, shows the theme and returns the ward found in the first
    /// room. It also checks that the night container is active for the night theme and inactive for
    /// the other, so each caller gets that check too.
    /// </summary>
    private CVHoodieBoyWard OpenHoodieBoysWard(CVTheme theme)
    {
        Play(OneRow + "\n{ 'bar': 1, 'type': 'PlaySong', 'song': { 'filename': 'sndDojoTechno' }, 'bpm': 100 }", rows: TestLevel.Row(0));
        After(1);
        Show(theme);
        CVHoodieBoyWard ward = Room.tavoWard!.Get<CVHoodieBoyWard>()!;
        Assert.Equal(theme == CVTheme.TavoWardNight, ward.nightContainer.Active);
        return ward;
    }

    /// <summary>
    /// Lists the indices of active bulbs in rising order. Alpha is not looked at, so a bulb that
    /// has flashed and faded to 0 still counts as lit.
    /// </summary>
    private static int[] Lit(CVHoodieBoyWard ward) => [.. Enumerable.Range(0, ward.lights.Length).Where(i => ward.lights[i].Active)];
}

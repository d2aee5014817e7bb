using Corvelle.Core;
using Corvelle.Levels;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Editor;

// Dode, the monitor on the autoplay button: asleep while autoplay is off, pressing along with the players' buttons while
// it is on, and pleased, with a heart on its screen, when it is stroked with the pointer for a moment.
public sealed partial class scnEditor
{
    /// <summary>How long the pointer must move over Dode, in frame time, before it counts as petted.</summary>
    public const float PetSeconds = 1.5f;

    /// <summary>How long Dode shows its heart when a row's CPU is set to it.</summary>
    public const float HeartSeconds = 0.5f;

    /// <summary>The least squared distance, in interface units, that counts as the pointer moving.</summary>
    private const float PointerMovedSquared = 1e-10f;

    public Sprite autoplayHeartSprite = null!, autoplayP1PressedSprite = null!, autoplayP2PressedSprite = null!,
        autoplayP1P2PressedSprite = null!;

    public float dodeHeartTime, dodePetTime;
    public bool mouseIsOverDode, dodeBeingPet;

    /// <summary>The pointer in interface units this frame, and in the frame before.</summary>
    public Vector2 lastMousePosition, previousMousePosition;

    private void LoadDodePictures()
    {
        autoplayHeartSprite = AssetStore.Sprite(EditorSprites.AutoplayHeart);
        autoplayP1PressedSprite = AssetStore.Sprite(EditorSprites.AutoplayP1Pressed);
        autoplayP2PressedSprite = AssetStore.Sprite(EditorSprites.AutoplayP2Pressed);
        autoplayP1P2PressedSprite = AssetStore.Sprite(EditorSprites.AutoplayP1P2Pressed);
        var trigger = autoplay.Box.Add<CVEventTrigger>();
        trigger.onPointerEnter = _ => SetMouseIsOverDode(true);
        trigger.onPointerExit = _ => SetMouseIsOverDode(false);
    }

    public void SetMouseIsOverDode(bool overDode) => mouseIsOverDode = overDode;

    /// <summary>The pointer's place in interface units, kept with the one before it for the petting.</summary>
    private void TrackMousePosition()
    {
        previousMousePosition = lastMousePosition;
        lastMousePosition = mousePosition;
    }

    /// <summary>Each frame: the petting, then the picture Dode shows.</summary>
    public void UpdateDode()
    {
        bool autoplayOn = debugSettings.Auto;
        UpdatePetting(autoplayOn);
        if (PictureOfDode(autoplayOn) is { } picture)
        {
            autoplay.Sprite = picture;
        }
    }

    private void UpdatePetting(bool autoplayOn)
    {
        if (!mouseIsOverDode || !autoplayOn || isPlaying)
        {
            dodePetTime = 0;
            dodeBeingPet = false;
            return;
        }

        bool moved = Vector2.DistanceSquared(lastMousePosition, previousMousePosition) >= PointerMovedSquared;
        if (moved && !dodeBeingPet)
        {
            dodePetTime += Clock.Delta;
            if (dodePetTime >= PetSeconds)
            {
                dodePetTime = 0;
                dodeBeingPet = true;
                LevelEditorPlaySound("sndDodeHappy", MixerPath.LevelEditorDode);
            }
        }
    }

    /// <summary>The first that applies: a heart, asleep, or pressing along with the players; none keeps the picture.</summary>
    private Sprite? PictureOfDode(bool autoplayOn)
    {
        if ((!isPlaying && dodeHeartTime > 0) || dodeBeingPet)
        {
            dodeHeartTime -= Clock.UnscaledDelta;
            return autoplayHeartSprite;
        }

        if (!autoplayOn)
            return autoplayOffSprite;

        if (Focus.IsTyping || userIsEditingAnInputField)
            return null;

        bool twoPlayers = GC.twoPlayerMode;
        bool p1Side = CVInput.p1IsPressed || (!twoPlayers && CVInput.p2IsPressed);
        bool p2Side = CVInput.emuStates[1].GetKey(CVInput.PlayerEmuKey.Down) || (twoPlayers && CVInput.p2IsPressed);
        return (p1Side, p2Side) switch
        {
            (true, true) => autoplayP1P2PressedSprite,
            // With one player Dode presses with both hands.
            (true, false) => twoPlayers ? autoplayP1PressedSprite : autoplayP1P2PressedSprite,
            (false, true) => autoplayP2PressedSprite,
            _ => autoplayOnSprite,
        };
    }

    /// <summary>A row's CPU was set to Dode: a moment's heart, and a happy sound while it plays for the players.</summary>
    public void ShowDodeHeart()
    {
        if (isPlaying)
            return;

        dodeHeartTime = HeartSeconds;
        if (debugSettings.Auto)
        {
            LevelEditorPlaySound("sndDodeHappy", MixerPath.LevelEditorDode);
        }
    }

    /// <summary>Autoplay on or off: Dode wakes up, or goes back to sleep.</summary>
    public void ToggleAutoplay()
    {
        debugSettings.Auto = !debugSettings.Auto;
        LevelEditorPlaySound(debugSettings.Auto ? "sndDodeActivate" : "sndDodeDeactivate", MixerPath.LevelEditorDode);
    }

    /// <summary>Two players on or off; the chime sounds from each player's side as they join.</summary>
    public void ToggleTwoPlayer()
    {
        GC.twoPlayerMode = !GC.twoPlayerMode;
        TabSectionOf(Tab.Rows)?.UpdateUI();
        gameInstance?.EnsureSwitchPlayersState();
        if (GC.twoPlayerMode)
        {
            LevelEditorPlaySound("sndTwoPlayersActivateR", MixerPath.LevelEditorActive, pan: CVUtils.OverridePanFor2P(CVPlayer.P1, 0));
            LevelEditorPlaySound("sndTwoPlayersActivateL", MixerPath.LevelEditorActive, pan: CVUtils.OverridePanFor2P(CVPlayer.P2, 0));
        }
        else
        {
            LevelEditorPlaySound("sndTwoPlayersDeactivate", MixerPath.LevelEditorActive);
        }

        gameInstance?.OnChangedPlayerMode();
    }
}

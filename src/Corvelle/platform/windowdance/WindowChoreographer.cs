using Corvelle.Core;
using Corvelle.Platforms;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.WindowDance;

/// <summary>
/// Runs the window dance of one run of the game scene: one dancer per window (window 0 is the main dancing
/// window), prepared before they dance, moved every frame, stacked in depth, and stopped on pause, failure or the end.
/// </summary>
public abstract class WindowChoreographer : CVClass
{
    /// <summary>The smallest view any window is given.</summary>
    public static readonly (int x, int y) MinimumViewSize = (2, 2);

    public WindowDancer[] dancers = [];

    /// <summary>Window indices from the front-most down.</summary>
    public int[] zOrder = [0, 1, 2, 3];

    public bool enabled = true, setup, changingWindowSize, preparedFirstTime;

    /// <summary>The engine's main window, as the platform helper wraps it.</summary>
    public static EnginePlayerWindow? playerWindow => PlatformHelper.instance.playerWindow;

    public abstract (int x, int y) WindowDanceResolution { get; }

    public abstract IEnumerable<Wait> Setup(int dancerCount);

    public abstract IEnumerable<Wait> PrepareForDancing();

    /// <summary>The whole-number scale at which a window of the stage's size fits the dance area twice over.</summary>
    public int GetWindowScaleForDancing()
    {
        (int w, int h) = WindowDanceResolution;
        int scale = Math.Min((int)MathF.Floor(w / 352f * 0.5f), (int)MathF.Floor(h / 198f * 0.5f));
        bool bigPicture = DebugSettings.instance.RunningOnSteamDeck && SteamIntegration.IsSteamInBigPictureMode;
        int smallest = this is not VirtualWindowChoreographer || bigPicture ? 2 : 1;
        return Math.Max(scale, smallest);
    }

    public virtual void SetWindowContentToRoom(int windowIndex, int roomIndex)
    {
        if (dancers.ElementAtOrDefault(windowIndex) is not { } dancer)
            return;

        dancer.roomIndex = roomIndex;
        if (game?.rooms.Length > Math.Max(roomIndex, 0))
            dancer.window.material.SetColor(RoomShader.BackgroundColor, Vfx.GetCamera(roomIndex).camera.BackgroundColor);
        UpdateRoomFollowing();
    }

    public void UpdateRoomFollowing()
    {
        foreach (CVRoom? room in game?.rooms ?? [])
        {
            if (room is not null)
                room.followedByWindow = dancers.Any(dancer => dancer.roomIndex == room.index);
        }
    }

    public virtual void LateUpdate()
    {
        if (!enabled || !setup)
            return;

        if (preparedFirstTime && game is { startTheGameCalled: true, paused: false })
        {
            foreach (WindowDancer dancer in dancers)
            {
                if (dancer.enabled)
                    dancer.LateUpdate();
            }

            foreach (CVRoom? room in game.rooms)
                room?.PeekWindowModeUpdate();
            UpdateWindowZOrders();
        }

        Check();
    }

    /// <summary>Raises the visible windows from the back of <see cref="zOrder"/> to its front.</summary>
    public virtual void UpdateWindowZOrders()
    {
        for (int i = zOrder.Length - 1; i >= 0; i--)
        {
            if (dancers.ElementAtOrDefault(zOrder[i]) is { visible: true } dancer)
                dancer.window.ShowOnTop();
        }
    }

    /// <summary>Prepares the windows again when one is not fit to dance, or the screen went full-screen.</summary>
    public void Check()
    {
        if (game is { paused: true } || changingWindowSize)
            return;
        if (preparedFirstTime && dancers.All(dancer => dancer.window.Validate()) && !Screen.IsFullScreen)
            return;

        if (game is not null)
            game.StartRoutine(PrepareForDancing());
        else
            Routines.Start(PrepareForDancing());
    }

    public void CheckDancers()
    {
        foreach (WindowDancer dancer in dancers)
            dancer.CheckDefaultValues(setup: !preparedFirstTime);
    }

    public virtual void OnPauseChanged(bool paused)
    {
        foreach (WindowDancer dancer in dancers)
            dancer.OnPauseChanged(paused);
    }

    /// <summary>Stops every dancer for the rest of the run and puts its window back.</summary>
    public void Cancel()
    {
        foreach (WindowDancer dancer in dancers)
            dancer.Cancel();
        OnPauseChanged(true);
    }

    /// <summary>Moves every window out of the dance area.</summary>
    public void HideWindows()
    {
        (int x, int y) area = WindowDanceResolution;
        foreach (WindowDancer dancer in dancers)
            dancer.window.SetCenter((area.x * 3, area.y * 3));
    }

    public void StartUsingCustomWindows()
    {
        if (dancers.Length == 0)
            return;

        dancers[0].SetVisible(true);
        dancers[0].window.Reset(this);
        OnPauseChanged(false);
    }

    public void ShowGlitch(bool show)
    {
        if (show)
            scrConductor.PlayImmediately("sndNoiseMed", 0.5f, CVUtils.GetMixerGroup(MixerPath.LevelInterface));
        foreach (WindowDancer dancer in dancers)
            dancer.ShowGlitch(show);
    }

    public virtual void OnDestroy()
    {
        foreach (WindowDancer dancer in dancers)
            dancer.Release();
    }
}

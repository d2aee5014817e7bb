using SDL;
using static Corvelle.Engine.Input.InputEvent;
using static SDL.SDL_EventType;
using static SDL.SDL_GamepadType;
using static SDL.SDL3;

namespace Corvelle.Engine.Backends;

/// <summary>Opens pads as they are plugged in and passes their events on.</summary>
internal sealed unsafe class SdlPads : IDisposable
{
    // SDL lists its buttons and axes in the order of ours, up to these.
    private const int LastButton = (int)PadButton.DpadRight;
    private const int LastAxis = (int)PadAxis.RightTrigger;

    // What the first buttons stand for on a device that SDL has no layout for. A home-made box of two gets one for each hand.
    private static readonly PadButton[] GuessedButtons =
        [PadButton.South, PadButton.LeftTrigger, PadButton.East, PadButton.Start];

    /// <summary>Where the kernel names a pad's device by this path, it can be read beside the library.</summary>
    private const string KernelDevicePrefix = "/dev/input/event";

    private readonly HashSet<SDL_JoystickID> opened = [];

    /// <summary>
    /// Reads the kernel's own events of the pads opened from now on, for the moment each press came; null where the system
    /// has none to read.
    /// </summary>
    public KernelPadInput? KernelInput { get; set; }

    public SdlPads()
    {
        // During a window dance the focus may be on none of our windows.
        SDL_SetHint(SDL_HINT_JOYSTICK_ALLOW_BACKGROUND_EVENTS, "1");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD))
        {
            Log.Warning($"Pads are not available: {SDL_GetError()}");
        }
    }

    /// <param name="time">When the system says it happened, in seconds of the host's real time; NaN if unknown.</param>
    public void Handle(in SDL_Event e, double time = double.NaN)
    {
        switch (e.Type)
        {
            case SDL_EVENT_JOYSTICK_ADDED:
                Open(e.jdevice.which);
                break;
            case SDL_EVENT_JOYSTICK_REMOVED when opened.Remove(e.jdevice.which):
                Close(e.jdevice.which);
                break;
            case SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EVENT_GAMEPAD_BUTTON_UP when e.gbutton.button <= LastButton:
                InputQueue.Push(new PadButtonChanged((int)e.gbutton.which, (PadButton)e.gbutton.button, e.gbutton.down) { Time = time });
                break;
            case SDL_EVENT_GAMEPAD_AXIS_MOTION when e.gaxis.axis <= LastAxis:
                MoveAxis(e.gaxis.which, (PadAxis)e.gaxis.axis, e.gaxis.value, time);
                break;
            case SDL_EVENT_JOYSTICK_BUTTON_DOWN or SDL_EVENT_JOYSTICK_BUTTON_UP:
                ChangeRawButton(e.jbutton, time);
                break;
            case SDL_EVENT_JOYSTICK_AXIS_MOTION:
                InputQueue.Push(new PadRawAxisMoved((int)e.jaxis.which, e.jaxis.axis, e.jaxis.value / (float)short.MaxValue) { Time = time });
                break;
        }
    }

    public void Dispose()
    {
        foreach (var id in opened)
        {
            Close(id);
        }

        opened.Clear();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
    }

    private void Open(SDL_JoystickID id)
    {
        if (opened.Contains(id) || (SDL_IsGamepad(id) ? SDL_OpenGamepad(id) == null : SDL_OpenJoystick(id) == null))
        {
            return;
        }

        opened.Add(id);
        var name = SDL_GetJoystickNameForID(id) ?? "Pad";
        var kind = KindOf(SDL_GetGamepadTypeForID(id));
        var identity = new PadIdentity(name, kind, SDL_GetJoystickVendorForID(id), SDL_GetJoystickProductForID(id));
        InputQueue.Push(new PadConnected((int)id, identity));
        WatchKernelDevice(id);
    }

    /// <summary>
    /// Hands the pad to <see cref="KernelInput"/> where the library reads it from a kernel device of its own; one that it
    /// reads otherwise (through the pad's own reports, say) keeps the library's stamps.
    /// </summary>
    private void WatchKernelDevice(SDL_JoystickID id)
    {
        if (KernelInput is null || SDL_GetJoystickPathForID(id) is not { } path
            || !path.StartsWith(KernelDevicePrefix, StringComparison.Ordinal))
        {
            return;
        }

        var bindings = new List<(int Raw, PadButton Button)>();
        var hatBindings = new List<(int Hat, int Way, PadButton Button)>();
        var gamepad = SDL_GetGamepadFromID(id);
        if (gamepad != null)
        {
            int count;
            SDL_GamepadBinding** all = SDL_GetGamepadBindings(gamepad, &count);
            if (all != null)
            {
                for (int index = 0; index < count; index++)
                {
                    SDL_GamepadBinding binding = *all[index];
                    if (binding.output_type != SDL_GamepadBindingType.SDL_GAMEPAD_BINDTYPE_BUTTON
                        || (int)binding.output.button is < 0 or > LastButton)
                    {
                        continue;
                    }

                    var button = (PadButton)binding.output.button;
                    if (binding.input_type == SDL_GamepadBindingType.SDL_GAMEPAD_BINDTYPE_BUTTON)
                        bindings.Add((binding.input.button, button));
                    else if (binding.input_type == SDL_GamepadBindingType.SDL_GAMEPAD_BINDTYPE_HAT)
                        hatBindings.Add((binding.input.hat.hat, binding.input.hat.hat_mask, button));
                }

                SDL_free(all);
            }
        }

        var joystick = SDL_GetJoystickFromID(id);
        KernelInput.Watch(
            (uint)id, path, SDL_GetNumJoystickButtons(joystick), [.. bindings], SDL_GetNumJoystickHats(joystick), [.. hatBindings]);
    }

    private void Close(SDL_JoystickID id)
    {
        var gamepad = SDL_GetGamepadFromID(id);
        if (gamepad != null)
        {
            SDL_CloseGamepad(gamepad);
        }
        else
        {
            SDL_CloseJoystick(SDL_GetJoystickFromID(id));
        }

        KernelInput?.Forget((uint)id);
        InputQueue.Push(new PadDisconnected((int)id));
    }

    private static void MoveAxis(SDL_JoystickID id, PadAxis axis, short value, double time)
    {
        var sign = axis is PadAxis.LeftY or PadAxis.RightY ? -1f : 1f;
        InputQueue.Push(new PadAxisMoved((int)id, axis, sign * value / short.MaxValue) { Time = time });
    }

    private static void ChangeRawButton(SDL_JoyButtonEvent change, double time)
    {
        InputQueue.Push(new PadRawButtonChanged((int)change.which, change.button, change.down) { Time = time });
        if (change.button < GuessedButtons.Length && SDL_GetGamepadFromID(change.which) == null)
        {
            InputQueue.Push(new PadButtonChanged((int)change.which, GuessedButtons[change.button], change.down) { Time = time });
        }
    }

    private static PadKind KindOf(SDL_GamepadType type) => type switch
    {
        SDL_GAMEPAD_TYPE_XBOX360 or SDL_GAMEPAD_TYPE_XBOXONE => PadKind.Xbox,
        SDL_GAMEPAD_TYPE_PS3 or SDL_GAMEPAD_TYPE_PS4 => PadKind.DualShock,
        SDL_GAMEPAD_TYPE_PS5 => PadKind.DualSense,
        >= SDL_GAMEPAD_TYPE_NINTENDO_SWITCH_PRO and <= SDL_GAMEPAD_TYPE_NINTENDO_SWITCH_JOYCON_PAIR => PadKind.Nintendo,
        _ => PadKind.Generic,
    };
}

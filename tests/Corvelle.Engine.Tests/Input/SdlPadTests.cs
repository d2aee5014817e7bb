/*
 * Drives SdlPads with a virtual joystick that SDL itself provides, so the path from SDL's event
 * queue to a Gamepad runs without hardware. Each change to the joystick is followed by RunFrame,
 * which hands the queued events to the pads and then steps the host; only after that does the test
 * look at the Gamepad.
 */
using Corvelle.Engine.Backends;
using SDL;
using static SDL.SDL3;

namespace Corvelle.Engine.Tests.Input;

public unsafe class SdlPadTests
{
    [Fact]
    public void APadThatSdlAttachesIsHeardUntilItIsDetached()
    {
        using var host = SteppedHost.Start();
        lock (typeof(SDL3))
        {
            using var pads = new SdlPads();
            var description = new SDL_VirtualJoystickDesc
            {
                version = (uint)sizeof(SDL_VirtualJoystickDesc),
                type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD,
                vendor_id = 0x1234,
                naxes = 6,
                nbuttons = 15,
            };
            SDL_JoystickID id = SDL_AttachVirtualJoystick(&description);
            RunFrame(host, pads);
            Gamepad pad = Assert.IsType<Gamepad>(Gamepads.Find((int)id));

            SDL_SetJoystickVirtualButton(SDL_GetJoystickFromID(id), (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_RIGHT, true);
            // SDL's vertical stick axis grows downwards, so its lowest value is a stick pushed
            // fully up.
            SDL_SetJoystickVirtualAxis(SDL_GetJoystickFromID(id), (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY, short.MinValue);
            RunFrame(host, pads);

            Assert.Equal([PadButton.DpadRight, PadButton.LeftStickUp], Enum.GetValues<PadButton>().Where(pad.Pressed));
            // Raw button 14 is SDL's number for right on the directional pad, the last of the 15
            // declared.
            Assert.Equal((0x1234, true), (pad.Identity.Vendor, pad.RawHeld(14)));

            SDL_DetachVirtualJoystick(id);
            RunFrame(host, pads);
            Assert.Null(Gamepads.Find((int)id));
        }
    }

    private static void RunFrame(SteppedHost host, SdlPads pads)
    {
        // Virtual joystick changes become events only on an update, so this must come before the
        // queue is drained.
        SDL_UpdateJoysticks();
        SDL_Event next;
        while (SDL_PeepEvents(&next, 1, SDL_EventAction.SDL_GETEVENT, 0, (uint)SDL_EventType.SDL_EVENT_LAST) > 0)
            pads.Handle(next);
        host.Step();
    }
}

/*
 * Tests gamepad input and link opening end to end, with virtual SDL joysticks as the devices and a
 * shell script as the link opener. PlugIn attaches a device; Pump hands the queued SDL events to
 * SdlInput and then steps the host. A change to a virtual device is therefore read from
 * Controllers only after the next Pump. The link test steps the host until the failures reach its
 * log.
 */
using System.Runtime.Versioning;
using SDL;
using Velmora.Engine.Desktop;
using Velmora.Engine.Input;
using static SDL.SDL3;

namespace Velmora.Engine.Tests;

public sealed unsafe class DesktopDeviceTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly SdlInput input;

    public DesktopDeviceTests()
    {
        // Set before SdlInput is built, so that joystick events arrive without a focused window.
        SDL_SetHint(SDL_HINT_JOYSTICK_ALLOW_BACKGROUND_EVENTS, "1");
        input = new();
    }

    public void Dispose()
    {
        input.Dispose();
        host.Dispose();
    }

    [Fact]
    public void AGamepadIsReadUnpluggedAndReadAgain()
    {
        for (int round = 0; round < 2; round++)
        {
            SDL_JoystickID id = PlugIn(SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD, axes: 6);
            Assert.False(Controllers.Gamepad!.HadInputThisFrame);
            SDL_SetJoystickVirtualAxis(SDL_GetJoystickFromID(id), (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTY, short.MinValue);
            SDL_SetJoystickVirtualButton(SDL_GetJoystickFromID(id), (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_WEST, true);
            Pump();
            // SDL's stick axes grow downwards, so the minimum of the Y axis reads as fully up, (0,
            // 1).
            Assert.Equal((Vector2.UnitY, true), (Controllers.Gamepad["rightStick"].Vector, Controllers.Gamepad["buttonWest"].IsPressed));

            SDL_DetachVirtualJoystick(id);
            Pump();
            Assert.Null(Controllers.Gamepad);
            Pump();
        }
    }

    [Fact]
    public void AFlightStickStandsInForTheGamepad()
    {
        Controllers.Layout = new([], [], [new("rz", "leftStick")]);
        SDL_JoystickID id = PlugIn(SDL_JoystickType.SDL_JOYSTICK_TYPE_FLIGHT_STICK, axes: 4);
        SDL_SetJoystickVirtualAxis(SDL_GetJoystickFromID(id), 2, short.MaxValue);
        Pump();
        Assert.Equal(Vector2.UnitX, Controllers.Gamepad!["leftStick"].Vector);
        SDL_DetachVirtualJoystick(id);
    }

    [Fact]
    [SupportedOSPlatform("linux")]
    public void ALinkReachesItsOpenerAsOneArgumentAndAFailureIsLogged()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Other systems open links through SDL");
        string opener = Path.Combine(Application.DataFolder, "opener");
        // A bar follows each argument, so a link split in two would show two bars. Exit code 3
        // makes even this delivered link count as a failure.
        File.WriteAllText(opener, "#!/bin/sh\nprintf '%s|' \"$@\" > \"$0.heard\"\nexit 3\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserExecute);

        new DesktopServices(() => { }, opener).OpenLink("mailto:a@b?&subject=x y;$(reboot)");
        Assert.True(SpinWait.SpinUntil(() => { host.Step(); return host.Logged.Count > 0; }, TimeSpan.FromSeconds(30)));
        // Only the space is escaped; $(reboot) arrives as plain text, unexpanded by any shell.
        Assert.Equal("mailto:a@b?&subject=x%20y;$(reboot)|", File.ReadAllText(opener + ".heard"));

        new DesktopServices(() => { }, opener + "-missing").OpenLink("https://localhost/");
        // Linux refuses to start a process with a single argument this long, so the failure comes
        // from the launch and not from the exit code.
        new DesktopServices(() => { }, opener).OpenLink($"mailto:a@b?&body={new string('x', 200_000)}");
        Assert.True(SpinWait.SpinUntil(() => { host.Step(); return host.Logged.Count >= 3; }, TimeSpan.FromSeconds(30)));
        Assert.Equal(3, host.Logged.Count(entry => entry.Message.Contains("could not be opened")));
    }

    SDL_JoystickID PlugIn(SDL_JoystickType type, ushort axes)
    {
        // SDL checks the version field against the size of the structure.
        SDL_VirtualJoystickDesc device = new() { version = (uint)sizeof(SDL_VirtualJoystickDesc), type = (ushort)type, naxes = axes, nbuttons = 15 };
        SDL_JoystickID id = SDL_AttachVirtualJoystick(&device);
        Pump();
        return id;
    }

    void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next)) input.Handle(next);
        host.Step();
    }
}

/*
 * Runs the built program as a separate process on a virtual desktop, acts on it through xdotool, X
 * messages or signals, and judges it by its log and exit code. The last test starts nothing and
 * reads the built runtime configuration instead.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Velmora.Play.Tests;

/// <summary>Starts the real program, as a player would.</summary>
public sealed class WindowTests : IDisposable
{
    readonly RunningProgram game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheWindowTakesClicksKeysAndANewSizeAndClosesCleanly()
    {
        using var desktop = VirtualDesktop.OpenOrSkip();
        game.Start(desktop.Display);
        // The log line comes first, so that the search starts once the program has reported its
        // window.
        game.WaitForLog("[Window] 1280x720");
        string window = desktop.Do("search --sync --onlyvisible --name Velmora");

        // No window manager hands out the focus, so it is set explicitly before keys are sent.
        desktop.Do($"windowfocus --sync {window} mousemove --window {window} 900 400 click 1 key space Down Escape");
        // Differs from the starting size, so the awaited log line can only come from this change.
        desktop.Do($"windowsize {window} 1000 600");
        game.WaitForLog("[Window] 1000x600");
        desktop.Close(window);

        Assert.Equal(0, game.ExitCode());
        Assert.DoesNotContain(game.Output, line => line.Contains("Exception"));
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void ASignalEndsTheProgramInGoodOrder(string signal)
    {
        using var desktop = VirtualDesktop.OpenOrSkip();
        game.Start(desktop.Display, ("MESA_GL_VERSION_OVERRIDE", "4.1"));
        game.WaitForLog("[Window]");

        Process.Start("kill", $"-{signal} {game.Id}").Dispose();

        Assert.Equal(0, game.ExitCode());
    }

    [Theory]
    [InlineData(false, "Velmora needs a display")]
    [InlineData(true, "Velmora needs OpenGL 4.1")]
    public void WhatIsMissingIsSaidInOneSentence(bool hasDisplay, string sentence)
    {
        using var desktop = VirtualDesktop.OpenOrSkip();
        // Mesa reports the version given here, and 3.3 is below the 4.1 required. Without a
        // display the program must name that lack instead, whatever the version.
        game.Start(hasDisplay ? desktop.Display : null, ("MESA_GL_VERSION_OVERRIDE", "3.3"));

        Assert.Equal(1, game.ExitCode());
        Assert.StartsWith(sentence, game.Output.Last());
    }

    /// <summary>
    /// Nothing on Linux shows it, but under Wine 8 a program that lets go of methods it emitted at run time dies in their
    /// finaliser, so the built program is configured to emit none.
    /// </summary>
    [Fact]
    public void TheProgramMakesNoCodeAtRunTime()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "Velmora.runtimeconfig.json");
        using var file = JsonDocument.Parse(File.ReadAllText(path));
        var settings = file.RootElement.GetProperty("runtimeOptions").GetProperty("configProperties");

        const string DynamicCode = "System.Runtime.CompilerServices.RuntimeFeature.IsDynamicCodeSupported";
        // Checked apart from the value because the runtime takes a missing setting as true.
        Assert.True(settings.TryGetProperty(DynamicCode, out var dynamicCode), $"{DynamicCode} is not set");
        Assert.False(dynamicCode.GetBoolean());
    }
}

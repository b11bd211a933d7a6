using System.Collections.Concurrent;
using System.Diagnostics;

namespace Velmora.Play.Tests;

/// <summary>Starts the real program, as a player would.</summary>
public sealed class WindowTests : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly DirectoryInfo dataFolder = Directory.CreateTempSubdirectory("velmora-");
    readonly ConcurrentQueue<string> output = [];
    readonly Process game = new();
    bool hasStarted;

    public void Dispose()
    {
        if (hasStarted) game.Kill();
        game.Dispose();
        dataFolder.Delete(recursive: true);
    }

    [Fact]
    public void TheWindowTakesClicksKeysAndANewSizeAndClosesCleanly()
    {
        using VirtualDesktop desktop = NewDesktop();
        Start(desktop.Display);
        WaitForLog("[Window] 1280x720");
        string window = desktop.Do("search --sync --onlyvisible --name Velmora");

        desktop.Do($"windowfocus --sync {window} mousemove --window {window} 900 400 click 1 key space Down Escape");
        desktop.Do($"windowsize {window} 1000 600");
        WaitForLog("[Window] 1000x600");
        desktop.Close(window);

        Assert.Equal(0, ExitCode());
        Assert.DoesNotContain(output, line => line.Contains("Exception"));
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void ASignalEndsTheProgramInGoodOrder(string signal)
    {
        using VirtualDesktop desktop = NewDesktop();
        Start(desktop.Display, ("MESA_GL_VERSION_OVERRIDE", "4.1"));
        WaitForLog("[Window]");

        Process.Start("kill", $"-{signal} {game.Id}").Dispose();

        Assert.Equal(0, ExitCode());
    }

    [Theory]
    [InlineData(false, "Velmora needs a display")]
    [InlineData(true, "Velmora needs OpenGL 4.1")]
    public void WhatIsMissingIsSaidInOneSentence(bool hasDisplay, string sentence)
    {
        using VirtualDesktop desktop = NewDesktop();
        Start(hasDisplay ? desktop.Display : null, ("MESA_GL_VERSION_OVERRIDE", "3.3"));

        Assert.Equal(1, ExitCode());
        Assert.StartsWith(sentence, output.Last());
    }

    static VirtualDesktop NewDesktop()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs Xvfb and xdotool.");
        return new VirtualDesktop();
    }

    void Start(string? display, params (string Name, string Value)[] variables)
    {
        // A test run in the background would otherwise hand down its deafness to Ctrl+C.
        game.StartInfo = new ProcessStartInfo("env", ["--default-signal", Path.Combine(AppContext.BaseDirectory, "Velmora")])
        {
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = display,
                ["WAYLAND_DISPLAY"] = "none",
                ["SDL_VIDEO_DRIVER"] = null,
                ["SDL_AUDIO_DRIVER"] = "dummy",
                ["LIBGL_ALWAYS_SOFTWARE"] = "1",
                [Application.DataFolderVariable] = dataFolder.FullName,
            },
        };
        foreach (var (name, value) in variables) game.StartInfo.Environment[name] = value;
        game.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is not null) output.Enqueue(line.Data);
        };
        hasStarted = game.Start();
        game.BeginErrorReadLine();
    }

    void WaitForLog(string text) => Assert.True(
        SpinWait.SpinUntil(() => output.Any(line => line.Contains(text)), Patience),
        $"No \"{text}\" in:\n{string.Join('\n', output)}");

    int ExitCode()
    {
        Assert.True(game.WaitForExit(Patience), "The program is still running.");
        game.WaitForExit();
        return game.ExitCode;
    }
}

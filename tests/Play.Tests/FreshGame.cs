using System.Diagnostics;

namespace Velmora.Play.Tests;

/// <summary>Plays each game of a test in a process of its own, by starting the test program again for that one test.</summary>
static class FreshGame
{
    const string TestVariable = "VELMORA_TEST", GameVariable = "VELMORA_TEST_GAME";

    static string PassedFile => Path.Combine(Application.UserDataFolder, "passed");

    /// <summary>
    /// The games run one after another on one profile, empty at first. Each process is killed when its game is over, so the
    /// next one finds only what had reached the disk by then.
    /// </summary>
    public static void Play(params Action<HeadlessHost>[] games)
    {
        string test = TestContext.Current.Test!.TestDisplayName;
        if (Environment.GetEnvironmentVariable(TestVariable) is not { } wanted)
            PlayInOtherProcesses(test, games.Length);
        else if (wanted == test)
            PlayHere(games[int.Parse(Environment.GetEnvironmentVariable(GameVariable)!)]);
    }

    static void PlayInOtherProcesses(string test, int games)
    {
        var profile = Directory.CreateTempSubdirectory("velmora-");
        string passed = Path.Combine(profile.FullName, Path.GetFileName(PassedFile));
        try
        {
            for (int game = 0; game < games; game++)
            {
                string output = Run(test, game, profile.FullName);
                Assert.True(File.Exists(passed), $"Game {game + 1} failed:\n{output}");
                File.Delete(passed);
            }
        }
        finally
        {
            profile.Delete(recursive: true);
        }
    }

    static string Run(string test, int game, string profile)
    {
        string program = Path.Combine(AppContext.BaseDirectory, typeof(FreshGame).Assembly.GetName().Name!);
        using var process = Process.Start(new ProcessStartInfo(program, ["-noColor", "-method", test.Split('(')[0]])
        {
            RedirectStandardOutput = true,
            Environment = { [TestVariable] = test, [GameVariable] = $"{game}", [Application.DataFolderVariable] = profile },
        })!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }

    static void PlayHere(Action<HeadlessHost> game)
    {
        using var host = new HeadlessHost(new() { DataFolder = Application.UserDataFolder }) { FrameTime = 0.1f };
        game(host);
        Assert.Empty(host.Errors.Select(error => error.ToString()));
        File.WriteAllText(PassedFile, "");
        Process.GetCurrentProcess().Kill();
    }
}

/*
 * Starts the game and turns the outcome into an exit code: 0 after a normal run, 1 for a display
 * problem or invalid data, 2 for missing files or folders. Other exceptions are not caught here.
 * The configuration is read first because the host's options take their version from it.
 */
using Velmora.Engine.Desktop;
using Velmora.Scenes;

try
{
    if (!Directory.Exists(Content.Root) || !Directory.EnumerateFileSystemEntries(Content.Root).Any())
        throw new FileNotFoundException($"The game's content is missing from {Content.Root}. Build the game again, or reinstall it.");
    Configuration.Current = Configuration.Read(Path.Combine(AppContext.BaseDirectory, Configuration.FileName));
    // Disposal runs in reverse order, so the host goes before the audio output it uses, and the
    // log closes last.
    using var log = new LogFile(Path.Combine(Application.UserDataFolder, "velmora.log"));
    using var audio = new SdlAudioOutput();
    using var host = new DesktopHost(new HostOptions
    {
        DataFolder = Application.UserDataFolder,
        Version = Configuration.Current.Version,
        Seed = Random.Shared.Next(),
        Audio = audio,
        Scenes = SceneList.All,
    });
    SceneLoader.LoadNow(SceneList.First);
    host.Run();
    return 0;
}
catch (Exception problem) when (problem is DisplayException or InvalidDataException)
{
    Console.Error.WriteLine(problem.Message);
    return 1;
}
catch (Exception problem) when (problem is FileNotFoundException or DirectoryNotFoundException)
{
    // Baked content that is missing or damaged stops the game; nothing else can be shown without it.
    Console.Error.WriteLine(problem.Message);
    return 2;
}

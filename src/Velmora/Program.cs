using Velmora.Engine.Desktop;
using Velmora.Scenes;

try
{
    Configuration.Current = Configuration.Read(Path.Combine(AppContext.BaseDirectory, Configuration.FileName));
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

using TAVO;
using Velmora.Engine.Audio;
using Velmora.Engine.Graphics;
using static TavoAudioClips;

namespace Velmora.Scenes.Sound;

/// <summary>The listener, the flight's mixer with its clips, and the music.</summary>
public static class SoundScene
{
    public static SoundClip MenuMusic => SoundClip.Load("music/menu.wav");
    public static SoundClip OrbitMusic => SoundClip.Load("music/orbit.wav");
    public static SoundClip Click => SoundClip.Load("sounds/click.wav");

    public static TavoAudioClips FlightClips() => new() { clips = [.. Enum.GetValues<Clips>().Select(Load)] };

    /// <summary>
    /// The music source, holding the intro. It bypasses the low-pass, which keeps the cutoff of a flight's last view.
    /// </summary>
    public static SoundSource MusicSource() =>
        new() { Clip = SoundClip.Load("music/intro.wav"), Loops = true, BypassesListener = true };

    /// <summary>Puts the mixer on the vehicle, and the listener on a root of its own, where it hears the menus too.</summary>
    public static NewAudio Build(OrbiterImplementation flightModel) => flightModel.Owner.Add(new NewAudio
    {
        clips = FlightClips(),
        mOrbiterImpl = flightModel,
        filter = new SceneObject("Listener").Add<SoundListener>(),
    });

    /// <summary>
    /// Turns the listener with the camera that shows the world, whichever it is: the planet's, the cockpit's or one from
    /// outside. Built last, when every camera exists.
    /// </summary>
    public static AudioListenerProjection TurnListenerWithCameras(NewAudio mixer) =>
        mixer.filter.Owner.Add(new AudioListenerProjection
        {
            Cameras = [.. Scene.FindAll<Camera>(includeInactive: true).Where(camera => camera.Owner.Tag == Camera.MainTag)],
        });

    /// <summary>A clip's file is named after it. Speech is recorded; the rest is synthesised by the bake.</summary>
    static SoundClip Load(Clips clip)
    {
        string name = clip.ToString()["AUDIOCLIP_".Length..].ToLowerInvariant();
        return clip switch
        {
            Clips.AUDIOCLIP_NO_SOUND => new SoundClip(name, new Waveform([], 1, Mixer.SampleRate)),
            Clips.AUDIOCLIP_3KNACKER or Clips.AUDIOCLIP_EXPLOSION or >= Clips.AUDIOCLIP_WIND_LOOP =>
                SoundClip.Load($"sounds/{name}.wav"),
            _ => SoundClip.Load($"voice/{name}.wav"),
        };
    }
}

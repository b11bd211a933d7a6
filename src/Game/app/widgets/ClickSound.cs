using Velmora.Engine.Audio;

/// <summary>The one click of the interface: the audio source on the object where this was created last.</summary>
public sealed class ClickSound : SceneBehaviour
{
    static SoundSource? mClickSound;

    public static void Click()
    {
        if (mClickSound is not { IsAlive: true }) return;
        mClickSound.Play();
    }

    protected override void OnCreated() => mClickSound = Get<SoundSource>();
}

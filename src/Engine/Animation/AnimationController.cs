namespace Velmora.Engine.Animation;

/// <summary>Plays the clip that its named parameters call for, from the start whenever that is a different one.</summary>
public sealed class AnimationController : SceneBehaviour
{
    readonly Dictionary<string, float> parameters = [];
    AnimationClip? playing;
    float time;

    /// <summary>Picks the clip from the parameters, every frame; null plays none.</summary>
    public Func<AnimationController, AnimationClip?> Choose { get; set; } = _ => null;

    public void SetFloat(string name, float value) => parameters[name] = value;

    public void SetInt(string name, int value) => parameters[name] = value;

    public void SetBool(string name, bool value) => parameters[name] = value ? 1 : 0;

    /// <summary>A parameter that was never set reads as zero.</summary>
    public float GetFloat(string name) => parameters.GetValueOrDefault(name);

    public int GetInt(string name) => (int)GetFloat(name);

    public bool GetBool(string name) => GetFloat(name) != 0;

    protected override void OnDisabled() => playing = null;

    protected override void OnFrame()
    {
        AnimationClip? chosen = Choose(this);
        if (chosen != playing) (playing, time) = (chosen, 0);
        playing?.Play(time, time += Clock.DeltaTime);
    }
}

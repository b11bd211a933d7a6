/*
 * Pairs each output path with the function that synthesises it and bakes the table into WAV files.
 * For each row, Bake hands a new Foley to the function and writes the Track that comes back,
 * encoded by ToWav. The music rows ignore their Foley.
 */
namespace Velmora.Bake.Sound;

/// <summary>Synthesises the music and every sound that is not speech.</summary>
sealed class SoundRecipe : Recipe
{
    /// <summary>
    /// A row's position is also its seed: sounds/wind_loop, the fourth, gets 3. Inserting or moving
    /// a row therefore reseeds those whose position changes.
    /// </summary>
    static readonly (string Path, Func<Foley, Track> Make)[] Sounds =
    [
        ("music/intro", _ => Music.Intro()),
        ("music/orbit", _ => Music.Orbit()),
        ("music/menu", _ => Music.Menu()),
        ("sounds/wind_loop", Loops.OutsideWind),
        ("sounds/wind_inside_ambi", Loops.CabinWind),
        ("sounds/flightdeck_loop", Loops.FlightDeck),
        ("sounds/rumble_main", Loops.MainRumble),
        ("sounds/rumble_nose", Loops.NoseRumble),
        ("sounds/gear_deploy", OneShots.GearInside),
        ("sounds/gear_deploy_outside", OneShots.GearOutside),
        ("sounds/squeak_main", OneShots.MainSqueak),
        ("sounds/squeak_nose", OneShots.NoseSqueak),
        ("sounds/chute_deploy_inside", OneShots.ChuteInside),
        ("sounds/chute_deploy_outside", OneShots.ChuteOutside),
        ("sounds/chute_jettison_outside", OneShots.Jettison),
        ("sounds/alarm_sound", OneShots.Alarm),
        ("sounds/3knacker", OneShots.LostSignal),
        ("sounds/explosion", OneShots.Explosion),
        ("sounds/click", OneShots.Click),
    ];

    public override string Name => "sound";
    public override string[] Inputs => ["src/Engine/Audio/WavFile.cs", "src/Engine/Audio/Waveform.cs", "src/Engine/Audio/Mixer.cs"];

    /// <summary>
    /// Index() supplies the position used as the seed, and no two sounds share a Foley instance.
    /// </summary>
    public override void Bake(Batch batch) => batch.ForEach(
        [.. Sounds.Index()],
        sound => batch.Write($"{sound.Item.Path}.wav", sound.Item.Make(new Foley(seed: sound.Index)).ToWav()));
}

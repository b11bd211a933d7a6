namespace Velmora.Engine.Input;

/// <summary>A motion sensor. It reads its default until it is enabled.</summary>
public sealed class Sensor<T>(string name) where T : struct
{
    public bool Enabled { get; set; }

    public T Reading { get => Enabled ? field : default; set; }

    public override string ToString() => name;
}

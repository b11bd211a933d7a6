namespace TAVO.Audio.Factory;

/// <summary>Marks an enumeration of clips.</summary>
public sealed class AudioCollectionAttribute : Attribute
{
    /// <summary>The source of every clip that names none of its own.</summary>
    public object? Target { get; set; }
}

/// <summary>The sources on which a clip plays.</summary>
public sealed class AssignToAudioSourceAttribute(params object[] sources) : Attribute
{
    public object[] Sources { get; } = sources;
}

/// <summary>Marks an enumeration of sources.</summary>
public sealed class AudioSourceCollectionAttribute : Attribute;

/// <summary>How a source is set up.</summary>
public sealed class AudioSourceAttribute : Attribute
{
    /// <summary>The clip that it starts out with.</summary>
    public object? Default { get; set; }

    /// <summary>Separated by spaces.</summary>
    public string? Tags { get; set; }

    public bool Loop { get; set; }

    public float Volume { get; set; } = 1;

    /// <summary>It starts playing when it is set up.</summary>
    public bool Auto { get; set; }
}

public sealed class Audio3DAttribute : Attribute;

public sealed class AudioFilterAttribute(Type filter) : Attribute
{
    public Type Filter { get; } = filter;
}

using System.IO.Compression;
using System.Text;
using System.Text.Json;
using TAVO;

/// <summary>What a replay file holds. The names and the order of the fields, here and in the records, are the file's keys.</summary>
public sealed partial class SerializableReplay
{
    public Replay.ReplayMetadata replayMetadata;

    /// <summary>Oldest first.</summary>
    public Replay.ReplayFrame[] replayData = [];

    /// <summary>The format has room for a hand-made cut. The game writes none and plays none.</summary>
    public List<Shot> shots = [];

    /// <exception cref="JsonException">The text is not a replay document.</exception>
    public static SerializableReplay DeserializeFromJson(string json) => FromUtf8(Encoding.UTF8.GetBytes(json));

    /// <exception cref="InvalidDataException">The bytes are not a sound gzip stream.</exception>
    /// <exception cref="JsonException">The text is not a replay document.</exception>
    public static SerializableReplay DeserializeFromGZippedJson(byte[] gzipData)
    {
        using var packed = new GZipStream(new MemoryStream(gzipData), CompressionMode.Decompress);
        using var text = new MemoryStream();
        packed.CopyTo(text);
        return FromUtf8(text.GetBuffer().AsSpan(0, (int)text.Length));
    }

    public string SerializeToJson() => JsonSerializer.Serialize(this, ReplayJson.Options);

    public byte[] SerializeToGZippedJson(CompressionLevel _compressionLevel)
    {
        using var bytes = new MemoryStream();
        using (var packer = new GZipStream(bytes, _compressionLevel))
            JsonSerializer.Serialize(packer, this, ReplayJson.Options);
        return bytes.ToArray();
    }

    static SerializableReplay FromUtf8(ReadOnlySpan<byte> json)
    {
        var replay = JsonSerializer.Deserialize<SerializableReplay>(json, ReplayJson.Options)
            ?? throw new JsonException("The document is null.");
        replay.FillInAbsentValues();
        return replay;
    }

    void FillInAbsentValues()
    {
        shots ??= [];
        replayData ??= [];
        foreach (ref var frame in replayData.AsSpan())
        {
            frame.particleActions ??= [];
            frame.audioFrame.Entries ??= [];
            frame.hudConfig.taemPhase ??= "";
            frame.hudConfig.gearStatus ??= "";
        }
    }

    public sealed class Shot
    {
        public string name = "Shot";
        public QVState.Game.Display.ECameraMode camera;
        public int startFrame, endFrame;
        public float playbackSpeed = 1;
        public AnimationParameters startParams = new(), endParams = new();
    }
}

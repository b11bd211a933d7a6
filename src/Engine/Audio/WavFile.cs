/*
 * Converts between the bytes of a WAV file and a Waveform. Decode checks the header, then has
 * Chunk look up the format and the samples by name, so other chunks may stand before or between
 * them. Input it can't use ends in InvalidDataException. Encode writes a 44-byte header and the
 * samples into an array of exactly the needed size.
 */
using System.Runtime.InteropServices;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Velmora.Engine.Audio;

/// <summary>RIFF WAVE files of 16-bit PCM.</summary>
public static class WavFile
{
    const int FileHeaderSize = 12, ChunkHeaderSize = 8, FormatSize = 16;
    const short Pcm = 1, BitsPerSample = 16;

    public static Waveform Decode(ReadOnlySpan<byte> file)
    {
        if (file.Length < FileHeaderSize || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8))
            throw new InvalidDataException("Not a WAV file");

        ReadOnlySpan<byte> format = Chunk(file, "fmt "u8);
        if (format.Length < FormatSize || ReadInt16LittleEndian(format) != Pcm
            || ReadInt16LittleEndian(format[14..]) != BitsPerSample)
            throw new InvalidDataException("Only 16-bit PCM is supported");

        int channels = ReadInt16LittleEndian(format[2..]), rate = ReadInt32LittleEndian(format[4..]);
        if (channels is not (1 or 2) || rate <= 0)
            throw new InvalidDataException($"{channels} channels at {rate} Hz are not supported");
        // The cast drops an odd last byte, which is only half a sample.
        return new(MemoryMarshal.Cast<byte, short>(Chunk(file, "data"u8)).ToArray(), channels, rate);
    }

    public static byte[] Encode(Waveform waveform)
    {
        ReadOnlySpan<byte> data = MemoryMarshal.AsBytes(waveform.Samples.AsSpan());
        int frameSize = waveform.Channels * sizeof(short);
        byte[] file = new byte[FileHeaderSize + 2 * ChunkHeaderSize + FormatSize + data.Length];
        using BinaryWriter writer = new(new MemoryStream(file));
        writer.Write("RIFF"u8);
        // The RIFF size leaves out the eight bytes of its own name and size field.
        writer.Write(file.Length - ChunkHeaderSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        writer.Write(Pcm);
        writer.Write((short)waveform.Channels);
        writer.Write(waveform.SampleRate);
        // Bytes per second: 44100 Hz in stereo gives 44100 * 4 = 176400.
        writer.Write(waveform.SampleRate * frameSize);
        writer.Write((short)frameSize);
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
        return file;
    }

    static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> name)
    {
        for (int at = FileHeaderSize; at + ChunkHeaderSize <= file.Length;)
        {
            int start = at + ChunkHeaderSize;
            // A size that runs past the end is cut to the bytes that are left, so the slice stays
            // in range.
            int size = (int)Math.Min(ReadUInt32LittleEndian(file[(at + 4)..]), file.Length - start);
            if (file[at..].StartsWith(name)) return file.Slice(start, size);
            // Chunks start at even offsets: after a size of 5, one padding byte is skipped.
            at = start + size + size % 2;
        }
        throw new InvalidDataException("The WAV file is incomplete");
    }
}

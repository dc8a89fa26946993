using NVorbis;

namespace Quelmora.Engine.Audio;

/// <summary>An Ogg Vorbis sound. It is decoded once, off the main thread, when it is first heard.</summary>
public sealed class AudioClip(string name, string file)
{
    private Task<short[]>? _decoding;

    public string Name { get; } = name;

    /// <summary>A sound made in memory: left and right samples in turn at the mixer's rate.</summary>
    public static AudioClip FromSamples(string name, short[] samples) => new(name, "") { _decoding = Task.FromResult(samples) };

    /// <summary>Left and right samples in turn at the mixer's rate; null until they are decoded.</summary>
    internal short[]? Samples => (_decoding ??= Task.Run(DecodeOrSilence)) is { IsCompleted: true } done ? done.Result : null;

    /// <summary>Reads the whole file: left and right samples in turn.</summary>
    public short[] Decode()
    {
        using var reader = new VorbisReader(file);
        if (reader.SampleRate != Mixer.SampleRate || reader.Channels > 2)
            throw new InvalidDataException($"\"{Name}\" is not a mono or stereo sound at {Mixer.SampleRate} Hz.");

        var copies = 2 / reader.Channels;
        var samples = new short[reader.TotalSamples * 2];
        var block = new float[8192];
        for (int filled = 0, count; (count = reader.ReadSamples(block, 0, block.Length)) > 0;)
        {
            for (var i = 0; i < count * copies && filled < samples.Length; i++)
                samples[filled++] = (short)(block[i / copies] * short.MaxValue);
        }
        return samples;
    }

    private short[] DecodeOrSilence()
    {
        short[] samples = [];
        Log.Guard(() => samples = Decode());
        return samples;
    }
}

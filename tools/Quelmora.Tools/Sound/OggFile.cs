using OggVorbisEncoder;

namespace Quelmora.Tools.Sound;

/// <summary>Writes Ogg Vorbis files, the form in which the game loads its sounds.</summary>
internal static class OggFile
{
    /// <summary>
    /// The encoder swallows this many samples at the start of a stream, so each stream begins with that much lead-in: silence, or for
    /// a loop its own end, which the decoder then no longer needs to give back.
    /// </summary>
    public const int Swallowed = 1024;

    /// <summary>Above this quality the encoder writes books that the game's decoder turns down.</summary>
    public const float BestQuality = 0.3f;

    /// <param name="channels">One array of samples per channel, at the mixer's rate.</param>
    /// <param name="quality">From 0 to <see cref="BestQuality"/>; higher is larger and closer to the original.</param>
    /// <param name="loops">Whether the sound follows on from its own end.</param>
    public static byte[] Encode(float[][] channels, float quality, bool loops)
    {
        channels = [.. channels.Select(samples => (float[])[.. loops ? samples[^Swallowed..] : new float[Swallowed], .. samples])];
        var info = VorbisInfo.InitVariableBitRate(channels.Length, Mixer.SampleRate, quality);
        var stream = new OggStream(serialNumber: 0x51554C4D);
        var comments = new Comments();
        comments.AddTag("TITLE", "Quelmora");
        stream.PacketIn(HeaderPacketBuilder.BuildInfoPacket(info));
        stream.PacketIn(HeaderPacketBuilder.BuildCommentsPacket(comments));
        stream.PacketIn(HeaderPacketBuilder.BuildBooksPacket(info));

        using var output = new MemoryStream();
        Flush(stream, output, force: true);
        var state = ProcessingState.Create(info);
        const int block = 1024;
        var length = channels[0].Length;
        var buffer = channels.Select(_ => new float[block]).ToArray();
        for (var start = 0; start < length; start += block)
        {
            var count = Math.Min(block, length - start);
            for (var c = 0; c < channels.Length; c++)
                Array.Copy(channels[c], start, buffer[c], 0, count);
            state.WriteData(buffer, count);
            Drain(state, stream, output);
        }
        state.WriteEndOfStream();
        Drain(state, stream, output);
        Flush(stream, output, force: true);
        return output.ToArray();
    }

    private static void Drain(ProcessingState state, OggStream stream, MemoryStream output)
    {
        while (!stream.Finished && state.PacketOut(out var packet))
        {
            stream.PacketIn(packet);
            Flush(stream, output, force: false);
        }
    }

    private static void Flush(OggStream stream, MemoryStream output, bool force)
    {
        while (stream.PageOut(out var page, force))
        {
            output.Write(page.Header);
            output.Write(page.Body);
        }
    }
}

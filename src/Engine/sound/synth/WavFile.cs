/*
 * Converts between float samples and 16-bit PCM wave files, in memory or through streams. Encode
 * builds a complete file and is also the source of the 44-byte header that both Write methods emit
 * before sending samples through a fixed buffer. ReadLayout and Decode walk the chunks of a file
 * in the same way, needing a valid format chunk ahead of the data chunk; the first returns where
 * the samples lie, the second the samples themselves. ToShort is the single conversion to 16 bits,
 * so the writers agree on rounding and clipping.
 */
using System.Buffers.Binary;

namespace Rosewood.Engine.Sound.Synth;

/// <summary>16-bit PCM wave files: the format of the clip cache (and handy for listening to a render).</summary>
public static class WavFile
{
    /// <summary>Bytes of <paramref name="audio"/> as a wave file.</summary>
    public static long EncodedLength(PcmAudio audio) => 44 + audio.Samples.Length * 2L;

    /// <summary>Writes <paramref name="audio"/> as a wave file in parts, so a long piece needs no second copy in memory.</summary>
    public static void Write(Stream to, PcmAudio audio)
    {
        ArgumentNullException.ThrowIfNull(to);
        ArgumentNullException.ThrowIfNull(audio);
        var part = new byte[64 * 1024];
        // Encodes one silent frame just to obtain a header with the right channels and rate. Its
        // two length fields describe that single frame, so they must be overwritten below before
        // the header is written.
        Encode(new PcmAudio(new float[audio.Channels], audio.Channels, audio.SampleRate, audio.Loop)).AsSpan(0, 44).CopyTo(part);
        // The length at offset 4 leaves out the first 8 bytes of the file, while the one at 40
        // counts sample bytes alone. For 1000 samples the file has 2044 bytes and the fields hold
        // 2036 and 2000.
        BinaryPrimitives.WriteInt32LittleEndian(part.AsSpan(4), (int)(EncodedLength(audio) - 8));
        BinaryPrimitives.WriteInt32LittleEndian(part.AsSpan(40), audio.Samples.Length * 2);
        to.Write(part, 0, 44);
        for (int at = 0; at < audio.Samples.Length;)
        {
            // The buffer holds 32768 samples of 2 bytes; the last part may be shorter. With no
            // samples the loop is skipped and the file is just its header.
            int count = Math.Min(part.Length / 2, audio.Samples.Length - at);
            for (int i = 0; i < count; i++)
            {
                BinaryPrimitives.WriteInt16LittleEndian(part.AsSpan(2 * i), ToShort(audio.Samples[at + i]));
            }
            to.Write(part, 0, count * 2);
            at += count;
        }
    }

    /// <summary>Bytes of <paramref name="tracks"/> as a wave file.</summary>
    public static long EncodedLength(MixedTracks tracks) => 44 + tracks.Frames * 4L;

    /// <summary>Writes a stereo render from its tracks, interleaving and mastering in parts: the bytes
    /// <see cref="Encode"/> gives for the same samples interleaved.</summary>
    public static void Write(Stream to, MixedTracks tracks)
    {
        ArgumentNullException.ThrowIfNull(to);
        ArgumentNullException.ThrowIfNull(tracks);
        var part = new byte[64 * 1024];
        Encode(new PcmAudio(new float[2], 2, tracks.SampleRate, loop: false)).AsSpan(0, 44).CopyTo(part);
        BinaryPrimitives.WriteInt32LittleEndian(part.AsSpan(4), (int)(EncodedLength(tracks) - 8));
        BinaryPrimitives.WriteInt32LittleEndian(part.AsSpan(40), tracks.Frames * 4);
        to.Write(part, 0, 44);
        for (int at = 0; at < tracks.Frames;)
        {
            // A stereo frame takes 4 bytes, so a part holds 16384 frames. The count comes from
            // Frames and not from the array lengths, because the tracks may be longer than the
            // trimmed render.
            int count = Math.Min(part.Length / 4, tracks.Frames - at);
            for (int i = 0; i < count; i++)
            {
                // The gain is applied before ToShort, so clipping and rounding act on the mastered
                // value, as they do for interleaved samples.
                BinaryPrimitives.WriteInt16LittleEndian(part.AsSpan(4 * i), ToShort(tracks.Left[at + i] * tracks.Gain));
                BinaryPrimitives.WriteInt16LittleEndian(part.AsSpan(4 * i + 2), ToShort(tracks.Right[at + i] * tracks.Gain));
            }
            to.Write(part, 0, count * 4);
            at += count;
        }
    }

    public static byte[] Encode(PcmAudio audio)
    {
        int dataBytes = audio.Samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // 36 is the 44-byte header less the 8 bytes that this field does not count.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        // Format 1 is plain PCM, the one format ReadLayout and Decode accept.
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)audio.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], audio.SampleRate);
        // Bytes per second, then bytes per frame: 44100 Hz stereo gives 176400 and 4.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], audio.SampleRate * audio.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(audio.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (int i = 0; i < audio.Samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + 2 * i)..], ToShort(audio.Samples[i]));
        }
        return bytes;
    }

    /// <summary>
    /// Samples beyond full scale are clipped, not wrapped: 1.5 gives 32767. Scaling by 32767 on
    /// both sides makes -1 give -32767, so -32768 is never produced.
    /// </summary>
    public static short ToShort(float sample) => (short)Math.Round(Math.Clamp(sample, -1f, 1f) * 32767f);

    /// <summary>
    /// Where a 16-bit PCM wave file's samples are, read from its head, so a long piece can be played in parts
    /// straight from the file; null when the file is not one. The stream is left anywhere.
    /// </summary>
    public static WavLayout? ReadLayout(Stream file)
    {
        // The stream must be seekable and stand at its start, because chunk positions are counted
        // from byte 12 and sought from the beginning.
        ArgumentNullException.ThrowIfNull(file);
        Span<byte> head = stackalloc byte[16];
        if (!Fill(file, head[..12]) || !head[..4].SequenceEqual("RIFF"u8) || !head[8..12].SequenceEqual("WAVE"u8))
        {
            return null;
        }
        int channels = 0, rate = 0, bits = 0;
        long at = 12;
        while (Fill(file, head[..8]))
        {
            bool isFormat = head[..4].SequenceEqual("fmt "u8), isData = head[..4].SequenceEqual("data"u8);
            // Read as unsigned, so a chunk over 2 GB keeps a positive length.
            long size = (uint)BinaryPrimitives.ReadInt32LittleEndian(head[4..]);
            long body = at + 8;
            // A format chunk may be longer than 16 bytes; the seek below passes over what follows
            // the fields read here.
            if (isFormat && size >= 16)
            {
                if (!Fill(file, head[..16]) || BinaryPrimitives.ReadInt16LittleEndian(head) != 1)
                {
                    return null;
                }
                channels = BinaryPrimitives.ReadInt16LittleEndian(head[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(head[4..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(head[14..]);
            }
            else if (isData)
            {
                // bits is still 0 if no format chunk has been read, so data that comes first is
                // refused. The length must also be whole frames, 4 bytes each in stereo, and lie
                // within the file.
                if (bits != 16 || channels is < 1 or > 2 || rate <= 0 || size % (2 * channels) != 0 || body + size > file.Length)
                {
                    return null;
                }
                return new WavLayout(channels, rate, body, size);
            }
            // Chunks are padded to an even length: one of 5 bytes with its body at 20 puts the
            // next header at 26.
            at = body + size + (size & 1);
            if (at > file.Length)
            {
                return null;
            }
            file.Seek(at, SeekOrigin.Begin);
        }
        return null;
    }

    /// <summary>
    /// ReadExactly keeps reading until the span is full, so a short read from the stream is not
    /// mistaken for the end. Running out of bytes gives false; other read errors reach the caller.
    /// </summary>
    static bool Fill(Stream file, Span<byte> into)
    {
        try
        {
            file.ReadExactly(into);
            return true;
        }
        catch (EndOfStreamException)
        {
            return false;
        }
    }

    /// <summary>Reads a 16-bit PCM wave file; null when the bytes are not one.</summary>
    public static PcmAudio? Decode(ReadOnlySpan<byte> bytes, bool loop)
    {
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes[8..12].SequenceEqual("WAVE"u8))
        {
            return null;
        }
        int channels = 0, rate = 0, bits = 0;
        int at = 12;
        while (at + 8 <= bytes.Length)
        {
            var id = bytes.Slice(at, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(bytes[(at + 4)..]);
            // A length above int range reads as negative and is refused, as a span cannot hold it.
            // The sum is done in long so that a large size cannot overflow past the check.
            if (size < 0 || at + 8 + (long)size > bytes.Length)
            {
                return null;
            }
            var chunk = bytes.Slice(at + 8, size);
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                if (BinaryPrimitives.ReadInt16LittleEndian(chunk) != 1)
                {
                    return null;
                }
                channels = BinaryPrimitives.ReadInt16LittleEndian(chunk[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(chunk[14..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (bits != 16 || channels is < 1 or > 2 || rate <= 0 || size % (2 * channels) != 0)
                {
                    return null;
                }
                var samples = new float[size / 2];
                for (int i = 0; i < samples.Length; i++)
                {
                    // Divides by the factor ToShort multiplies by, so decoded full scale is 1
                    // again. A file from elsewhere may hold -32768, which comes out slightly below
                    // -1.
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(chunk[(2 * i)..]) / 32767f;
                }
                // Returns at the first data chunk, so later chunks are not looked at. The looping
                // flag comes from the caller, since Encode does not store it.
                return new PcmAudio(samples, channels, rate, loop);
            }
            at += 8 + size + (size & 1);
        }
        return null;
    }
}

/// <summary>A wave file's format and where its 16-bit samples lie: <paramref name="DataLength"/> bytes from <paramref name="DataOffset"/>.</summary>
public sealed record WavLayout(int Channels, int SampleRate, long DataOffset, long DataLength);

/*
 * Checks WavFile from both sides: ReadLayout must find the format and the samples in a valid file
 * and return null for others, and Write must produce the same bytes as Encode. Wave supplies a
 * small valid file, which the tests extend or damage at known byte offsets.
 */
using System.Buffers.Binary;
using Rosewood.Engine.Sound.Synth;

namespace Rosewood.Engine.Tests;

public class WavLayoutTests
{
    static byte[] Wave(int channels = 2, int frames = 10) =>
        WavFile.Encode(new PcmAudio(new float[frames * channels], channels, 22050, loop: false));

    [Fact]
    public void The_layout_says_where_the_samples_are_past_any_chunk_before_them()
    {
        var plain = Wave();
        // The samples start after the 44-byte header and take 10 frames * 2 channels * 2 bytes =
        // 40 bytes.
        Assert.Equal(new WavLayout(2, 22050, 44, 40), WavFile.ReadLayout(new MemoryStream(plain)));

        // A chunk of another kind (odd-sized, so padded) between the format and the samples.
        var extra = new byte[plain.Length + 8 + 4];
        plain.AsSpan(0, 36).CopyTo(extra);
        "LIST"u8.CopyTo(extra.AsSpan(36));
        // The chunk declares 3 bytes but occupies 4, since RIFF pads chunks to an even size. With
        // its 8-byte header it moves the samples from 44 to 56; a reader that ignored the padding
        // would look for the next chunk one byte early.
        BinaryPrimitives.WriteInt32LittleEndian(extra.AsSpan(40), 3);
        plain.AsSpan(36).CopyTo(extra.AsSpan(48));
        Assert.Equal(new WavLayout(2, 22050, 56, 40), WavFile.ReadLayout(new MemoryStream(extra)));
    }

    public static TheoryData<string, byte[]> NotWaves()
    {
        var wave = Wave();
        // Changes a copy, so that each case differs from the valid file in one way only.
        byte[] With(Action<byte[]> change)
        {
            var copy = (byte[])wave.Clone();
            change(copy);
            return copy;
        }
        // The offsets are fields of the 44-byte header: 20 is the format tag, 34 the bits per
        // sample and 40 the length of the samples. A length of 38 is 9.5 frames of 4 bytes. The
        // shortened file still declares 40 bytes but holds 36.
        return new()
        {
            { "empty", [] },
            { "not RIFF", With(b => b[0] = (byte)'X') },
            { "8-bit", With(b => b[34] = 8) },
            { "not PCM", With(b => b[20] = 3) },
            { "samples cut short", wave[..^4] },
            { "half a frame", With(b => BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(40), 38)) },
            { "no samples chunk", wave[..36] },
        };
    }

    [Theory]
    [MemberData(nameof(NotWaves))]
    public void Files_that_are_not_16_bit_waves_have_no_layout(string what, byte[] bytes) =>
        Assert.True(WavFile.ReadLayout(new MemoryStream(bytes)) == null, what);

    [Fact]
    public void A_piece_written_in_parts_is_the_file_encoded_whole()
    {
        // More samples than one part holds, and not a whole number of parts.
        var samples = Enumerable.Range(0, 2 * 40_001).Select(i => MathF.Sin(i * 0.001f) * 1.2f).ToArray();
        var audio = new PcmAudio(samples, 2, 44100, loop: true);
        using var written = new MemoryStream();
        WavFile.Write(written, audio);
        Assert.Equal(WavFile.Encode(audio), written.ToArray());
        Assert.Equal(WavFile.EncodedLength(audio), written.Length);
    }
}

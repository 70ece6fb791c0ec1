using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;

namespace Rosewood.Desktop.Tests;

/// <summary>
/// The game's sound all the way out of the device: the main scene plays the menu music, a story passage moves to the
/// beach, and OpenAL's wave-file output (instead of a sound card) must hold first the menu's music and then the
/// beach's, sample for sample as our synthesizer rendered them.
/// </summary>
[Collection(nameof(SoundOutputTests))]
public class SoundOutputTests
{
    [SkippableFact]
    public void A_beach_passage_puts_the_beach_music_into_the_device_output()
    {
        var temp = Directory.CreateTempSubdirectory("rosewood-sound-");
        try
        {
            var output = Path.Combine(temp.FullName, "device.wav");
            var config = Path.Combine(temp.FullName, "alsoft.conf");
            File.WriteAllText(config, $"[general]\ndrivers = wave\nfrequency = 44100\nchannels = stereo\nsample-type = int16\n\n[wave]\nfile = {output}\n");
            var data = Path.Combine(temp.FullName, "data");
            var log = RunSoundCheck(data, config);
            Skip.If(!File.Exists(output), "sound output test skipped: OpenAL's wave output did not open:\n" + log);
            Assert.True(log.Contains("beach at"), log);

            var device = ReadPcm16(File.ReadAllBytes(output));
            var menu = ReadPcm16(File.ReadAllBytes(Directory.GetFiles(Path.Combine(data, "sound-cache"), "mainMenuAudio-*.wav").Single()));
            var beach = ReadPcm16(File.ReadAllBytes(Directory.GetFiles(Path.Combine(data, "sound-cache"), "BEACHAudio-*.wav").Single()));
            double menuAt = TimeOf(log, "menu at"), beachAt = TimeOf(log, "beach at");

            // Half a second into each piece, the device plays that piece from (about) its start.
            var (menuOffset, menuMatch) = Locate(device, menuAt + 0.5, menu, 0, 1.5);
            Assert.True(menuMatch > 0.95, $"menu music not found in the output (best match {menuMatch:0.000})");
            var (beachOffset, beachMatch) = Locate(device, beachAt + 0.8, beach, 0, 2.0);
            Assert.True(beachMatch > 0.95, $"beach music not found in the output (best match {beachMatch:0.000})");
            // And it goes on being the beach's music, not a moment that happens to look alike.
            // For a second on it is still the beach's music, where the menu's would have been by now.
            int start = (int)((beachAt + 0.8) * 44100);
            double beachGoesOn = Correlation(device, start, beach, start + beachOffset, 44100);
            double menuWouldBe = Correlation(device, start, menu, start + menuOffset, 44100);
            Assert.True(beachGoesOn > 0.95, $"the beach music does not go on ({beachGoesOn:0.000})");
            Assert.True(Math.Abs(menuWouldBe) < 0.3, $"the menu music still sounds ({menuWouldBe:0.000})");
        }
        finally
        {
            try { temp.Delete(recursive: true); }
            catch (IOException) { }
        }
    }

    static string RunSoundCheck(string data, string config)
    {
        var helper = Path.Combine(AppContext.BaseDirectory, "Rosewood.SoundCheck.dll");
        var xvfbRun = new[] { "xvfb-run", "Xvfb", "xauth" }.All(t => FindOnPath(t) != null) ? FindOnPath("xvfb-run") : null;
        var psi = xvfbRun != null
            ? new ProcessStartInfo(xvfbRun) { ArgumentList = { "-a", "dotnet" } }
            : new ProcessStartInfo("dotnet");
        psi.ArgumentList.Add(helper);
        psi.ArgumentList.Add(data);
        psi.Environment["ALSOFT_DRIVERS"] = "wave";
        psi.Environment["ALSOFT_CONF"] = config;
        psi.RedirectStandardOutput = psi.RedirectStandardError = true;
        using var process = Process.Start(psi)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(120_000))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the sound check did not finish within two minutes");
        }
        return $"exit {process.ExitCode}\n{stdout.Result}{stderr.Result}";
    }

    static double TimeOf(string log, string label)
    {
        var line = log.Split('\n').First(l => l.StartsWith(label, StringComparison.Ordinal));
        return double.Parse(line[label.Length..].Trim(), CultureInfo.InvariantCulture);
    }

    /// <summary>Where in <paramref name="piece"/> (searched from <paramref name="fromSeconds"/> for
    /// <paramref name="spanSeconds"/>) the device's sound at <paramref name="atSeconds"/> is, as the offset from a
    /// device sample to the piece's sample, and how well it matches.</summary>
    static (int Offset, double Match) Locate(float[] device, double atSeconds, float[] piece, double fromSeconds, double spanSeconds)
    {
        const int window = 2048;
        int at = (int)(atSeconds * 44100);
        int best = 0;
        double bestMatch = -1;
        for (int offset = (int)(fromSeconds * 44100); offset < (int)((fromSeconds + spanSeconds) * 44100); offset++)
        {
            double match = Correlation(device, at, piece, offset, window);
            if (match > bestMatch)
            {
                bestMatch = match;
                best = offset;
            }
        }
        return (best - at, bestMatch);
    }

    /// <summary>Normalised correlation of two mono stretches (the device may pan or scale, never change the shape).</summary>
    static double Correlation(float[] a, int aStart, float[] b, int bStart, int length)
    {
        double ab = 0, aa = 0, bb = 0;
        for (int i = 0; i < length; i++)
        {
            int ia = aStart + i, ib = bStart + i;
            if (ia < 0 || ib < 0 || ia >= a.Length || ib >= b.Length) return 0;
            ab += a[ia] * b[ib];
            aa += a[ia] * a[ia];
            bb += b[ib] * b[ib];
        }
        return aa > 0 && bb > 0 ? ab / Math.Sqrt(aa * bb) : 0;
    }

    /// <summary>A 16-bit stereo wave file as mono (left plus right). Tolerates the unfinished header a writer
    /// leaves when the process ends with its device open.</summary>
    static float[] ReadPcm16(byte[] bytes)
    {
        int at = 12;
        int channels = 2;
        while (at + 8 <= bytes.Length)
        {
            var id = System.Text.Encoding.ASCII.GetString(bytes, at, 4);
            long size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at + 4));
            if (id == "fmt ")
            {
                channels = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(at + 10));
                Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(at + 22)));
                Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 12)));
            }
            else if (id == "data")
            {
                int length = (int)Math.Min(size, bytes.Length - at - 8) / (2 * channels);
                var mono = new float[length];
                for (int n = 0; n < length; n++)
                {
                    for (int c = 0; c < channels; c++)
                        mono[n] += BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(at + 8 + 2 * (n * channels + c))) / 32768f;
                }
                return mono;
            }
            at += 8 + (int)size + (int)(size & 1);
        }
        throw new InvalidDataException("no sound data in the wave file");
    }

    static string? FindOnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(d => Path.Combine(d, tool)).FirstOrDefault(File.Exists);
}

/*
 * Checks the sound sources other than real Ogg files: WavReader on small wave files built in
 * memory by Wave, loading by path through Resources, and the clips made by SoundSynth. Wave writes
 * whatever format tag and bit depth it is given, so it serves for valid files and for unsupported
 * ones. Tests that load by path write to a temporary folder, which serves as the host's asset root
 * and is deleted at the end.
 */
using System.Text;
using Endurra.Platform.Audio;
using Endurra.Platform.Ui;

namespace Endurra.Platform.Tests.Audio;

using Resources = Endurra.Platform.Resources.Resources;

[Collection(GlobalState.Collection)]
public class SoundFileTests
{
    private static byte[] Wave(short format, short channels, int rate, short bits, byte[] data)
    {
        var ms = new MemoryStream();
        var w = new BinaryWriter(ms);
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        // The RIFF size counts everything after this field: 36 bytes for "WAVE", the 24-byte fmt
        // chunk and the data header, 10 for the LIST chunk, and the samples.
        w.Write(36 + data.Length + 10);
        w.Write(Encoding.ASCII.GetBytes("WAVE"));
        // A chunk of no use to the reader stands before "fmt ", so a reader that expects the
        // format at a fixed offset fails these tests.
        w.Write(Encoding.ASCII.GetBytes("LIST"));
        w.Write(2);
        w.Write((short)0);
        w.Write(Encoding.ASCII.GetBytes("fmt "));
        w.Write(16);
        w.Write(format);
        w.Write(channels);
        w.Write(rate);
        w.Write(rate * channels * bits / 8);
        // Bytes in one frame across the channels: 2 channels of 16 bits give 4.
        w.Write((short)(channels * bits / 8));
        w.Write(bits);
        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(data.Length);
        w.Write(data);
        return ms.ToArray();
    }

    [Fact]
    public void Wave_files_of_the_common_formats_read_into_samples()
    {
        // Samples are little-endian and signed: 00 80 is -32768, which divided by 32768 gives -1,
        // and 00 40 is 16384, or 0.5. Data holds four interleaved values, while Samples counts two
        // per channel.
        var pcm16 = WavReader.Read(Wave(1, 2, 22050, 16, new byte[] { 0x00, 0x80, 0xFF, 0x7F, 0x00, 0x00, 0x00, 0x40 }), "s16");
        Assert.Equal(2, pcm16.Channels);
        Assert.Equal(2, pcm16.Samples);
        Assert.Equal(new[] { -1f, 32767f / 32768f, 0f, 0.5f }, pcm16.Data);

        // Eight-bit wave samples are unsigned with 128 as silence, so 255 becomes (255 - 128) /
        // 128.
        var pcm8 = WavReader.Read(Wave(1, 1, 8000, 8, new byte[] { 0, 128, 255 }), "u8");
        Assert.Equal(new[] { -1f, 0f, 127f / 128f }, pcm8.Data);

        // The bytes form 0xC00000, which is -4194304 once sign-extended from 24 bits. Divided by
        // 8388608 it gives -0.5.
        var pcm24 = WavReader.Read(Wave(1, 1, 8000, 24, new byte[] { 0x00, 0x00, 0xC0 }), "s24");
        Assert.Equal(-0.5f, pcm24.Data[0]);

        var floats = WavReader.Read(Wave(3, 1, 44100, 32, BitConverter.GetBytes(0.25f)), "f32");
        Assert.Equal(0.25f, Assert.Single(floats.Data));
    }

    [Theory]
    [InlineData("not a wave file at all")]
    [InlineData("RIFF\u0004\0\0\0WAVEdata\u00ff\u00ff\0\0")]
    public void Damaged_wave_files_are_refused(string content)
    {
        // Latin1 turns each character up to 255 into the one byte of that value, so the second
        // case really claims 65535 bytes of data with none following.
        Assert.Throws<InvalidDataException>(() => WavReader.Read(Encoding.Latin1.GetBytes(content), "bad"));
        // Well-formed apart from its format: tag 2 with 4 bits per sample is ADPCM, which is
        // refused and not misread as PCM.
        Assert.Throws<InvalidDataException>(() => WavReader.Read(Wave(2, 1, 8000, 4, new byte[4]), "adpcm"));
        Assert.Throws<InvalidDataException>(() => OggReader.Read(Encoding.Latin1.GetBytes(content), "bad"));
    }

    [Fact]
    public void Sound_files_load_by_path_and_a_broken_one_is_a_logged_miss()
    {
        var root = Directory.CreateTempSubdirectory("endurra-audio").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "sounds"));
            File.WriteAllBytes(Path.Combine(root, "sounds", "click.wav"), Wave(1, 1, 8000, 16, new byte[200]));
            File.WriteAllText(Path.Combine(root, "sounds", "broken.wav"), "RIFF");
            using var host = new EngineTestHost(new TestHostOptions { AssetRoot = root });
            var clip = Resources.Load<AudioClip>("sounds/click");
            Assert.NotNull(clip);
            // 200 bytes of 16-bit mono are 100 samples. The path is given without its extension.
            Assert.Equal(100, clip!.Samples);
            Assert.Null(Resources.Load<AudioClip>("sounds/broken"));
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    [Fact]
    public void Synthesised_sounds_are_repeatable_audible_and_in_range()
    {
        var clips = new[]
        {
            SoundSynth.Click(), SoundSynth.Blip(), SoundSynth.Coin(), SoundSynth.Impact(3), SoundSynth.Shot(1),
            SoundSynth.Explosion(), SoundSynth.Pain(4), SoundSynth.Success(), SoundSynth.Error(),
        };
        foreach (var clip in clips)
        {
            Assert.InRange(clip.Length, 0.02f, 1.5f);
            Assert.All(clip.Data, s => Assert.InRange(s, -1f, 1f));
            // The peak is taken from absolute values, so a sound that swings mostly below zero
            // passes as audible as well.
            Assert.True(clip.Data.Max(MathF.Abs) > 0.1f, clip.Name);
        }
        // The same number must give the same samples on every call, and another number different
        // ones.
        Assert.Equal(SoundSynth.Pain(2).Data, SoundSynth.Pain(2).Data);
        Assert.NotEqual(SoundSynth.Pain(2).Data, SoundSynth.Pain(3).Data);
    }
}

/*
 * Feeds OggReader intact, falsely long and damaged Ogg files and checks that it either reads them
 * or refuses with InvalidDataException. The bytes come from TestOgg, which returns a new array on
 * each call, so a test may alter its own. The last test takes the same refusal through
 * Resources.Load, where it turns into null and a log line.
 */
using Endurra.Platform.Audio;
using Endurra.Platform.Hosts;
using Endurra.Platform.Logging;

namespace Endurra.Platform.Tests.Audio;

using Resources = Endurra.Platform.Resources.Resources;

[Collection(GlobalState.Collection)]
public class HostileSoundFileTests
{
    [Fact]
    public void A_real_ogg_file_reads_into_its_samples()
    {
        var clip = OggReader.Read(TestOgg.Silence(), "silence");

        Assert.Equal((1, 8000, 1600), (clip.Channels, clip.Frequency, clip.Samples));
        // Vorbis is lossy, so silence is compared with a small tolerance.
        Assert.All(clip.Data, s => Assert.Equal(0f, s, 0.001f));
    }

    [Theory]
    [InlineData(OggReader.MaximumSamples + 1)] // just over five minutes at 48 kHz stereo, as mono 8 kHz samples
    [InlineData(1L << 40)] // 4 years of silence from 2 KB
    public void A_clip_whose_stream_claims_too_long_a_length_is_refused_before_decoding(long samples)
    {
        var ogg = TestOgg.ClaimingLength(samples);
        // Read after the test file is built, so that the difference covers the reader's work and
        // the assertion. A buffer for 1L << 40 float samples would take 4 TiB, far over the 4 MB
        // allowed.
        long before = GC.GetAllocatedBytesForCurrentThread();

        var refusal = Assert.Throws<InvalidDataException>(() => OggReader.Read(ogg, "claims"));

        Assert.Contains("too long", refusal.Message);
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 4_000_000);
    }

    [Fact]
    public void Damaged_ogg_files_give_only_refusals()
    {
        var original = TestOgg.Silence();
        // The fixed seed makes each mutation number in a failure message reproducible.
        var random = new Random(1131);
        for (int i = 0; i < 200; i++)
        {
            var damaged = (byte[])original.Clone();
            if (i % 4 == 0) damaged = damaged[..random.Next(0, damaged.Length)];
            else
            {
                // One to five bytes are overwritten. A byte may get its old value back, so a
                // successful read is accepted too.
                for (int n = random.Next(1, 6); n > 0; n--) damaged[random.Next(damaged.Length)] = (byte)random.Next(256);
            }

            var failure = Record.Exception(() => OggReader.Read(damaged, "damaged"));

            Assert.True(failure is null or InvalidDataException, $"mutation {i}: {failure}");
        }
    }

    [Fact]
    public void A_refused_sound_file_is_a_logged_miss()
    {
        var root = Directory.CreateTempSubdirectory("endurra-audio").FullName;
        try
        {
            File.WriteAllBytes(Path.Combine(root, "endless.ogg"), TestOgg.ClaimingLength(1L << 40));
            // Declared inside the try, the host is disposed before the finally block deletes its
            // asset folder.
            using var host = new EngineTestHost(new TestHostOptions { AssetRoot = root });

            Assert.Null(Resources.Load<AudioClip>("endless"));
            Assert.True(host.Logs.Contains("Resource endless could not be read: endless is too long"));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}

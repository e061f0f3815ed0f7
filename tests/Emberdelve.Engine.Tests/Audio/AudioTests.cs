/*
 * Checks the way of a sound from written notes to mixed output. Score.Read and Synthesiser.Render
 * turn notes into samples, SoundCache keeps rendered samples on disk, Sound reaches them through
 * the delegates it is given, and Mixer sums the voices that an AudioPlayer starts into float
 * buffers. Tests that mix first open a HeadlessDriver, take its Mixer and set HasOutput, and only
 * then play. Sounds read from disk are compared with the same samples held in memory, bit for bit.
 */
namespace Emberdelve.Engine.Tests.Audio;

public sealed class AudioTests
{
    private static readonly Dictionary<string, Instrument> Instruments = new() { ["sine"] = new() };

    [Fact]
    public void A_pattern_raised_by_an_octave_sounds_at_twice_the_frequency_for_its_length()
    {
        // Pattern a is A4 for one beat; twelve semitones up it is A5 at 880 Hz, and played twice
        // at tempo 120 it lasts 2 * 0.5 = 1 second.
        var samples = Synthesiser.Render(Read("@a^12*2"));
        // The samples of the two channels alternate, so steps of two follow one channel. A rise
        // from below zero to zero or above comes once in a cycle, which makes the count over one
        // second the frequency; the range leaves two cycles for the ends and the join of the
        // notes.
        var rises = Enumerable
            .Range(1, samples.Length / 2 - 1)
            .Count(i => samples[2 * i - 2] < 0 && samples[2 * i] >= 0);
        Assert.Equal(Sound.SampleRate * Sound.Channels, samples.Length);
        Assert.InRange(rises, 878, 882);
    }

    /// <summary>
    /// H4 is no note, pattern b is not defined, and self names itself, so unfolding it would never
    /// end. The key of the fault must lead to the notes of the track.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("@b")]
    [InlineData("@self")]
    public void A_wrong_note_or_pattern_is_refused(string notes) =>
        Assert.Equal("tracks[0].notes", Assert.Throws<ContentException>(() => Read(notes)).Key);

    [Fact]
    public void A_damaged_or_stale_cache_is_rendered_again()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        Assert.Equal([1, 2], new SoundCache(folder, "v1").Get("a", () => [1, 2]));
        // Had the stored samples been passed over, the zeros of this second delegate would come
        // back.
        Assert.Equal([1, 2], new SoundCache(folder, "v1").Get("a", () => [0, 0]));
        // Same name, other version: what v1 stored no longer counts.
        Assert.Equal([3, 4], new SoundCache(folder, "v2").Get("a", () => [3, 4]));
        // Two bytes too many spoil the file; [3, 4] would come back if that went unnoticed.
        File.AppendAllText(Directory.GetFiles(folder)[0], "xx");
        Assert.Equal([5, 6], new SoundCache(folder, "v2").Get("a", () => [5, 6]));
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Preparing_opens_an_effect_on_disk_but_only_stores_music_until_it_plays()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        var (cache, renders) = (new SoundCache(folder, "v1"), 0);
        var effect = Made("effect", loops: false);
        var music = Made("music", loops: true);
        effect.Prepare();
        music.Prepare();
        // Each sound was rendered once, two in all. The effect is ready through its open file
        // without holding samples, while the music has only been stored.
        Assert.Equal((true, false, false, 2), (effect.IsReady, effect.HoldsSamples, music.IsReady, renders));
        Assert.Equal(2, effect.File!.Count);
        // Asking for the samples fetches them from the cache, so the count of renders stays at
        // two.
        Assert.Equal([1, 2], music.Samples);
        Assert.Equal(2, renders);
        // An open file can keep its folder from being deleted, so it is closed first.
        effect.File.Dispose();
        Directory.Delete(folder, recursive: true);

        // Fetching, storing and opening share one Render, so the count shows each rendering by
        // whichever way it came.
        Sound Made(string name, bool loops)
        {
            short[] Render()
            {
                renders++;
                return [1, 2];
            }
            return new(
                name,
                () => cache.Get(name, Render),
                loops,
                () => cache.Store(name, Render),
                () => cache.Open(name, Render)
            );
        }
    }

    [Fact]
    public void Effects_read_from_their_cache_mix_to_the_bits_of_their_whole_samples_and_share_what_they_read_into()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        var cache = new SoundCache(folder, "v1");
        // Longer than a stretch read at a time, and not a whole number of them.
        var whole = new short[4096 + 777];
        var random = new Random(9);
        // The fixed seed gives the same noise in each run, and the upper limit of Next is
        // exclusive, hence the + 1 to reach the largest short.
        for (var i = 0; i < whole.Length; i++)
            whole[i] = (short)random.Next(short.MinValue, short.MaxValue + 1);
        var held = new Sound("held", () => whole);
        var read = new Sound("read", () => cache.Get("read", () => whole), open: () => cache.Open("read", () => whole));
        held.Prepare();
        read.Prepare();
        Assert.False(read.HoldsSamples);
        var heard = Mixed(held);
        // Two silent mixes would be equal as well, so this makes sure that there was something to
        // compare.
        Assert.True(heard.Count(sample => sample != 0f) > whole.Length);
        Assert.Equal(heard, Mixed(read));

        // A voice that has ended leaves what it read into to the next: starting effects all the while costs no
        // stretch of samples each.
        using (new HeadlessDriver())
        {
            var mixer = Runtime.System<Mixer>();
            mixer.HasOutput = true;
            // One sample longer than the effect, so that a single Mix runs past its end and the
            // voice is over before the next start.
            var (player, buffer) = (new AudioPlayer(), new float[whole.Length + 1]);
            player.PlayOnce(read);
            mixer.Mix(buffer);
            // The first round is left out of the measure, since it may allocate what later rounds
            // use again.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 100; i++)
            {
                player.PlayOnce(read);
                mixer.Mix(buffer);
            }
            // A new stretch of 4096 shorts for each start would cost 8192 bytes, 819200 for the
            // hundred; the limit allows 1024 each.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 100 * 1024);
        }
        read.File!.Dispose();
        Directory.Delete(folder, recursive: true);

        // Three overlapping starts, through buffers of odd sizes, over their ends and the reads' edges.
        static float[] Mixed(Sound sound)
        {
            // A driver for each call keeps voices of one sound out of the mix of the other.
            using var game = new HeadlessDriver();
            var mixer = Runtime.System<Mixer>();
            mixer.HasOutput = true;
            var player = new AudioPlayer();
            var mixed = new List<float>();
            foreach (var size in new[] { 1000, 4095, 7, 2000, 3000, 1 })
            {
                player.PlayOnce(sound, 0.6f);
                var buffer = new float[size];
                mixer.Mix(buffer);
                mixed.AddRange(buffer);
            }
            // No new starts here: 9999 + 4096 samples outlast the 4873 of the effect, so the last
            // voice reaches its end too.
            foreach (var size in new[] { 9999, 4096 })
            {
                var buffer = new float[size];
                mixer.Mix(buffer);
                mixed.AddRange(buffer);
            }
            return [.. mixed];
        }
    }

    [Fact]
    public void Music_read_from_its_cache_as_it_plays_mixes_to_the_bits_of_its_whole_samples_and_is_never_held()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        var cache = new SoundCache(folder, "v1");
        // Longer than a few of the stretches read at a time, and not a whole number of them, so that reads end at the
        // piece's end and the loop runs on over it.
        var whole = new short[3 * 4096 + 1234];
        var random = new Random(5);
        for (var i = 0; i < whole.Length; i++)
            whole[i] = (short)random.Next(short.MinValue, short.MaxValue + 1);
        var renders = 0;
        short[] Render()
        {
            renders++;
            return whole;
        }
        var held = new Sound("held", () => whole, loops: true);
        var read = new Sound(
            "read",
            () => cache.Get("read", Render),
            loops: true,
            () => cache.Store("read", Render),
            () => cache.Open("read", Render)
        );
        read.Prepare();
        Assert.Equal(Mixed(held, fromSeconds: 0.1f), Mixed(read, fromSeconds: 0.1f));
        // The one rendering came from Prepare; playing read the stored file.
        Assert.Equal((1, false), (renders, read.HoldsSamples));

        // A damaged file is rendered again, and the new samples are what plays.
        var damaged = new Sound("damaged", () => whole, loops: true, open: () => cache.Open("read", Render));
        // This sound opens the same cache entry, now spoilt, which must bring the second
        // rendering.
        File.AppendAllText(Directory.GetFiles(folder)[0], "xx");
        Assert.Equal(Mixed(held, fromSeconds: 0f), Mixed(damaged, fromSeconds: 0f));
        Assert.Equal((2, false), (renders, damaged.HoldsSamples));
        read.File!.Dispose();
        damaged.File!.Dispose();
        Directory.Delete(folder, recursive: true);

        static float[] Mixed(Sound sound, float fromSeconds)
        {
            using var game = new HeadlessDriver();
            var mixer = Runtime.System<Mixer>();
            mixer.HasOutput = true;
            // Preparing music only stores it, so it has to be loaded before it can play.
            sound.Load();
            var player = new AudioPlayer
            {
                Sound = sound,
                Loops = true,
                Volume = 0.7f,
            };
            player.Play(fromSeconds);
            // Buffers of odd sizes, as a device asks for them, over the whole piece twice and more.
            var mixed = new List<float>();
            // Together 38102 samples, against 13522 in the piece.
            foreach (var size in new[] { 1000, 4095, 7, 20000, 3000, 9999, 1 })
            {
                var buffer = new float[size];
                mixer.Mix(buffer);
                mixed.AddRange(buffer);
            }
            return [.. mixed];
        }
    }

    [Fact]
    public void Many_loud_sounds_do_not_clip_and_a_muted_player_is_silent()
    {
        using var game = new HeadlessDriver();
        var mixer = Runtime.System<Mixer>();
        mixer.HasOutput = true;
        var loud = new Sound("loud", () => [.. Enumerable.Repeat(short.MaxValue, 100)]);
        _ = loud.Samples;
        var player = new AudioPlayer();
        // Five voices at full scale add up to about 5, which the mixer must bring down to just
        // under 1 without making it quiet.
        for (var i = 0; i < 5; i++)
            player.PlayOnce(loud);

        var buffer = new float[10];
        mixer.Mix(buffer);
        Assert.All(buffer, sample => Assert.InRange(sample, 0.9f, 1f));
        // Muting must reach voices that already sound, from the first sample of the next buffer.
        player.IsMuted = true;
        mixer.Mix(buffer);
        Assert.All(buffer, sample => Assert.Equal(0f, sample));
    }

    [Fact]
    public void Sounds_started_and_stopped_while_another_thread_mixes_all_end_in_silence()
    {
        using var game = new HeadlessDriver();
        var mixer = Runtime.System<Mixer>();
        mixer.HasOutput = true;
        var beep = new Sound("beep", () => [.. Enumerable.Repeat((short)1000, 64)]);
        var hum = new Sound("hum", () => [.. Enumerable.Repeat((short)1000, 64)]);
        // Both sounds are rendered before the other thread starts, so the loop exercises only
        // starting, stopping and mixing.
        _ = (beep.Samples, hum.Samples);
        var players = Enumerable.Range(0, 8).Select(_ => new AudioPlayer()).ToArray();
        var (done, failure) = (false, default(Exception));
        var mixing = new Thread(() =>
        {
            var buffer = new float[32];
            try
            {
                // The flag is shared by both threads; the volatile read keeps the loop from
                // running on with an old value.
                while (!Volatile.Read(ref done))
                    mixer.Mix(buffer);
            }
            catch (Exception exception)
            {
                // An exception that left the thread would end the whole test process, so it is
                // kept and checked after Join.
                failure = exception;
            }
        });
        mixing.Start();
        for (var i = 0; i < 20_000; i++)
        {
            var player = players[i % players.Length];
            // As 3 and 8 share no factor, each player meets all three actions within 24 rounds.
            if (i % 3 == 0)
            {
                (player.Sound, player.Loops) = (hum, true);
                player.Play();
            }
            else if (i % 3 == 1)
                player.PlayOnce(beep);
            else
                player.Stop();
            _ = player.IsPlaying;
        }
        foreach (var player in players)
            player.Stop();
        Volatile.Write(ref done, true);
        mixing.Join();
        Assert.Null(failure);

        // The stopped voices fade out over a few milliseconds of samples, and then nothing is left to hear.
        var rest = new float[Sound.SampleRate * Sound.Channels / 10];
        // Each buffer holds a tenth of a second. The first takes up the fades, and only the second
        // must be silent.
        mixer.Mix(rest);
        mixer.Mix(rest);
        Assert.All(rest, sample => Assert.Equal(0f, sample));
        Assert.All(players, player => Assert.False(player.IsPlaying));
    }

    /// <summary>
    /// Reads the notes as the one track of a looping score, where a beat lasts half a second. The
    /// last argument builds the ContentException, whose Key the tests look at.
    /// </summary>
    private static Score Read(string notes) =>
        Score.Read(
            new()
            {
                Tracks = [new("sine", notes)],
                Loop = true,
                Tempo = 120,
                Patterns = new() { ["a"] = "A4:1", ["self"] = "@self" },
            },
            Instruments,
            (key, expected) => new("test.json", key, expected)
        );
}

/*
 * Tests the audio service against a recording backend, so no sound device is needed. Build creates
 * the service with chosen clips and channel count, the tests call it, and ChannelRecorder tells
 * which AudioSource started and at what volume. The backend never reports the end of a clip, so
 * time passes only through Runtime.Step and a channel's idle state comes from the engine. The
 * backend is a static setting, which is why the constructor installs a new recorder for each test
 * before any service exists.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Storage;
using Modules.SettingService;

namespace Quendale.Tests.Framework;

public sealed class AudioServiceTests : FrameworkTest
{
    /// <summary>
    /// Lengths follow from samples divided by rate: 441000 / 44100 is 10 s, the short clip lasts
    /// 0.1 s and the music 1 s. A wait of half a second therefore frees a channel playing the short
    /// clip but not one playing the long clip.
    /// </summary>
    private static readonly AudioClip _long = new("long", new float[441000], 44100, 1);
    private static readonly AudioClip _short = new("short", new float[4410], 44100, 1);
    private static readonly AudioClip _music = new("music", new float[44100], 44100, 1);

    private readonly ChannelRecorder _backend = new();

    public AudioServiceTests() => AudioSystem.Backend = _backend;

    private AudioService Build(AudioConfig? config, int channels = 3)
    {
        // The fields are set before the component is added, so they are already in place when the
        // service starts up on its object.
        new SceneObject("Audio").AddComponent(new AudioService
        {
            _audioConfig = config,
            channels = channels,
            bgmClip = _music,
            bgmVolume = 0.5f,
            sfxVolume = 0.8f,
        });
        return AudioService.Instance!;
    }

    private AudioService BuildWithClips() => Build(new AudioConfig([("Click", _long), ("FlipCard", _short)]));

    /// <summary>
    /// Effect channels in component order; the position in this list is the channel number used in
    /// the expected strings. The music source sits on a different child and is not included.
    /// </summary>
    private List<AudioSource> Channels(AudioService service) =>
        [.. service.SceneObject.Child("SFX Music").GetComponents<AudioSource>()];

    [Fact]
    public void On_a_fresh_install_every_switch_is_on_and_each_setter_stores_at_once()
    {
        var audio = BuildWithClips();
        var vibration = VibrationService.Instance!;
        Assert.True(audio.IsEnableSoundFX);
        Assert.True(audio.IsEnableBGM);
        Assert.True(vibration.IsEnable);

        audio.IsEnableSoundFX = false;
        audio.IsEnableBGM = false;
        vibration.IsEnable = false;

        // The default of -1 tells a stored 0 from a key that was never written, so this proves
        // that each setter saved its value without a separate save call.
        Assert.Equal([0, 0, 0], new[] { "DataPlayer.SoundFX", "DataPlayer.BGM", "DataPlayer.Vibration" }.Select(k => Preferences.GetInt(k, -1)));
        // With vibration switched off, these calls only have to return without throwing.
        vibration.Vibrate(100);
        vibration.Cancle();
    }

    /// <summary>
    /// Scripts: L plays a 10 s effect, S a 0.1 s one, w waits half a second, off and on flip the
    /// effects switch. The expected list names the channel of each play, "-" for a dropped one.
    /// </summary>
    [Theory]
    [InlineData("L L L L", "0 1 2 -")]
    [InlineData("S S S w S", "0 1 2 2")]
    [InlineData("L S w S", "0 1 1")]
    [InlineData("S w L L", "0 0 1")]
    [InlineData("L L w S", "0 1 2")]
    [InlineData("L L L w L", "0 1 2 -")]
    [InlineData("S off S on S", "0 - 1")]
    public void An_effect_takes_the_first_idle_channel_from_the_one_used_last(string script, string expected)
    {
        var audio = BuildWithClips();
        var channels = Channels(audio);
        var played = new List<string>();
        foreach (var step in script.Split(' '))
        {
            switch (step)
            {
                case "w":
                    Runtime.Step(0.5);
                    continue;
                case "off" or "on":
                    audio.IsEnableSoundFX = step == "on";
                    continue;
            }

            // A dropped effect leaves no trace except an unchanged count, so the count is taken
            // before each play and compared afterwards.
            var before = _backend.Started.Count;
            audio.PlaySfx(step == "L" ? SoundSfx.Click : SoundSfx.FlipCard, 0.6f);
            played.Add(_backend.Started.Count == before ? "-" : channels.IndexOf(_backend.Started[^1]).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        Assert.Equal(expected, string.Join(" ", played));
        // The volume passed to PlaySfx must replace the 0.8 that Build sets on the channels.
        Assert.All(_backend.Volumes, v => Assert.Equal(0.6f, v));
    }

    [Fact]
    public void Without_channels_no_effect_ever_plays()
    {
        var audio = Build(new AudioConfig([("Click", _short)]), channels: 0);

        audio.PlaySfx(SoundSfx.Click, 1f);

        Assert.Empty(_backend.Started);
    }

    [Fact]
    public void A_missing_clip_list_means_no_clip_with_one_error_line()
    {
        var audio = Build(null);

        audio.PlaySfx(SoundSfx.Click, 1f);
        audio.PlaySfx(SoundSfx.FlipCard, 1f);

        Assert.Empty(_backend.Started);
        // Two plays but a single error: the missing list is reported once, not for each effect.
        Assert.Single(Errors);
    }

    [Fact]
    public void An_effect_beyond_the_clip_list_logs_and_plays_nothing()
    {
        var audio = Build(new AudioConfig([("Click", _short)]));

        audio.PlaySfx(SoundSfx.ClickClose, 1f);

        Assert.Empty(_backend.Started);
        Assert.Contains("ClickClose", Assert.Single(Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void The_music_loops_obeys_its_switch_and_is_not_restarted_while_playing()
    {
        var audio = BuildWithClips();
        var music = audio.SceneObject.Child("BGM Music").GetComponent<AudioSource>()!;
        Assert.True(music.Loop);
        Assert.Equal(0.5f, music.Volume);
        Assert.All(Channels(audio), c => Assert.Equal(0.8f, c.Volume));

        audio.PlayBGM();
        // Two seconds is twice the length of the music clip, so it can still be playing only
        // because it loops. The second PlayBGM must then leave the running source alone.
        Runtime.Step(2);
        audio.PlayBGM();
        Assert.Single(_backend.Started);
        Assert.True(music.IsPlaying);

        audio.StopBGM();
        // The music is stopped first, so the last PlayBGM is refused because of the switch and not
        // because something is already playing.
        audio.IsEnableBGM = false;
        audio.PlayBGM();
        Assert.False(music.IsPlaying);
        Assert.Single(_backend.Started);
    }

    [Fact]
    public void Stopping_all_effects_silences_every_channel()
    {
        var audio = BuildWithClips();
        audio.PlaySfx(SoundSfx.Click, 1f);
        audio.PlaySfx(SoundSfx.Click, 1f);

        audio.StopAllSoundFX();

        Assert.All(Channels(audio), c => Assert.False(c.IsPlaying));
    }

    [Fact]
    public void The_shipped_clip_list_has_one_loaded_clip_per_sound_effect_in_enum_order()
    {
        var config = AudioConfig.Load(new Engine.Content.ContentStore(Path.Combine(AppContext.BaseDirectory, "content")));

        // Compares names and order together, so adding, removing or moving a SoundSfx value
        // without the same change in the clip list fails here.
        Assert.Equal(Enum.GetNames<SoundSfx>(), config.Entries.Select(e => e.key));
        Assert.All(config.Entries, e => Assert.False(e.Clip!.IsEmpty));
        Assert.Empty(Errors);
    }
}

using FourDoors.Game.Platform;
using FourDoors.Runtime.Audio;
using Raylib_cs;

namespace FourDoors.Audio;

/// <summary>The sound card: every recipe is synthesised once into a sound at start; a sound already
/// playing plays again through an alias, so quick taps overlap instead of cutting each other off.
/// Without an audio device the game is silent, and says so once.</summary>
public sealed class WindowAudio : ISoundOutput, IDisposable
{
    /// <summary>How many copies of one sound may play at once.</summary>
    public const int VoicesPerSound = 4;

    private readonly Dictionary<string, List<Sound>> voices = new(StringComparer.Ordinal);
    private readonly IGameLog log;
    private readonly bool ready;

    private WindowAudio(SoundRecipes recipes, IGameLog log)
    {
        this.log = log;
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        AlsaMessages.Silence();
        Raylib.InitAudioDevice();
        ready = Raylib.IsAudioDeviceReady();
        if (!ready)
        {
            log.Log("no audio device: the game plays silently");
            return;
        }

        foreach (var recipe in recipes.All)
        {
            if (Load(SoundSynthesizer.Render(recipe)) is { } sound)
            {
                voices[recipe.Name] = [sound];
            }
        }
    }

    public bool Muted { get; private set; }

    /// <summary>The loudness of every sound, 0 to 1.</summary>
    public float Volume { get; private set; } = 1;

    public static WindowAudio Open(SoundRecipes recipes, IGameLog log) => new(recipes, log);

    /// <summary>Sets the sound on or off and its loudness (the player's settings).</summary>
    public void SetLevel(bool muted, float volume)
    {
        Muted = muted;
        Volume = Math.Clamp(volume, 0, 1);
        if (ready)
        {
            Raylib.SetMasterVolume(Muted ? 0 : Volume);
        }
    }

    public void Play(string recipe)
    {
        if (!ready || Muted)
        {
            return;
        }

        if (!voices.TryGetValue(recipe, out var list))
        {
            log.Error($"no sound '{recipe}'");
            return;
        }

        foreach (var voice in list)
        {
            if (!Raylib.IsSoundPlaying(voice))
            {
                Raylib.PlaySound(voice);
                return;
            }
        }

        if (list.Count < VoicesPerSound)
        {
            var alias = Raylib.LoadSoundAlias(list[0]);
            list.Add(alias);
            Raylib.PlaySound(alias);
        }
        else
        {
            // Every voice is busy: restart the oldest rather than drop the tap's sound.
            Raylib.PlaySound(list[0]);
        }
    }

    public void Dispose()
    {
        if (!ready)
        {
            return;
        }

        foreach (var list in voices.Values)
        {
            foreach (var alias in list.Skip(1))
            {
                Raylib.UnloadSoundAlias(alias);
            }

            Raylib.UnloadSound(list[0]);
        }

        voices.Clear();
        Raylib.CloseAudioDevice();
    }

    private static unsafe Sound? Load(short[] samples)
    {
        if (samples.Length == 0)
        {
            return null;
        }

        fixed (short* data = samples)
        {
            var wave = new Raylib_cs.Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = SoundSynthesizer.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }
}

/*
 * Mixes a recipe's voices into one buffer of doubles and only then converts it to samples. Render
 * sizes the buffer from the recipe's duration, AddPart adds each voice to what is already there,
 * and Envelope fades it in and out.
 */
namespace FourDoors.Runtime.Audio;

/// <summary>Turns a recipe into mono 16-bit samples. Noise comes from a fixed seed, so a sound is
/// the same every time and on every machine.</summary>
public static class SoundSynthesizer
{
    public const int SampleRate = 44100;

    public static short[] Render(SoundRecipe recipe)
    {
        var count = (int)Math.Ceiling(recipe.Duration * SampleRate);
        var mix = new double[count];
        // The seed is computed from the name by hand, as .NET string hash codes differ between
        // runs; "a" gives 17 * 31 + 97 = 624. Noise parts draw from this one generator in turn, so
        // reordering them changes the sound.
        var random = new Random(recipe.Name.Aggregate(17, (h, c) => (h * 31) + c));
        foreach (var part in recipe.Parts)
        {
            AddPart(part, mix, random);
        }

        var samples = new short[count];
        for (var i = 0; i < count; i++)
        {
            samples[i] = (short)(Math.Clamp(mix[i] * recipe.Volume, -1, 1) * short.MaxValue);
        }

        return samples;
    }

    private static void AddPart(SoundPart part, double[] mix, Random random)
    {
        var first = (int)(part.Start * SampleRate);
        var length = (int)(part.Length * SampleRate);
        var phase = 0.0;
        for (var i = 0; i < length && first + i < mix.Length; i++)
        {
            var t = (double)i / SampleRate;
            var f = part.Freq + ((part.To - part.Freq) * (t / part.Length));
            // Summing the phase sample by sample keeps the wave continuous while f glides.
            phase += f / SampleRate;
            var cycle = phase - Math.Floor(phase);
            var value = part.Wave switch
            {
                Wave.Sine => Math.Sin(2 * Math.PI * cycle),
                Wave.Square => cycle < 0.5 ? 1.0 : -1.0,
                Wave.Triangle => 1 - (4 * Math.Abs(cycle - 0.5)),
                Wave.Saw => (2 * cycle) - 1,
                _ => (random.NextDouble() * 2) - 1,
            };
            mix[first + i] += value * Envelope(part, t) * part.Gain;
        }
    }

    private static double Envelope(SoundPart part, double t)
    {
        // With length 0.1, attack 0.005 and release 0.05, at t = 0.075 attack is 1 and release
        // 0.025 / 0.05, so the level is 0.5.
        var attack = part.Attack > 0 ? Math.Min(1, t / part.Attack) : 1;
        var untilEnd = part.Length - t;
        var release = part.Release > 0 ? Math.Min(1, untilEnd / part.Release) : 1;
        return Math.Max(0, Math.Min(attack, release));
    }
}

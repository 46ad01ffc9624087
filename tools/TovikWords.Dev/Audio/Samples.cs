using NVorbis;

namespace TovikWords.Dev.Audio;

/// <summary>One channel of sound. Levels are in dB below full scale.</summary>
public sealed record Samples(float[] Values, int Rate)
{
    public const double SpeechLevel = -19, EffectLevel = -24, MusicLevel = SpeechLevel - 14, HighestPeak = -3;

    public double Peak => 20 * Math.Log10(Values.Select(Math.Abs).DefaultIfEmpty().Max());

    /// <summary>The mean power of the stretches that sound, so that pauses and tails do not count.</summary>
    public double Loudness
    {
        get
        {
            var powers = Powers(Rate / 50);
            var gate = powers.Max() / 100;
            return 10 * Math.Log10(powers.Where(power => power >= gate).Average());
        }
    }

    public static Samples Decode(string path)
    {
        using var reader = new VorbisReader(path);
        var values = new float[reader.TotalSamples * reader.Channels];
        var count = reader.ReadSamples(values, 0, values.Length);
        return new Samples(values[..count], reader.SampleRate * reader.Channels);
    }

    /// <summary>Cuts both ends to a margin round what is no more than <paramref name="depth"/> dB under the loudest.</summary>
    public Samples Trimmed(double depth, double margin, bool keepStart = false)
    {
        var window = Rate / 200;
        var powers = Powers(window);
        var gate = powers.Max() * Math.Pow(10, -depth / 10);
        var spare = (int)(margin * Rate);
        var start = keepStart ? 0 : Math.Max(0, Array.FindIndex(powers, power => power >= gate) * window - spare);
        var end = Math.Min(Values.Length, (Array.FindLastIndex(powers, power => power >= gate) + 1) * window + spare);
        var kept = Values[start..end];
        for (var i = 0; i < Math.Min(spare, kept.Length); i++)
        {
            kept[^(i + 1)] *= (float)i / spare;
            if (!keepStart)
                kept[i] *= (float)i / spare;
        }

        return this with { Values = kept };
    }

    /// <summary>Lays what rings on after the end over the beginning, so that the join cannot be heard.</summary>
    public Samples Looped(double seconds)
    {
        var loop = new float[(int)Math.Round(seconds * Rate)];
        for (var i = 0; i < Values.Length; i++)
            loop[i % loop.Length] += Values[i];
        return this with { Values = loop };
    }

    /// <summary>Brings the sound to a loudness, rounding off peaks with room left for the encoder's overshoot.</summary>
    /// <param name="ceiling">Below 1 rounds the peaks off lower still.</param>
    public Samples Levelled(double loudness, double ceiling = 1)
    {
        float knee = 0.4f * (float)ceiling, room = 0.18f * (float)ceiling;
        if (double.IsInfinity(Peak))
            throw new StudioException("it is silent");
        var gain = (float)Math.Pow(10, (loudness - Loudness) / 20);
        return this with { Values = Array.ConvertAll(Values, value => Limit(value * gain)) };

        float Limit(float value) =>
            Math.Abs(value) < knee ? value : MathF.CopySign(knee + room * MathF.Tanh((Math.Abs(value) - knee) / room), value);
    }

    double[] Powers(int window)
    {
        var powers = new double[Values.Length / window + 1];
        for (var i = 0; i < Values.Length; i++)
            powers[i / window] += Values[i] * Values[i] / window;
        return powers;
    }
}

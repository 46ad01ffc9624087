namespace TovikWords.Dev.Audio;

/// <summary>A tone, or a band of noise, that glides through some frequencies as it swells and dies. Times are seconds.</summary>
public sealed record Sweep(bool IsNoise, double Start, double Length, double[] Hertz)
{
    public double Volume { get; init; }

    /// <summary>The share of the length spent swelling.</summary>
    public double Rise { get; init; }

    /// <summary>Wobbles a second: in pitch for a tone, in strength for noise.</summary>
    public double Wobble { get; init; }

    /// <summary>How much overtone a tone has, from 0 to 1.</summary>
    public double Buzz { get; init; }

    public void AddTo(float[] mix, int rate, Random random)
    {
        var (first, count) = ((int)(Start * rate), (int)(Length * rate));
        double phase = 0, low = 0, band = 0;
        for (var i = 0; i < count; i++)
        {
            var progress = (double)i / count;
            var wobble = Math.Sin(Math.Tau * Wobble * i / rate);
            var step = Math.Tau * HertzAt(progress) / rate;
            double value;
            if (IsNoise)
            {
                // A state-variable band-pass filter, stable up to a sixth of the sample rate.
                var tuning = Math.Min(step, 1);
                low += tuning * band;
                band += tuning * (random.NextDouble() * 2 - 1 - low - 0.6 * band);
                value = 0.7 * band / Math.Sqrt(tuning) * (1 + 0.6 * wobble);
            }
            else
            {
                phase += step * (1 + 0.08 * wobble);
                value = Math.Sin(phase + 2 * Buzz * Math.Sin(phase));
            }

            var envelope = progress < Rise ? Math.Sin(progress / Rise * Math.PI / 2) : (1 - progress) / (1 - Rise);
            mix[first + i] += (float)(value * envelope * envelope * Volume);
        }
    }

    double HertzAt(double progress)
    {
        var place = progress * (Hertz.Length - 1);
        var from = (int)place;
        return Hertz[from] * Math.Pow(Hertz[Math.Min(from + 1, Hertz.Length - 1)] / Hertz[from], place - from);
    }
}

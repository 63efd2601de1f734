/*
 * Builds raw sample arrays that Track.Add can mix. Glide, Noise and Vowel each hand Render a
 * function of time, which moves its pitch with Slide and shapes its own loudness. Those functions
 * keep a phase or filter levels from one sample to the next, so Render must call them once per
 * sample, in time order.
 */
namespace Emberholt.Art.Sounds;

/// <summary>Sounds without a fixed pitch. Each starts and ends in silence.</summary>
public static class Synth
{
    public static double[] Render(double seconds, Func<double, double> sampleAt) =>
        [.. Enumerable.Range(0, (int)(seconds * Track.Rate)).Select(i => sampleAt((double)i / Track.Rate))];

    /// <summary>A sine that slides from one pitch to another.</summary>
    public static double[] Glide(double seconds, double from, double to, double attack = 0.003)
    {
        double phase = 0;
        return Render(seconds, time =>
        {
            phase += Math.Tau * Slide(from, to, time / seconds) / Track.Rate;
            return Math.Sin(phase) * Envelope(time, seconds, attack);
        });
    }

    /// <summary>A band of noise whose centre slides from one pitch to another; the same on every run.</summary>
    public static double[] Noise(double seconds, double from, double to, double attack = 0.002, double width = 0.7)
    {
        var random = new Random((int)(from + to));
        double low = 0;
        double band = 0;
        double smooth = 0;
        return Render(seconds, time =>
        {
            // Low and band feed each other as a resonant filter: tuning sets its centre, and a
            // smaller width rings more sharply.
            double tuning = 2 * Math.Sin(Math.PI * Slide(from, to, time / seconds) / Track.Rate);
            low += tuning * band;
            band += tuning * (2 * random.NextDouble() - 1 - low - width * band);
            smooth += Math.Min(1, 1.5 * tuning) * (band - smooth);
            // A low centre passes less noise power and a small width resonates more; the root
            // offsets both.
            return smooth * Math.Sqrt(width / tuning) * Envelope(time, seconds, attack);
        });
    }

    /// <summary>A deep voice on the vowel "o".</summary>
    public static double[] Vowel(double seconds, double from, double to)
    {
        static double Formant(double hertz, double centre) => 1 / (1 + Math.Pow((hertz - centre) / 90, 2));
        double phase = 0;
        return Render(seconds, time =>
        {
            double hertz = Slide(from, to, time / seconds);
            phase += Math.Tau * hertz / Track.Rate;
            // Harmonics fade with the square of n but are lifted near 450 and 800 hertz; a formant
            // halves 90 hertz from its centre.
            double sum = Enumerable.Range(1, 12)
                .Sum(n => Math.Sin(n * phase) * (0.4 / n / n + Formant(n * hertz, 450) + 0.4 * Formant(n * hertz, 800)));
            return sum * Math.Sin(Math.PI * Math.Pow(time / seconds, 0.6));
        });
    }

    /// <summary>
    /// Equal times give equal ratios: 440 to 110 is at 220 halfway. Both ends must be above zero.
    /// </summary>
    private static double Slide(double from, double to, double progress) => from * Math.Pow(to / from, progress);

    private static double Envelope(double time, double seconds, double attack) =>
        time < attack ? time / attack : Math.Pow((seconds - time) / (seconds - attack), 2);
}

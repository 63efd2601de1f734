/*
 * Renders a single note as a sum of sine waves shaped by an attack, a decay and a release. The
 * static voices differ only in their numbers; Sound does the work for all of them, passing
 * Synth.Render a function from time to level. Attack, Decay and Release are divisors there, so a
 * new voice needs each above zero.
 */
namespace Emberholt.Art.Sounds;

/// <summary>A voice made of sine partials. Times are in seconds; higher partials die sooner.</summary>
public sealed record Instrument(
    double Attack, double Decay, double Release, params (double Ratio, double Gain)[] Partials)
{
    public static readonly Instrument Flute =
        new(0.045, 4, 0.12, (1, 1), (2, 0.22), (3, 0.1), (4, 0.02)) { Vibrato = 0.004 };
    public static readonly Instrument Reed =
        new(0.06, 5, 0.18, (1, 1), (2, 0.12), (3, 0.32), (5, 0.08)) { Vibrato = 0.003 };
    public static readonly Instrument Harp = new(0.004, 0.5, 0.6, (1, 1), (2, 0.45), (3, 0.22), (4, 0.1), (5, 0.05));
    public static readonly Instrument Bass = new(0.012, 0.9, 0.15, (1, 1), (2, 0.5), (3, 0.2), (4, 0.06));
    /// <summary>
    /// The partial at 1.003 lies just off the first, so the two drift in and out of step: at 440 Hz
    /// they beat about 1.3 times a second.
    /// </summary>
    public static readonly Instrument Strings =
        new(0.4, 12, 0.5, (1, 1), (1.003, 0.5), (2.002, 0.35), (3, 0.15), (4, 0.06));
    public static readonly Instrument Bell = new(0.002, 0.28, 0.5, (1, 1), (2, 0.25), (4.1, 0.1));
    public static readonly Instrument Coin = new(0.001, 0.07, 0.2, (1, 1), (1.51, 0.4), (2.76, 0.3));
    public static readonly Instrument Brass =
        new(0.03, 3, 0.08, (1, 1), (2, 0.85), (3, 0.65), (4, 0.45), (5, 0.28), (6, 0.16), (7, 0.08)) { Vibrato = 0.004 };

    private const double VibratoHertz = 5.2;

    /// <summary>How far the pitch wavers once a note has settled, as a share of it.</summary>
    public double Vibrato { get; init; }

    public double[] Sound(double hertz, double held)
    {
        double phase = 0;
        return Synth.Render(held + Release, time =>
        {
            double waver = Vibrato * Math.Min(1, time / 0.4) * Math.Sin(Math.Tau * VibratoHertz * time);
            // Adds up the phase sample by sample because the pitch wavers, which relies on Render
            // asking for the times in order, once each.
            phase += Math.Tau * hertz * (1 + waver) / Track.Rate;
            double sum = 0;
            foreach (var (ratio, gain) in Partials)
            {
                // A partial above half the sample rate would fold back as a false lower tone, so
                // it is left out.
                if (hertz * ratio < Track.Rate / 2)
                {
                    sum += gain * Math.Sin(phase * ratio) * Math.Exp(-time * Math.Sqrt(ratio) / Decay);
                }
            }

            // Stays at 1 until the held time is over, then falls to 0 over Release; squared below,
            // it is down to a quarter halfway through.
            double left = Math.Min(1, (held + Release - time) / Release);
            return sum * Math.Min(1, time / Attack) * left * left;
        });
    }
}

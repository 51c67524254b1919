using Varnholt.Synth.Dsp;

namespace Varnholt.Synth.Music;

/// <summary>A finished score: notes on a grid of sixteenths, looping after <see cref="Steps"/> of them.</summary>
internal sealed record Score(string Name, int Bpm, int Steps, Note[] Notes, Noise Rng)
{
    /// <summary>Tempos are chosen so one sixteenth is a whole number of samples: the loop never drifts.</summary>
    public int SamplesPerStep => Sig.Rate * 60 / (Bpm * 4);
}

using Varnholt.Synth;

namespace Game.Tests.Audio;

/// <summary>One synthesis of the whole bank, music included, shared by the measurements below.</summary>
public sealed class BankFixture
{
    public BankFixture()
    {
        Bank = SoundBank.Create();
        Bank.StartMusic();
        Music = SoundBank.MusicNames.Select(Bank.GetMusic).ToList();
    }

    public SoundBank Bank { get; }
    public IReadOnlyList<Clip> Music { get; }
    public Clip Effect(string name) => Bank.GetEffect(name) ?? throw new Xunit.Sdk.XunitException($"no clip {name}");
}

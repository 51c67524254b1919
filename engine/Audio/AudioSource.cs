namespace Varnholt.Engine.Audio;

/// <summary>
/// An object's voice: a clip, a volume, a mute flag and a loop setting, played through the platform's
/// audio output. One-shots overlap and mix; a looping source owns the output's one loop channel (the
/// music). Muting silences what it would play from then on and stops its loop, which resumes when it
/// is unmuted while still playing.
/// </summary>
public sealed class AudioSource : Component
{
    private bool _mute;

    public string? Clip { get; set; }
    public float Volume { get; set; } = 1f;
    public bool Loop { get; set; }
    /// <summary>True from <see cref="Play"/> of a looping clip until <see cref="Stop"/>.</summary>
    public bool IsPlaying { get; private set; }

    public bool Mute
    {
        get => _mute;
        set
        {
            if (_mute == value) return;
            _mute = value;
            if (!IsPlaying || !Loop || Clip is null) return;
            if (value) Output.StopLoop();
            else Output.PlayLoop(Clip, Volume);
        }
    }

    private IAudioOutput Output => World.Services.Audio;

    /// <summary>Plays the clip: as the loop when <see cref="Loop"/> is set, otherwise once.</summary>
    public void Play()
    {
        if (Clip is null) return;
        if (!Loop)
        {
            PlayOneShot(Clip);
            return;
        }
        IsPlaying = true;
        if (!_mute) Output.PlayLoop(Clip, Volume);
    }

    /// <summary>Plays a clip once over whatever is playing; nothing when muted or when there is no clip.</summary>
    public void PlayOneShot(string? clip, float volumeScale = 1f)
    {
        if (clip is null || _mute) return;
        Output.PlayOnce(clip, Volume * volumeScale);
    }

    /// <summary>Stops the loop. One-shots are short and finish on their own.</summary>
    public void Stop()
    {
        if (IsPlaying && Loop && !_mute) Output.StopLoop();
        IsPlaying = false;
    }

    protected override void OnDestroy() => Stop();
}

namespace Varnholt.Game.Audio;

/// <summary>
/// The authored "Audio" object: the effect player and the music player, each on its own child with
/// its own audio source, created once at boot and kept across every scene change.
/// </summary>
public static class AudioAuthoring
{
    public const string TemplatePath = "Audio";

    /// <summary>Entry 0 is the title theme; battles and the end screen draw from the rest.</summary>
    public static readonly string[] Soundtracks = ["Music/title", "Music/battle_1", "Music/battle_2", "Music/end"];

    /// <summary>Music sits under the effects: a battle's arrows and blasts must read over it.</summary>
    public const float MusicVolume = 0.8f;

    /// <summary>Registers the template and creates the one copy of the run.</summary>
    public static void Register(World world)
    {
        world.Templates.Register(TemplatePath, Build);
        var root = world.Templates.Create(TemplatePath);
        if (root is not null) world.Scenes.KeepAcrossScenes(root);
    }

    private static void Build(SceneObject root)
    {
        var soundObject = root.World.CreateObject(nameof(TheSound), root);
        soundObject.AddComponent<AudioSource>();
        var sound = soundObject.AddComponent<TheSound>();
        // What the authoring utility saves: every id in value order with the clip of its name.
        foreach (var id in Enum.GetValues<TheSound.SOUND_IN_GAME>())
            sound.LIST_SOUND_IN_GAME.Add(new TheSound.SOUND_IN_GAME_ELEMENT(id, TheSound.CLIP_PATH + id));

        var musicObject = root.World.CreateObject(nameof(TheMusic), root);
        var source = musicObject.AddComponent<AudioSource>();
        source.Loop = true;
        source.Volume = MusicVolume;
        var music = musicObject.AddComponent<TheMusic>();
        music.LIST_SOUNDTRACK = [.. Soundtracks];
    }
}

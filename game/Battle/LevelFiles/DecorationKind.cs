namespace Varnholt.Game.Battle.LevelFiles;

/// <summary>Kinds of scenery the terrain painter knows. The JSON names are the lower-case member names.</summary>
public enum DecorationKind
{
    tree,
    pine,
    bush,
    rock,
    water,
    fence,
    house,
    ice,
    flowers,
    stump,
    cactus,
    bones,
    grass,
    tent,
}

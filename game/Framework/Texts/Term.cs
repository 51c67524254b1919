namespace Varnholt.Game.Framework.Texts;

/// <summary>
/// A text key handed to <see cref="Words.Format"/> as a value: it is looked up in the language of the
/// moment the text is written, so a tower's name inside "Build {0}" follows a language change too.
/// </summary>
public readonly record struct Term(string Key)
{
    public override string ToString() => Words.Of(Key);
}

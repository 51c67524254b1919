/*
 * Runs one label through a sequence of SetNumber calls and direct Text writes, checking that
 * digits carry no group separator, that prefix, separator and maximum are joined around the value,
 * and that the latest write wins.
 */
namespace Engine.Tests;

public sealed class UiTextTests
{
    [Fact]
    public void Numbers_show_as_invariant_text_and_plain_text_replaces_them()
    {
        var text = Worlds.New().CreateObject("label").AddComponent<UiText>();
        text.SetNumber(1250);
        Assert.Equal("1250", text.Text);
        text.SetNumber(-3, "WAVE: ", "/", 20);
        Assert.Equal("WAVE: -3/20", text.Text);
        text.Text = "PAUSED";
        text.SetNumber(-3, "WAVE: ", "/", 20); // the same numbers again still take the label back
        Assert.Equal("WAVE: -3/20", text.Text);
        text.SetNumber(7);
        Assert.Equal("7", text.Text);
    }
}

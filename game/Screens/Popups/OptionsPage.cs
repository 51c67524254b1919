using Varnholt.Game.Framework.Options;

namespace Varnholt.Game.Screens.Popups;

/// <summary>The settings for eyes and hands: each row's button shows the chosen value and a press moves to the next.</summary>
public sealed class OptionsPage : PopUp
{
    public List<(GameOption Option, UiButton Button)> LIST_ROW = new();

    public override void Setup()
    {
        base.Setup();
        foreach (var (option, button) in LIST_ROW)
        {
            var chosen = option;
            button.OnClick += () =>
            {
                PlayerOptions.Instance?.Cycle(chosen);
                Refresh();
            };
        }
    }

    public override void OnShown()
    {
        base.OnShown();
        Refresh();
    }

    public void Refresh()
    {
        foreach (var (option, button) in LIST_ROW)
        {
            int index = PlayerOptions.Instance?.Index(option) ?? 0;
            if (button.Object.FindChild("Label")?.GetComponent<UiText>() is { } label) label.Show(OptionTable.Row(option).Captions[index]);
        }
    }
}

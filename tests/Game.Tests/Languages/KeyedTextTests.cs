using Game.Tests.Campaign;
using Quorvane.Scripts.Localization;
using Varnholt.Game.Framework.Texts;

namespace Game.Tests.Languages;

/// <summary>A label written from the language table follows a language change, unless its owner has since written it by hand.</summary>
public sealed class KeyedTextTests
{
    [Fact]
    public void A_keyed_label_follows_the_language_and_a_hand_written_one_keeps_its_text()
    {
        using var w = new CampaignWorld(startScene: null);
        var keyed = w.World.CreateObject("Keyed").AddComponent<UiText>();
        var cleared = w.World.CreateObject("Cleared").AddComponent<UiText>();
        keyed.Show("battle.wave_counter", 2, 6);
        cleared.Show("menu.play");
        cleared.Text = "";

        PseudoLanguage.Install();

        Assert.Equal("⟦WAVE:    2/6⟧", keyed.Text);
        Assert.Equal("", cleared.Text);
        LocalizationManager.CurrentLanguage = "English";
        Assert.Equal("WAVE:    2/6", keyed.Text);
    }

    [Fact]
    public void A_catalog_text_reads_as_its_row_has_it_in_English_and_from_the_table_elsewhere()
    {
        using var w = new CampaignWorld(startScene: null);
        var archer = TheDataManager.Instance!.TOWER_DATA_MANAGER!.MY_LIST.First(t => t.eTower == TheEnumManager.TOWER.tower_archer);
        archer.strTowerName = "Bowmen's Nest"; // a designer's new name, not yet in any language file
        var label = w.World.CreateObject("Name").AddComponent<UiText>();
        label.Show(archer.NameTerm);

        Assert.Equal("Bowmen's Nest", label.Text);
        PseudoLanguage.Install();
        Assert.Equal("⟦⟦Archer Tower⟧⟧", label.Text);
    }
}

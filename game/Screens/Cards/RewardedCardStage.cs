using Quorvane.Ads.Sdk;

namespace Varnholt.Game.Screens.Cards;

/// <summary>The stage of the in-house rewarded videos: puts a card over everything, one at a time, kept across scene changes.</summary>
public sealed class RewardedCardStage(World world) : IHouseAdStage
{
    public const string TemplatePath = "Ui/RewardedCard";

    public bool Play(Action completed, Action closed)
    {
        if (RewardedCard.Current is not null) return false;
        var root = world.Templates.Create(TemplatePath);
        if (root?.GetComponent<RewardedCard>() is not { } card) return false;
        card.Begin(completed, closed);
        return true;
    }
}

namespace Quorvane.Ads.Sdk;

/// <summary>The events every advertisement and banner can raise.</summary>
public interface IAdEvents
{
    event Action<AdValue>? Paid;
    event Action? ImpressionRecorded;
    event Action? Clicked;
    event Action? FullScreenContentOpened;
    event Action? FullScreenContentClosed;
}

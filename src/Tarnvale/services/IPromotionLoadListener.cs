namespace Ostrel;

/// <summary>What the session tells the cross-promotion controller once the access data has loaded, or has not.</summary>
public interface IPromotionLoadListener
{
    void onPromotionDataLoad(bool ok);
}

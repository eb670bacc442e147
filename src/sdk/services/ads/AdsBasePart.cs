namespace Vorn;

/// <summary>Base of an advertising part that shows one kind of ad.</summary>
public abstract class AdsBasePart : BasePart<IAdsCommon>
{
    /// <summary>Shows the ad.</summary>
    public abstract void Show();

    /// <summary>Whether the ad can show.</summary>
    public abstract bool IsReady();
}

namespace Vantorel.Services.Ads;

/// <summary>What a rewarded advert is watched for.</summary>
public enum RewardAdContext
{
    Unknown,
    Free_Coin,
    Free_Gem,
    Lucky_Spin,
    Daily_Reward,
}

namespace Vantorel.Services.Analytics;

// These reach the analytics log by name, so renaming a value breaks the reports that count it.

public enum AdsType
{
    Revive,
    FreeSpin,
    BonusReward,
    VideoReward,
    Interstitial,
}

public enum IAPType
{
    Null,
    Discount,
    Bonus,
}

public enum Currency
{
    Coin,
    Gem,
    IAP,
}

public enum ItemAction
{
    Gain,
    Spend,
}

public enum UnlockWay
{
    IAP,
    Normal,
    Currency,
}

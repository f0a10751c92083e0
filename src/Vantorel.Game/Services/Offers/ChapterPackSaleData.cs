using Vantorel.Data.Packs;

namespace Vantorel.Services.Offers;

/// <summary>The packs that go on sale as the campaign advances.</summary>
public class ChapterPackSaleData : Asset
{
    public ConfigData[] configDatas = [];

    public Pack? GetSalePackByLevel(int level) => Array.Find(configDatas, sale => sale.level == level)?.pack;

    public class ConfigData
    {
        public required Pack pack;
        public int level;
    }
}

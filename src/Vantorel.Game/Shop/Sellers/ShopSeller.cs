using Vantorel.Data.Packs;
using Vantorel.Services.Purchases;
using Vantorel.Shop.Views;

namespace Vantorel.Shop.Sellers;

/// <summary>Lists the packs of one shop category, and buys the one chosen. Kinds of seller choose other packs.</summary>
public class ShopSeller : Component
{
    public ShopData? data;
    public PackView? packViewTemplate;
    public SceneObject? packViewLayout;
    public string nameButtonTab = "";
    public string nameContentTab = "";

    protected ViewTable<PackView, Pack>? packViewTable;

    public string NameButtonTab => nameButtonTab;
    public string NameContentTab => nameContentTab;

    public virtual void Show()
    {
        if (packViewTable is null)
            return;

        packViewTable.SetModels(GetPacks()).Show();
        foreach (var view in packViewTable.GetViews())
            view.OnSelect(OnBattlePassPackSelected);
    }

    /// <summary>What choosing a row does; here, buying its pack and listing the packs again.</summary>
    public virtual void OnBattlePassPackSelected(PackView view)
    {
        if (view.Model is { } pack)
            ShopHelper.Buy(pack, Show, null);
    }

    public virtual IEnumerable<Pack> GetPacks() => data?.GetPacks().Where(pack => pack.Showable) ?? [];

    protected override void OnCreate()
    {
        if (packViewTemplate.Exists() && packViewLayout.Exists())
            packViewTable = new(packViewTemplate, packViewLayout);
    }

    protected override void OnEnabled()
    {
        EventDispatcher.Instance.AddListener<EventKey.OnProductUpdated>(Show);
        Show();
    }

    protected override void OnDisabled() => EventDispatcher.Instance.RemoveListener<EventKey.OnProductUpdated>(Show);
}

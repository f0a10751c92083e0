using Vantorel.Data.Skills;
using static Vantorel.UI.Ships.Holdings;

namespace Vantorel.UI.Skills;

/// <summary>
/// A skill's row in the hangar: its name and icon, a pip for each level reached, and what unlocking it or its next
/// level costs, paid at once by its button. A locked skill can be tried first.
/// </summary>
public class SimpleSkillDisplayer : SkillDisplayer
{
    /// <summary>The child of the upgrade button that holds one view for each part of the cost.</summary>
    public const string CostHolderName = "Items";

    public SceneObject? background;
    public Text? nameSkill;
    public Text? title;
    public ButtonBase? btnTry;
    public ButtonBase? btnCostUp;

    /// <summary>The pips, one for each level above the first; the holder has no picture of its own.</summary>
    public SceneObject? lstLVL;
    public Image? contentIconSmall;
    public Image? contentIconBig;
    public SceneObject? iconSmall;
    public SceneObject? iconBig;
    public Sprite? frameProSkillFull;
    public required ItemView itemViewPref;
    public TransformElement max = new();
    public UNotiGraphic notiGraphic = new();

    private readonly List<ItemView> itemViews = [];
    private ItemStack[] lstItemUp = [];
    private Action<SimpleSkillDisplayer>? onUpdate;
    private Action<SimpleSkillDisplayer>? onTry;

    /// <summary>What the button pays now: the unlock of a locked skill, else the next level.</summary>
    public IReadOnlyList<ItemStack> Cost => lstItemUp;

    public SimpleSkillDisplayer OnUpdate(Action<SimpleSkillDisplayer>? callback)
    {
        onUpdate = callback;
        return this;
    }

    public SimpleSkillDisplayer OnTry(Action<SimpleSkillDisplayer>? callback)
    {
        onTry = callback;
        return this;
    }

    public void SetActiveBg(bool show) => background?.Active = show;

    public override void Show()
    {
        if (Model is not { } skill)
            return;

        nameSkill.PresentKey(skill.NameSkill);
        title.PresentKey(skill.TitleSkill);
        contentIconSmall.Present(skill.Icon);
        contentIconBig.Present(skill.Icon);

        var unlocked = skill.Unlocked();
        btnTry?.Object.Active = !unlocked;
        lstLVL?.Active = unlocked;
        iconSmall?.Active = unlocked;
        iconBig?.Active = !unlocked;
        if (unlocked)
            LoadLevelSkill();

        // The level after the last reads as the first, whose price is empty: the skill is at its top.
        lstItemUp = unlocked ? skill.GetLevelSkillByLevel(skill.CurLevel + 1)?.costUpgrade ?? [] : skill.CostUnlock;
        LoadLstItemView();
    }

    public void LoadLevelSkill()
    {
        if (lstLVL is null || Model is not { } skill)
            return;

        var pip = 0;
        foreach (var child in lstLVL.Children)
        {
            if (!child.Active || child.Get<Image>() is not { } image)
                continue;

            image.overrideSprite = pip + 1 <= skill.CurLevel ? frameProSkillFull : null;
            pip++;
        }
    }

    public void LoadLstItemView()
    {
        if (lstItemUp.Length == 0)
        {
            btnCostUp?.Object.Active = false;
            max.SetVisible(true);
            return;
        }

        btnCostUp?.Object.Active = true;
        max.SetVisible(false);
        var holder = btnCostUp?.Object.Children.FirstOrDefault(child => child.Name == CostHolderName) ?? Object;
        for (var i = 0; i < lstItemUp.Length; i++)
        {
            if (i == itemViews.Count)
                itemViews.Add(itemViewPref.Copy(holder));

            itemViews[i].Object.Active = true;
            itemViews[i].SetModel(lstItemUp[i]).Show();
        }

        for (var i = lstItemUp.Length; i < itemViews.Count; i++)
            itemViews[i].Object.Active = false;

        CheckEnough();
    }

    public void CheckEnough()
    {
        var enough = lstItemUp.Length > 0 && HoldsAll(lstItemUp);
        btnCostUp?.SetState(enough);
        notiGraphic.SetState(enough);
    }

    /// <summary>Pays and raises the skill; the button is only open when the cost is held.</summary>
    public void UpLoadLevel()
    {
        if (Model is not { } skill)
            return;

        GameResource.PlayerInventory.Remove(lstItemUp);
        skill.NextLevel();
        Show();
        onUpdate?.Invoke(this);
    }

    protected override void OnStarted()
    {
        btnTry?.AddListener(() => onTry?.Invoke(this));
        btnCostUp?.AddListener(UpLoadLevel);
    }
}

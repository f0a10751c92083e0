using Vantorel.Characters.Bosses;
using Vantorel.Match.Records;
using Vantorel.Popups.Developer;

namespace Vantorel.Characters.Enemies;

/// <summary>Anything that the player shoots down: it has hit points, may drop something, and reports its end to the match.</summary>
public class EnemyBase : CharacterBase
{
    private const float DampingHeight = 0.22f;
    private const float DampingSeconds = 0.2f;
    private const int LastGentleLevel = 12;

    public EnemyType type;

    /// <summary>The picture, which a hit knocks upwards.</summary>
    public SceneObject? enemyRender;

    /// <summary>In the campaign, its hit points grow from <see cref="baseHP"/> with the level and the wave.</summary>
    public bool useBaseHP;
    public float baseHP;
    public float hpMax;
    public int point;
    public bool dropBonus;
    public float percentBonus;

    private Tween? dammpingTween;

    /// <summary>Carries the share of health left. Only bosses, mini-bosses and their parts raise it.</summary>
    public event Action<float>? OnHealthChanged;

    public override CharacterType CharacterType => CharacterType.Enemy;

    public float Hp { get; protected set; }

    public float HpMax
    {
        get => hpMax;
        set => hpMax = value;
    }

    /// <summary>Both count from 1.</summary>
    public static float CampaignHp(float baseHP, int level, int wave) =>
        level > LastGentleLevel ? level / 3f * baseHP * (wave / 1.5f) : level / 5f * baseHP * (wave * 0.5f);

    public virtual void Initalize()
    {
        if (!TestLevelGobal.isTestLevel)
            ChageHPWithDifficultAndMode();
        Hp = hpMax;
    }

    public override bool IsDead() => Hp <= 0;

    public override void TakeHit(float damage)
    {
        var isBoss = type is EnemyType.Boss or EnemyType.MiniBoss;
        if (isBoss && Mover is BossMove move && move.IsMoveAppear())
            return;

        RemoveHP(damage);
        base.TakeHit(damage);
        if (!isBoss && Mover?.IsMoving() != true)
            Damp();
    }

    public override void Die()
    {
        if (!Object.Active)
            return;

        base.Die();
        if (Battle.IsInTutorial)
            EventDispatcher.Instance.Dispatch(EventKey.ENEMYDEAD, this);
        else
            Drop();

        Battle.CountKill(this);
        LeaveField();
        EventDispatcher.Instance.Dispatch(
            new EventKey.EnemyDead(this, Battle.Mode, Battle.DifficultMode, type, Battle.Level, Battle.WaveIndex)
        );
    }

    /// <summary>Leaves without dying: no kill is counted and nothing drops.</summary>
    public virtual void Destroy(bool withExplosion)
    {
        if (TestLevelGobal.isTestLevel || !Object.Active)
            return;

        if (withExplosion)
            ShowExplosion();
        Battle.Remove(this);
        LeaveField();
    }

    protected virtual void Drop() => CheckDropEvents();

    protected virtual void CheckDropEvents() => EnemyDrops.EventLoot(Object.Position, fromBoss: false);

    protected virtual void ChageHPWithDifficultAndMode() { }

    protected virtual void RemoveHP(float damage) => Hp -= damage;

    protected override void OnDisabled() => dammpingTween?.Kill(complete: true);

    protected void ReportHealth() => OnHealthChanged?.Invoke(Numbers.Ratio(Hp, hpMax));

    protected void TakeRecord(ObjectIngameData data)
    {
        hpMax =
            useBaseHP && Battle.IsCampaign
                ? CampaignHp(baseHP, PrefData.CurrentLevelCampain + 1, PrefData.CurrentWaveCampaign + 1)
                : data.hp;
        (point, dropBonus, percentBonus) = (data.point, true, data.percentDrop);
    }

    // An enemy that no pool owns is only destroyed at the frame's end, and must not leave twice before that.
    private void LeaveField()
    {
        this.Recycle();
        Object.Active = false;
    }

    private void Damp()
    {
        if (enemyRender?.Parent is not { } parent || dammpingTween is { IsActive: true })
            return;

        var punch = parent.ToLocal(parent.Position + new Vector2(0, DampingHeight));
        dammpingTween = enemyRender.PunchPosition(punch, DampingSeconds, vibrato: 1);
    }
}

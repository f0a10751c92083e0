using Vantorel.Characters.Bosses;
using Vantorel.Characters.Bullets;
using Vantorel.Weapons;

namespace Vantorel.Patterns;

/// <summary>
/// One scripted attack of a boss or mini-boss: it winds up, plays its clip, fires its volleys and hands over to the
/// next. A pattern supplies <see cref="Volleys"/>, and replaces <see cref="WindUp"/> if it begins differently.
/// </summary>
public abstract class EnemyAttackComponent : AttackComponent
{
    protected const int AttackTrack = 1;
    private const float RestMix = 0.2f;

    /// <summary>Keeps its timing and animation but fires nothing, for the patterns that heed it.</summary>
    public bool slient;

    /// <summary>Left empty, they are those of the driver.</summary>
    public Rig[] anims = [];

    /// <summary>The death of any of them shuts this pattern down.</summary>
    public PartBossBase[] influenceParts = [];
    public float fireRate;
    public float delayAttack;
    public string? attackAnim;
    public AttackPoint[] attackPoints = [];

    private Action<EnemyAttackComponent>? onRemoveAttack;
    private Vector2[]? aims;

    public override float FireRate => fireRate;

    /// <summary>The owner, even for a pattern that is mounted on one of its parts.</summary>
    public override CharacterBase Character
    {
        get => field ??= Object.GetInParents<CharacterAttackBase>()?.Character ?? base.Character;
        set;
    }

    /// <summary>The muzzle of a pattern that has only one.</summary>
    protected AttackPoint Gun => attackPoints[0];

    protected virtual bool LoopsAnimation => true;

    /// <summary>The clip that the wind-up plays; patterns with a clip field of their own name it here.</summary>
    protected virtual string? AttackClip => attackAnim;

    /// <summary>The guns turn back to rest when the attack ends.</summary>
    protected virtual bool RestoresAim => false;

    /// <summary>While set, the guns follow the player.</summary>
    protected bool IsLooking { get; set; }

    protected SceneObject? Player => Character.target;

    protected Vector2 PlayerPosition => Player?.Position ?? Battle.ShipPosition;

    /// <summary>From the owner's centre to the player, at its full length.</summary>
    protected Vector2 PositionAim => PlayerPosition - Character.Object.Position;

    protected Rig[] Rigs => anims.Length == 0 && Character.Attacker is BossAttack driver ? driver.anims : anims;

    public override void Initalize()
    {
        base.Initalize();
        IsLooking = false;
        foreach (var part in influenceParts)
        {
            part.RemoveOnDie(ShutdownAttack);
            part.AddOnDie(ShutdownAttack);
        }
    }

    public override void Attacking() => StartRoutine(Shot());

    public override void EndAttack()
    {
        IsLooking = false;
        if (RestoresAim)
            LookOrgin();
        base.EndAttack();
        RestAnimation();
    }

    /// <summary>It starts no more attacks; one that is under way runs to its end.</summary>
    public virtual void ShutdownAttack() => isActive = false;

    public override void PreloadStartIngame() { }

    public void AddListenRemoveAttack(Action<EnemyAttackComponent> callback) => onRemoveAttack += callback;

    public void RemoveRemoveAttack(Action<EnemyAttackComponent> callback) => onRemoveAttack -= callback;

    /// <summary>A pooled bullet at the muzzle, ready to be launched.</summary>
    protected static T Fire<T>(T bullet, AttackPoint point)
        where T : Component => GraphicManager.Instance.GetBullet(bullet, point.Position);

    /// <summary>Flashes the muzzle and fires a bullet in each direction, with an acceleration.</summary>
    protected static void Fire(FrontBullet bullet, AttackPoint point, Fan directions, float speed, float acceleration)
    {
        point.PlayMuzzle();
        foreach (var direction in directions)
            Fire(bullet, point).Shoot(speed, direction, acceleration);
    }

    /// <summary>Flashes the muzzle and fires a bullet in each direction, leaving each the acceleration that it has.</summary>
    protected static void Fire(FrontBullet bullet, AttackPoint point, Fan directions, float speed)
    {
        point.PlayMuzzle();
        foreach (var direction in directions)
            Fire(bullet, point).Shoot(speed, direction);
    }

    /// <summary>Flashes the muzzle and fires one bullet, with no acceleration.</summary>
    protected static void Fire(FrontBullet bullet, AttackPoint point, Vector2 direction, float speed)
    {
        point.PlayMuzzle();
        Fire(bullet, point).Shoot(speed, direction, 0);
    }

    /// <summary>Where one bullet of a row centred on the muzzle starts.</summary>
    protected static Vector2 RowPosition(AttackPoint point, int bullet, float distance) =>
        point.Position + new Vector2(Directions.RowOffset(bullet, distance), 0);

    /// <summary>Holds the boss still, for attacks that need it to stand.</summary>
    protected void PauseMove() => Character.Mover?.PauseMove();

    protected void ResumeMove() => Character.Mover?.ResumeMove();

    protected virtual IEnumerable<Wait> WindUp()
    {
        yield return Wait.Seconds(delayAttack);
        Animate(AttackClip, LoopsAnimation);
    }

    /// <summary>The firing. The attack ends when it does.</summary>
    protected abstract IEnumerable<Wait> Volleys();

    protected override void Update()
    {
        if (IsLooking)
            FollowPlayer();
    }

    /// <summary>Turns the guns towards the player, once a frame while <see cref="IsLooking"/>.</summary>
    protected virtual void FollowPlayer()
    {
        foreach (var point in attackPoints)
            point.SetTargetOverride(PlayerPosition);
    }

    /// <summary>Plays a clip over the idle one. An empty name changes nothing.</summary>
    protected void Animate(string? clip, bool loop)
    {
        if (string.IsNullOrEmpty(clip))
            return;
        foreach (var rig in Rigs)
            rig.SetAnimation(AttackTrack, clip, loop);
    }

    protected void RestAnimation()
    {
        foreach (var rig in Rigs)
            if (rig.Exists())
                rig.SetEmptyAnimation(AttackTrack, RestMix);
    }

    protected Vector2 Aim(AttackPoint point) => point.DirectionShot(PlayerPosition);

    /// <summary>The aim of each attack point as it is now. The array is reused by the next call.</summary>
    protected Vector2[] FixAims()
    {
        aims ??= new Vector2[attackPoints.Length];
        for (var index = 0; index < aims.Length; index++)
            aims[index] = Aim(attackPoints[index]);
        return aims;
    }

    protected void LookDown() => Array.ForEach(attackPoints, static point => point.LookDown());

    protected void LookOrgin() => Array.ForEach(attackPoints, static point => point.LookOrgin());

    /// <summary>Asks the driver to drop this pattern from its lists.</summary>
    protected void RequestRemoval() => onRemoveAttack?.Invoke(this);

    private IEnumerable<Wait> Shot()
    {
        yield return Wait.For(WindUp());
        yield return Wait.For(Volleys());
        EndAttack();
    }
}

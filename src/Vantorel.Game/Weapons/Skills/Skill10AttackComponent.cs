namespace Vantorel.Weapons.Skills;

/// <summary>Volleys of bullets that fly along drawn curves and their mirror images, then straight on up.</summary>
public class Skill10AttackComponent : SkillAttackComponent
{
    private const int Samples = 10;

    /// <summary>The life of each bullet, in real seconds.</summary>
    public float timeLife = 5;
    public float speedMove = 10;
    public required SceneObject firePoint;
    public required SubSkill10AttackComponent bullet;
    public List<Skill10Curve> listCurve = [];
    public List<Skill10BulletPartten> bullets = [];
    public List<BezierCurve> bezier = [];
    public AttackData[] attackDatas = [];

    public AttackData CurrentAttackData => attackDatas[GetLevelSkill()];

    public override void PreloadStartIngame() { }

    public override float ActiveSkill() => Fire(IEShotting(), CurrentAttackData.timeLife);

    /// <summary>Samples each drawn curve into a path, followed by its mirror: curve k gives paths 2k and 2k + 1.</summary>
    public void GetCurve()
    {
        listCurve.Clear();
        foreach (var curve in bezier)
        {
            var path = new Skill10Curve();
            var mirror = new Skill10Curve();
            for (var sample = 0; sample <= Samples; sample++)
            {
                // Measured from the skill, wherever on the ship it was mounted.
                var point = curve.GetPoint(sample / (float)Samples) - Object.Position;
                path.curves.Add(point);
                mirror.curves.Add(point with { X = -point.X });
            }

            listCurve.Add(path);
            listCurve.Add(mirror);
        }
    }

    /// <summary>The paths are drawn as curves in the template, and sampled once as it loads.</summary>
    protected override void OnCreate()
    {
        if (listCurve.Count == 0)
            GetCurve();
    }

    private IEnumerable<Wait> IEShotting()
    {
        var row = CurrentAttackData;
        var volleys = row.fireRate > 0 ? (int)(row.timeLife / row.fireRate) : 0;
        for (var volley = 0; volley < volleys; volley++)
        {
            foreach (var entry in bullets)
            {
                var copy = Take(bullet, firePoint.Position + entry.positon);
                copy.SetCurve(listCurve[entry.indexCurve].curves).Initialize(this, speedMove, timeLife);
                copy.SetDamage(CurrentAttackData.damage);
            }

            yield return Wait.Seconds(CurrentAttackData.fireRate);
        }
    }

    public class AttackData
    {
        public float timeLife = 4;
        public float fireRate = 0.5f;
        public float damage;
    }
}

using System.Runtime.CompilerServices;

namespace Vantorel.Engine.Physics;

/// <summary>Moves its object in physics steps, and keeps that motion smooth when the steps are frames apart.</summary>
public sealed class Body : Component
{
    /// <summary>The share of the world's gravity that pulls it, as content gives it; see <see cref="GravityScale"/>.</summary>
    public float gravityScale;
    public float mass = 1;

    // Room for the bodies of a busy fight, so that one does not make the records anew in the middle of it.
    private const int UsualBodies = 4096;

    private static readonly Roster<Body, BodyRecord> roster = new(UsualBodies);
    private static bool anyLeads;

    // By seat, whether the body moves by itself: a step reads the records of only these, for a pooled bullet that is
    // moved by hand needs nothing of the step but to have its last motion at hand in slow motion.
    private static bool[] movesItself = new bool[UsualBodies];

    // By seat, the moves by hand, apart from the rest of the motion: a pooled bullet's move each step touches only these.
    private static HandMoves[] handMoves = new HandMoves[UsualBodies];

    // The number of the step whose motion is being gathered. A record keeps its moves by hand under the number of the
    // step that they belong to, so that the step need not visit it to begin the next one.
    private static int step = 1;

    private int seat = -1;

    // The motion of a body that has no seat yet, or no longer: a template, or one set up before its first enabling.
    // Apart from the body, and only once asked for, so that the thousands of pooled bullets that a step walks past
    // carry no idle copy of what their records hold.
    private StrongBox<(BodyRecord Record, HandMoves Moves)>? unseated;

    /// <summary>World units a second. Switching the body off brings it to rest.</summary>
    public Vector2 Velocity
    {
        get => Record.Velocity;
        set
        {
            Record.Velocity = value;
            Stirred();
        }
    }

    /// <summary>Degrees a second, counter-clockwise.</summary>
    public float Spin
    {
        get => Record.Spin;
        set
        {
            Record.Spin = value;
            Stirred();
        }
    }

    /// <summary>
    /// A change at run time goes through this, for the physics step reads a copy that is made when the body is
    /// switched on and again by each such change.
    /// </summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            (gravityScale, Record.GravityScale) = (value, value);
            Stirred();
        }
    }

    private ref BodyRecord Record
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            if (seat >= 0)
                return ref roster.Records[seat];
            return ref Unseated.Record;
        }
    }

    private ref HandMoves Moves
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            if (seat >= 0)
                return ref handMoves[seat];
            return ref Unseated.Moves;
        }
    }

    private ref (BodyRecord Record, HandMoves Moves) Unseated => ref (unseated ??= new()).Value;

    public void AddImpulse(Vector2 impulse) => Velocity += impulse * Numbers.Ratio(1, mass);

    /// <summary>For a component that steers in <c>FixedUpdate</c>: moves the object at once, as part of this step's motion.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void MoveBy(Vector2 displacement)
    {
        Object.MoveBy(displacement);
        ref var moves = ref Moves;
        if (moves.Step != step)
            moves.Begin(step);
        moves.Pushed += displacement;
    }

    /// <inheritdoc cref="MoveBy"/>
    public void MoveTo(Vector2 position) => MoveBy(position - Object.Position);

    /// <summary>Visits only the bodies that move by themselves, in the order of their seats.</summary>
    internal static void StepAll()
    {
        var bodies = roster.Seats;
        var records = roster.Records;
        var moving = movesItself.AsSpan(0, bodies.Length);
        for (var seat = moving.IndexOf(true); seat >= 0; seat = NextMoving(moving, seat))
        {
            if (bodies[seat] is not { } body)
                continue;

            ref var record = ref records[seat];
            if (record.GravityScale != 0)
                record.Velocity += PhysicsSettings.Current.gravity * (record.GravityScale * Time.Delta);
            if (record.Velocity != Vector2.Zero)
                body.MoveBy(record.Velocity * Time.Delta);
            if (record.Spin != 0)
                body.Object.LocalRotation += record.Spin * Time.Delta;
        }

        step++;
    }

    /// <summary>In slow motion, shows each body as far into its next step as time has come.</summary>
    internal static void LeadAll()
    {
        if (Time.Scale is 0 or >= 1)
            return;
        LeadAll(Time.FixedStepShare);
        anyLeads = true;
    }

    /// <summary>Puts the bodies back where the last step left them.</summary>
    internal static void SettleAll()
    {
        if (!anyLeads)
            return;
        LeadAll(0);
        anyLeads = false;
    }

    internal static void Reset()
    {
        roster.Clear();
        Array.Clear(movesItself);
        Array.Clear(handMoves);
        step = 1;
    }

    protected override void OnCreate()
    {
        seat = roster.Reserve();
        if (movesItself.Length <= seat)
        {
            Array.Resize(ref movesItself, Math.Max(movesItself.Length * 2, seat + 1));
            Array.Resize(ref handMoves, movesItself.Length);
        }
        if (unseated is { } motion)
            (roster.Records[seat], handMoves[seat]) = motion.Value;
        unseated = null;
        Stirred();
    }

    protected override void OnEnabled()
    {
        roster.Seats[seat] = this;
        Record.GravityScale = gravityScale;
        Stirred();
    }

    protected override void OnDisabled()
    {
        roster.Seats[seat] = null;
        (Record, Moves) = (default, default);
        movesItself[seat] = false;
    }

    protected override void OnDestroyed()
    {
        unseated = new((Record, Moves));
        (movesItself[seat], handMoves[seat]) = (false, default);
        roster.Release(seat);
        seat = -1;
    }

    private static int NextMoving(ReadOnlySpan<bool> moving, int seat) =>
        moving[(seat + 1)..].IndexOf(true) is >= 0 and var ahead ? seat + 1 + ahead : -1;

    /// <summary>Keeps the step's list of the bodies that move by themselves up to date with the record.</summary>
    private void Stirred()
    {
        if (seat < 0)
            return;
        ref readonly var record = ref roster.Records[seat];
        movesItself[seat] = record.Velocity != Vector2.Zero || record.Spin != 0 || record.GravityScale != 0;
    }

    private static void LeadAll(float share)
    {
        var bodies = roster.Seats;
        var records = roster.Records;
        for (var seat = 0; seat < bodies.Length; seat++)
        {
            if (bodies[seat] is not { } body)
                continue;

            ref var record = ref records[seat];
            var (move, turn) = (handMoves[seat].StrideAt(step) * share, record.Spin * Time.FrameSeconds * share);
            if (move != record.Lead)
                body.Object.Position += move - record.Lead;
            if (turn != record.LeadTurn)
                body.Object.LocalRotation += turn - record.LeadTurn;
            (record.Lead, record.LeadTurn) = (move, turn);
        }
    }
}

/// <summary>What a physics step reads and writes of a body, kept by its seat in the roster.</summary>
internal struct BodyRecord
{
    public Vector2 Velocity;
    public float Spin;
    public float GravityScale;

    // How far the body is shown ahead of where the last step left it.
    public Vector2 Lead;
    public float LeadTurn;
}

/// <summary>The moves by hand of the step numbered <see cref="Step"/>, and the whole motion of the step before it.</summary>
internal struct HandMoves
{
    public Vector2 Pushed;
    public Vector2 Stride;
    public int Step;

    /// <summary>Gathers the moves by hand of the step numbered <paramref name="step"/> from now on.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Begin(int step) => (Stride, Pushed, Step) = (StrideAt(step), Vector2.Zero, step);

    /// <summary>The whole motion of the last step before the one numbered <paramref name="step"/>, which slow motion spreads over the frames.</summary>
    public readonly Vector2 StrideAt(int step) =>
        Step == step - 1 ? Pushed
        : Step == step ? Stride
        : Vector2.Zero;
}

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

    private int seat = -1;

    // The motion of a body that has no seat yet, or no longer: a template, or one set up before its first enabling.
    // Apart from the body, and only once asked for, so that the thousands of pooled bullets that a step walks past
    // carry no idle copy of what their records hold.
    private StrongBox<BodyRecord>? unseated;

    /// <summary>World units a second. Switching the body off brings it to rest.</summary>
    public Vector2 Velocity
    {
        get => Record.Velocity;
        set => Record.Velocity = value;
    }

    /// <summary>Degrees a second, counter-clockwise.</summary>
    public float Spin
    {
        get => Record.Spin;
        set => Record.Spin = value;
    }

    /// <summary>
    /// A change at run time goes through this, for the physics step reads a copy that is made when the body is
    /// switched on and again by each such change.
    /// </summary>
    public float GravityScale
    {
        get => gravityScale;
        set => (gravityScale, Record.GravityScale) = (value, value);
    }

    private ref BodyRecord Record
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            if (seat >= 0)
                return ref roster.Records[seat];
            return ref Unseated;
        }
    }

    private ref BodyRecord Unseated => ref (unseated ??= new()).Value;

    public void AddImpulse(Vector2 impulse) => Velocity += impulse * Numbers.Ratio(1, mass);

    /// <summary>For a component that steers in <c>FixedUpdate</c>: moves the object at once, as part of this step's motion.</summary>
    public void MoveBy(Vector2 displacement)
    {
        Object.Position += displacement;
        Record.Pushed += displacement;
    }

    /// <inheritdoc cref="MoveBy"/>
    public void MoveTo(Vector2 position) => MoveBy(position - Object.Position);

    /// <summary>Reads the records in a stream, and visits only the bodies that move by themselves.</summary>
    internal static void StepAll()
    {
        var bodies = roster.Seats;
        var records = roster.Records;
        for (var seat = 0; seat < bodies.Length; seat++)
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
            (record.Stride, record.Pushed) = (record.Pushed, Vector2.Zero);
        }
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

    internal static void Reset() => roster.Clear();

    protected override void OnCreate()
    {
        seat = roster.Reserve();
        if (unseated is { } motion)
            roster.Records[seat] = motion.Value;
        unseated = null;
    }

    protected override void OnEnabled()
    {
        roster.Seats[seat] = this;
        Record.GravityScale = gravityScale;
    }

    protected override void OnDisabled()
    {
        roster.Seats[seat] = null;
        Record = default;
    }

    protected override void OnDestroyed()
    {
        unseated = new(Record);
        roster.Release(seat);
        seat = -1;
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
            var (move, turn) = (record.Stride * share, record.Spin * Time.FrameSeconds * share);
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

    // This step's moves by hand, and the last step's whole motion, which slow motion spreads over the frames.
    public Vector2 Pushed;
    public Vector2 Stride;

    // How far the body is shown ahead of where the last step left it.
    public Vector2 Lead;
    public float LeadTurn;
}

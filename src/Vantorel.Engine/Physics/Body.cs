using System.Runtime.CompilerServices;

namespace Vantorel.Engine.Physics;

/// <summary>Moves its object in physics steps, and keeps that motion smooth when the steps are frames apart.</summary>
public sealed class Body : Component
{
    /// <summary>The share of the world's gravity that pulls it.</summary>
    public float gravityScale;
    public float mass = 1;

    private static readonly Roster<Body> roster = new();
    private static bool anyLeads;

    private int seat;
    private Vector2 pushed;
    private Vector2 stride;
    private Vector2 lead;
    private float leadTurn;

    /// <summary>World units a second. Switching the body off brings it to rest.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Degrees a second, counter-clockwise.</summary>
    public float Spin { get; set; }

    public void AddImpulse(Vector2 impulse) => Velocity += impulse * Numbers.Ratio(1, mass);

    /// <summary>For a component that steers in <c>FixedUpdate</c>: moves the object at once, as part of this step's motion.</summary>
    public void MoveBy(Vector2 displacement)
    {
        Object.Position += displacement;
        pushed += displacement;
    }

    /// <inheritdoc cref="MoveBy"/>
    public void MoveTo(Vector2 position) => MoveBy(position - Object.Position);

    internal static void StepAll()
    {
        foreach (var body in roster.Seats)
            body?.Step();
    }

    /// <summary>In slow motion, shows each body as far into its next step as time has come.</summary>
    internal static void LeadAll()
    {
        if (Time.Scale is 0 or >= 1)
            return;
        foreach (var body in roster.Seats)
            body?.Lead(Time.FixedStepShare);
        anyLeads = true;
    }

    /// <summary>Puts the bodies back where the last step left them.</summary>
    internal static void SettleAll()
    {
        if (!anyLeads)
            return;
        foreach (var body in roster.Seats)
            body?.Lead(0);
        anyLeads = false;
    }

    internal static void Reset() => roster.Clear();

    protected override void OnCreate() => seat = roster.Reserve();

    protected override void OnEnabled() => roster.Seats[seat] = this;

    protected override void OnDisabled()
    {
        roster.Seats[seat] = null;
        Velocity = pushed = stride = lead = Vector2.Zero;
        Spin = leadTurn = 0;
    }

    protected override void OnDestroyed() => roster.Release(seat);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Step()
    {
        if (gravityScale != 0)
            Velocity += PhysicsSettings.Current.gravity * (gravityScale * Time.Delta);
        if (Velocity != Vector2.Zero)
            MoveBy(Velocity * Time.Delta);
        if (Spin != 0)
            Object.LocalRotation += Spin * Time.Delta;
        (stride, pushed) = (pushed, Vector2.Zero);
    }

    private void Lead(float share)
    {
        var (move, turn) = (stride * share, Spin * Time.FrameSeconds * share);
        if (move != lead)
            Object.Position += move - lead;
        Object.LocalRotation += turn - leadTurn;
        (lead, leadTurn) = (move, turn);
    }
}

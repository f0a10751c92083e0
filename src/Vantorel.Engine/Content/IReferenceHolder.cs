namespace Vantorel.Engine.Content;

/// <summary>A record that only wraps one reference. Content writes it, and binds it by name, as if it were that reference.</summary>
public interface IReferenceHolder
{
    Type TargetType { get; }

    void Hold(object? target);
}

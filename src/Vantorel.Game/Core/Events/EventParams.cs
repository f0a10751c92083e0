namespace Vantorel.Core.Events;

/// <summary>Marks a record that travels on the event bus, keyed by its own type.</summary>
public interface EventParams;

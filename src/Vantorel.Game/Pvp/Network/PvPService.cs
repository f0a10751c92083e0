namespace Vantorel.Pvp.Network;

/// <summary>The base of the game's own room services.</summary>
public abstract class PvPService<T, P> : QelPhoton<T, P>
    where T : PvPService<T, P>
    where P : PvPPlayerProperties, new();

namespace Vantorel.Pvp.Screens;

/// <summary>The result screen of a won duel; only its layout differs.</summary>
public sealed class PvPWinGame : PvPGameOver;

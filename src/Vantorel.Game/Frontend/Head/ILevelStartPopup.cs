namespace Vantorel.Frontend.Head;

/// <summary>A popup that leads into a match. The top bar treats it as a screen, and keeps its back button.</summary>
public interface ILevelStartPopup;

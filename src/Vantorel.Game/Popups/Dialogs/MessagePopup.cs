namespace Vantorel.Popups.Dialogs;

/// <summary>A title, a message and a button that closes it.</summary>
public class MessagePopup : BasePopup;

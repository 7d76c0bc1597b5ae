namespace Brask.Shared.CustomUi;

/// <summary>Ends a button's request quietly, after the player has been shown why it cannot be made.</summary>
public class ButtonPreconditionException : Exception;

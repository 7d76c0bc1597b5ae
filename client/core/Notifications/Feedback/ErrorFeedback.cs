/*
 * Inherits its labels and SetData unchanged, adding only a distinct type.
 */
namespace Brask.Core.Notifications.Feedback;

public sealed class ErrorFeedback : AMessageFeedback;

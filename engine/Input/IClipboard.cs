/*
 * Lets Clipboard reach whichever implementation is assigned to its Shared property.
 */
namespace Brask.Engine;

internal interface IClipboard
{
    string Text { get; set; }
}

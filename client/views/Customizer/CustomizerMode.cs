/*
 * Names the garage's modes; Lobby, being zero, is CustomizerController's initial value.
 */
namespace Brask.Views.Customizer;

public enum CustomizerMode
{
    Lobby = 0,
    Photo = 1,
    Edit = 2,
}

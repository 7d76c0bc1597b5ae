/*
 * Tells the season modes apart; AEventModel gives Conquest its own texts.
 */
namespace Brask.Core.Services.Interfaces;

public enum EventType
{
    League = 0,
    Domination = 1,
    Conquest = 2,
    Holiday = 3,
    Happening = 4,
}

using Brask.Core.Services;

namespace Brask.Playtest.Journeys;

// TODO: the dialogs, the download and the first screen.
public sealed class FirstStart() : Journey("first-start")
{
    public override bool NeedsSocket => true;

    protected override void Play(Player player)
    {
        player.Wait(3);
        player.Check(ServiceRegistry.Auth.GetDeviceIdentifier().HasToken());
    }
}

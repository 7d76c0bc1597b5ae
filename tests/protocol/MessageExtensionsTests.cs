/*
 * Checks that writing through OrDefault on an unset field changes no later default, while a
 * present message returns itself.
 */
namespace Brask.Protocol.Tests;

public class MessageExtensionsTests
{
    [Fact]
    public void An_absent_message_reads_as_a_default_that_nobody_can_spoil()
    {
        var reward = new GameWire.Reward();
        reward.Wares.OrDefault().Vector = GameWire.WaresVector.One;

        Assert.Equal(0, reward.Wares.OrDefault().Vector.OrDefault().Money);
        Assert.Same(reward, reward.OrDefault());
    }
}
